/*
 * Renders one fixture scene in a separate game process and compares the screenshot with colours
 * expected at chosen points. The Screen fixture writes a small content folder, starts the game on
 * it and loads the picture; both tests then read that one picture. Points are in the reference
 * space of Picture: origin at the centre, y up, 1080 by 1920. The positions in the fixture text
 * and the numbers in the checks depend on each other, so a node that moves needs its checks moved
 * too.
 */
namespace Tarn.Window.Tests;

/// <summary>
/// Draws one fixture screen through the real window and reads the drawn pixels back: masks, fills,
/// slicing, grey, rotation, raw-image coordinates and text placement each leave a mark that only the
/// right drawing makes.
/// </summary>
public sealed class RenderCheckTests(RenderCheckTests.Screen screen) : IClassFixture<RenderCheckTests.Screen>
{
    /// <summary>
    /// Background is the fixture's #000040. Its blue of 64 is more than the matching tolerance of
    /// 40 away from black, so an area left black does not pass for it.
    /// </summary>
    private static readonly (int, int, int) Background = (0, 0, 64), Red = (255, 0, 0), Green = (0, 255, 0), Blue = (0, 0, 255),
        White = (255, 255, 255), Yellow = (255, 255, 0);

    /// <summary>
    /// A child's position counts from its parent's centre: mask B, at 100 inside mask A at -300, is
    /// centred on x = -200. Mask A spans x from -400 to -200 and mask B from -300 to -100, so they
    /// overlap from -300 to -200. The coloured children are 600 wide, far larger than the masks, so
    /// that only clipping can bound them.
    /// </summary>
    private const string Fixture = """
    { "name": "RenderCheck", "stretch": true,
      "children": [
        { "name": "bg", "stretch": true, "components": [ { "type": "Image", "color": "#000040" } ] },
        { "name": "maskA", "pos": [-300, 600], "size": [200, 200], "components": [ { "type": "RectMask" } ],
          "children": [
            { "name": "red", "size": [600, 600], "components": [ { "type": "Image", "color": "#ff0000" } ] },
            { "name": "maskB", "pos": [100, 0], "size": [200, 200], "components": [ { "type": "RectMask" } ],
              "children": [ { "name": "green", "size": [600, 600], "components": [ { "type": "Image", "color": "#00ff00" } ] } ] }
          ] },
        { "name": "radial", "pos": [250, 600], "size": [200, 200],
          "components": [ { "type": "Image", "imageType": "Filled", "fillMethod": "Radial360", "fillOrigin": 0, "fillAmount": 0.25 } ] },
        { "name": "horizontal", "pos": [0, 350], "size": [400, 100],
          "components": [ { "type": "Image", "color": "#ffff00", "imageType": "Filled", "fillMethod": "Horizontal", "fillOrigin": 1, "fillAmount": 0.5 } ] },
        { "name": "grey", "pos": [-400, 350], "size": [100, 100], "components": [ { "type": "Image", "sprite": "ui/red", "grey": true } ] },
        { "name": "notGrey", "pos": [-250, 350], "size": [100, 100], "components": [ { "type": "Image", "sprite": "ui/red" } ] },
        { "name": "sliced", "pos": [0, 100], "size": [400, 200], "components": [ { "type": "Image", "sprite": "ui/slice", "imageType": "Sliced" } ] },
        { "name": "rotated", "pos": [300, 100], "size": [240, 30], "rot": 45, "components": [ { "type": "Image" } ] },
        { "name": "raw", "pos": [-300, -150], "size": [100, 100], "components": [ { "type": "RawImage", "texture": "ui/twotone", "uvRect": [0.5, 0, 0.5, 1] } ] },
        { "name": "richText", "pos": [150, -150], "size": [300, 200],
          "components": [ { "type": "Text", "text": "<color=#ff0000>国</color>", "fontSize": 150, "color": "#ffffff" } ] },
        { "name": "upperLeft", "pos": [0, -480], "size": [800, 300],
          "components": [ { "type": "Text", "text": "国", "fontSize": 100, "alignment": "UpperLeft" } ] },
        { "name": "wrapped", "pos": [0, -800], "size": [350, 300],
          "components": [ { "type": "Text", "text": "国国国国国国", "fontSize": 100 } ] }
      ] }
    """;

