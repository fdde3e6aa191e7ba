using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.MonoGame;
using Tarn.Engine.MonoGame.Rendering;
using Tarn.Engine.Tests;
using Tarn.Engine.UI;

namespace Tarn.Window.Tests;

/// <summary>The shapes the renderer sends to the screen, checked without a window.</summary>
public sealed class GeometryTests : EngineTest
{
    private static readonly RectF Box = new(-50, -50, 100, 100);

    private static Image NewImage(Sprite? sprite = null)
    {
        var node = Scene.Root.AddChild(new Node("img") { SizeDelta = new Vector2(100, 100) });
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    private static List<GeometryVertex> Build(Image image, RectF rect)
    {
        var into = new List<GeometryVertex>();
        ImageGeometry.Build(image, rect, into);
        Assert.Equal(0, into.Count % 3);
        return into;
    }

    private static float Area(List<GeometryVertex> tris)
    {
        float a = 0;
        for (int i = 0; i < tris.Count; i += 3)
        {
            var (p, q, r) = (tris[i].Position, tris[i + 1].Position, tris[i + 2].Position);
            a += MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) / 2;
        }
        return a;
    }

    [Theory]
    [InlineData(0, 0.0f)]
    [InlineData(0, 0.1f)]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.8f)]
    [InlineData(0, 1.0f)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(int origin, float amount)
    {
        var image = NewImage();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        var tris = Build(image, Box);

        // In a square the swept share of the area equals the swept share of the turn only at corners and
        // halves; in between it follows the tangent, so compare against the exact sector of the square.
        Assert.Equal(SquareSector(amount) * 10000, Area(tris), 1f);
        Assert.All(tris, v => Assert.True(Box.Contains(v.Position)));
    }

    /// <summary>The share of a square that a sweep from an edge's middle around the centre covers.</summary>
    private static float SquareSector(float amount)
    {
        // Each eighth of a turn from an edge's middle to a corner covers a triangle whose share grows with tan.
        float eighths = amount * 8;
        int whole = (int)MathF.Floor(eighths);
        float rest = eighths - whole;
        float share = whole / 8f;
        if (rest > 0)
        {
            // Odd eighths run from a corner back towards a middle; mirror them.
            float t = whole % 2 == 0 ? MathF.Tan(rest * MathF.PI / 4) : 1 - MathF.Tan((1 - rest) * MathF.PI / 4);
            share += t / 8f;
        }
        return share;
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_bottom_sweeps_clockwise_into_the_lower_left()
    {
        var image = NewImage();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 0;
        image.fillAmount = 0.25f;

        Assert.All(Build(image, Box), v => Assert.True(v.Position.X <= 0.001f && v.Position.Y <= 0.001f, $"{v.Position}"));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50, -50, -20, 50)]
    [InlineData(FillMethod.Horizontal, 1, 20, -50, 50, 50)]
    [InlineData(FillMethod.Vertical, 0, -50, -50, 50, -20)]
    [InlineData(FillMethod.Vertical, 1, -50, 20, 50, 50)]
    public void A_linear_fill_keeps_the_part_at_its_origin_and_the_texture_in_place(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var sprite = new Sprite(Texture.FromPixels("t", 10, 10, new byte[400]));
        var image = NewImage(sprite);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.3f;
        var tris = Build(image, Box);

        Assert.Equal(x0, tris.Min(v => v.Position.X), 3);
        Assert.Equal(y0, tris.Min(v => v.Position.Y), 3);
        Assert.Equal(x1, tris.Max(v => v.Position.X), 3);
        Assert.Equal(y1, tris.Max(v => v.Position.Y), 3);
        // The shown part is cut out of the picture, not the whole picture squeezed into it.
        foreach (var v in tris)
        {
            Assert.Equal((v.Position.X + 50) / 100, v.Uv.X, 4);
            Assert.Equal((50 - v.Position.Y) / 100, v.Uv.Y, 4);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_shrinks_them_evenly_when_too_small()
    {
        // A 40x40 picture with 10-pixel borders, drawn 200 wide and 15 high.
        var sprite = new Sprite(Texture.FromPixels("t", 40, 40, new byte[40 * 40 * 4]), border: new Vector4(10, 10, 10, 10));
        var image = NewImage(sprite);
        image.type = ImageType.Sliced;
        var rect = new RectF(-100, 0, 200, 15);
        var tris = Build(image, rect);

        var xs = tris.Select(v => v.Position.X).Distinct().Order().ToArray();
        var ys = tris.Select(v => v.Position.Y).Distinct().Order().ToArray();
        Assert.Equal([-100f, -90f, 90f, 100f], xs);
        Assert.Equal([0f, 7.5f, 15f], ys); // 10 + 10 does not fit in 15: both become 7.5, the middle row vanishes
        Assert.Equal(200 * 15, Area(tris), 2);
        // The left border column maps to the picture's left 10 pixels, a quarter of its width.
        Assert.All(tris.Where(v => v.Position.X == -90f), v => Assert.Equal(0.25f, v.Uv.X, 4));
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_and_keeps_the_pivot_point()
    {
        var fitted = ImageGeometry.FitAspect(new RectF(0, 0, 200, 100), new Vector2(50, 100), new Vector2(0, 0.5f));
        Assert.Equal(new RectF(0, 0, 50, 100), fitted);

        var wide = ImageGeometry.FitAspect(new RectF(-50, -50, 100, 100), new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        Assert.Equal(new RectF(-50, -25, 100, 50), wide);
    }

    [Fact]
    public void The_letterbox_centres_the_reference_space_and_maps_both_ways()
    {
        var reference = new Vector2(1080, 1920);
        var tall = Letterbox.Fit(540, 1200, reference);
        Assert.Equal(0.5f, tall.Scale);
        Assert.Equal((0, 120, 540, 960), tall.Area); // bars above and below

        var wide = Letterbox.Fit(1600, 960, reference);
        Assert.Equal((530, 0, 540, 960), wide.Area); // bars left and right

        foreach (var p in new[] { Vector2.Zero, new Vector2(540, 960), new Vector2(-540, -960), new Vector2(123, -456) })
        {
            var pixel = Vector2.Transform(p, wide.ReferenceToScreen);
            var back = wide.ScreenToReference(pixel);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        // The reference top-left corner is the top-left pixel of the area: y goes up in reference space.
        Assert.Equal(new Vector2(530, 0), Vector2.Transform(new Vector2(-540, 960), wide.ReferenceToScreen));
    }

    [Fact]
    public void Premultiplying_and_greying_keep_alpha_and_weigh_channels_by_luminance()
    {
        byte[] rgba = [255, 0, 0, 255, 200, 100, 50, 128, 10, 20, 30, 0];

        Assert.Equal([255, 0, 0, 255, 100, 50, 25, 128, 0, 0, 0, 0], TextureCache.Premultiply(rgba));
        var grey = TextureCache.Greyed(rgba);
        Assert.Equal([76, 76, 76, 255], grey[..4]);
        Assert.Equal(grey[4], grey[5]);
        Assert.Equal(128, grey[7]);
        Assert.Equal([0, 0, 0, 0], grey[8..]);
    }
}