    /// <summary>
    /// The fixture drawn once for all the checks: starting the game is most of a check's time. Drawn on
    /// first use, so a check skipped for want of a display never starts it.
    /// </summary>
    public sealed class Screen : IDisposable
    {
        private readonly string _dir = Directory.CreateTempSubdirectory("tarn-render-").FullName;
        /// <summary>
        /// Lazy runs Render once and also keeps an exception it throws, so a failed start fails
        /// both tests without a second launch.
        /// </summary>
        private readonly Lazy<Picture> _picture;

        public Screen() => _picture = new Lazy<Picture>(Render);

        /// <summary>
        /// Internal because Picture is internal, while Screen itself must be public to appear in
        /// the public test class's constructor.
        /// </summary>
        internal Picture Picture => _picture.Value;

        public void Dispose() => Directory.Delete(_dir, recursive: true);

        private Picture Render()
        {
            Assert.True(TarnProcess.HasDisplay, "CI=true but there is no display: run the tests under xvfb-run");
            var content = Path.Combine(_dir, "content");
            Directory.CreateDirectory(Path.Combine(content, "Fixtures"));
            Directory.CreateDirectory(Path.Combine(content, "ui"));
            Directory.CreateDirectory(Path.Combine(content, "fonts"));
            // The game is pointed at this new content folder, so the fonts for the text nodes have
            // to be copied into it.
            foreach (var font in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "fonts")))
                File.Copy(font, Path.Combine(content, "fonts", Path.GetFileName(font)));
            File.WriteAllText(Path.Combine(content, "Fixtures", "RenderCheck.json"), Fixture);
            PngFile.Write(Path.Combine(content, "ui", "red.png"), 4, 4, (_, _) => 0xFF0000FF);
            // Left pixel red, right pixel blue. The raw image's uvRect starts at 0.5 and is 0.5
            // wide, so it should show blue alone.
            PngFile.Write(Path.Combine(content, "ui", "twotone.png"), 2, 1, (x, _) => x == 0 ? 0xFF0000FFu : 0x0000FFFFu);
            // 48 pixels square: a 16-pixel blue frame around a green centre.
            PngFile.Write(Path.Combine(content, "ui", "slice.png"), 48, 48, (x, y) => x < 16 || y < 16 || x >= 32 || y >= 32 ? 0x0000FFFFu : 0x00FF00FFu);
            File.WriteAllText(Path.Combine(content, "ui", "slice.sprite.json"), """{ "border": [16, 16, 16, 16] }""");

            var shot = Path.Combine(_dir, "shot.png");
            // The launch options refuse --screenshot without --frames. The save folder lies inside
            // the temporary one, so Dispose removes it as well.
            var run = TarnProcess.Run(["--scene", "Fixtures/RenderCheck", "--frames", "3", "--screenshot", shot, "--save-dir", Path.Combine(_dir, "save")],
                new Dictionary<string, string?> { ["TARN_CONTENT"] = content });
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
            return Picture.Load(shot);
        }
    }

    /// <summary>
    /// Uses the default tolerance of Near, 40 per channel, and reports the colour actually drawn
    /// when a check fails.
    /// </summary>
    private static void Expect(Picture p, string what, float x, float y, (int, int, int) colour) =>
        Assert.True(Picture.Near(p.At(x, y), colour), $"{what}: at ({x}, {y}) expected {colour}, drew {p.At(x, y)}");

    /// <summary>
    /// Red alone tells text from background: the background has none, and faint glyph edges fall
    /// below the limit.
    /// </summary>
    private static bool IsInk((int R, int G, int B) c) => c.R > 128;

    [WindowFact]
    public void The_fixture_screen_draws_every_kind_of_graphic_where_it_belongs()
    {
        var p = screen.Picture;

        Expect(p, "mask A shows its own child", -350, 600, Red);
        Expect(p, "nested masks show the overlap of both", -250, 600, Green);
        Expect(p, "mask B's child is clipped by mask A", -150, 600, Background);
        // Mask A ends at y = 700, while its red child would reach 900 without clipping.
        Expect(p, "mask A clips its child above it", -300, 760, Background);

        // The four points lie 50 to each side of the centre (250, 600), one in each quadrant, so a
        // wrong origin, direction or amount lights the wrong one.
        Expect(p, "a quarter radial fill from the bottom covers the lower left", 200, 550, White);
        Expect(p, "radial fill leaves the lower right", 300, 550, Background);
        Expect(p, "radial fill leaves the upper left", 200, 650, Background);
        Expect(p, "radial fill leaves the upper right", 300, 650, Background);

        // The bar runs from x = -200 to 200, so its filled half is 0 to 200.
        Expect(p, "a half fill from the right covers the right", 100, 350, Yellow);
        Expect(p, "a half fill from the right leaves the left", -100, 350, Background);

        // Red's luminance weight of 0.299 times 255 gives about 76.
        Expect(p, "a grey image turns red to its luminance", -400, 350, (76, 76, 76));
        Expect(p, "the same sprite without grey stays red", -250, 350, Red);

        // The image's left edge is at x = -200 and its top at y = 200. Were the border stretched
        // with the picture, it would be 400 * 16 / 48, about 133, wide and 67 high, and the points
        // 30 inside the edges would be blue instead of green.
        Expect(p, "a sliced image keeps its border at its pixel size", -200 + 6, 100, Blue);
        Expect(p, "a sliced image stretches its centre, not its border", -200 + 30, 100, Green);
        Expect(p, "a sliced image's top border stays thin", 0, 200 - 30, Green);

        // The point (70, 70) from the centre is about 99 along the diagonal, within the bar's half
        // length of 120. Being up and to the right, it also fixes the turn as counter-clockwise.
        Expect(p, "a node rotated by 45 degrees lies on the diagonal", 300 + 70, 100 + 70, White);
        // An unrotated bar would reach x = 420 and cover this point.
        Expect(p, "a rotated node leaves its unrotated place", 300 + 100, 100, Background);

        Expect(p, "a raw image shows only its uv rectangle", -300, -150, Blue);
    }

    [WindowFact]
    public void Text_takes_its_run_colours_alignment_and_wrapping()
    {
        var p = screen.Picture;

        // Reads the label's whole rectangle, because where the strokes of a glyph fall is not
        // known in advance.
        var rich = p.Area(150, -150, 300, 200).Select(a => a.C).ToList();
        Assert.Contains(rich, c => Picture.Near(c, Red));
        Assert.DoesNotContain(rich, c => c.G > 160 && c.B > 160); // no glyph in the label's own white

        var upperLeft = p.Area(0, -480, 800, 300).Where(a => IsInk(a.C)).ToList();
        Assert.NotEmpty(upperLeft);
        // The label's left edge is x = -400 and its middle y = -480. One glyph of size 100 must
        // stay within 130 of that edge and in the upper half; a centred one would be drawn near x
        // = 0.
        Assert.All(upperLeft, a => Assert.True(a.X < -400 + 130 && a.Y > -480, $"upper-left text drew at ({a.X}, {a.Y})"));
        // The font size is the em: an ideograph's ink is most of it.
        float inkHeight = upperLeft.Max(a => a.Y) - upperLeft.Min(a => a.Y);
        Assert.InRange(inkHeight, 70, 100);

        // Reads 800 across although the label is only 350 wide, so that text running past its
        // edges is seen.
        var wrapped = p.Area(0, -800, 800, 300).Where(a => IsInk(a.C)).ToList();
        // Half the label's width is 175, with 5 allowed on top. Six glyphs of 100 need about 600,
        // so they fit only if the text wraps. This check passes on an empty list; the two below it
        // require ink.
        Assert.All(wrapped, a => Assert.True(Math.Abs(a.X) <= 180, $"wrapped text overflowed its width at x = {a.X}"));
        Assert.Contains(wrapped, a => a.Y > -800 + 20);
        Assert.Contains(wrapped, a => a.Y < -800 - 20);
    }
}
