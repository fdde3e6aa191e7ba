/*
 * Writes square icons for hero stats, one background tile per gem grade and two item pictures.
 * Make drives it all: the Stats table supplies the emblems, the length of the palette's Grades
 * array sets how many tiles are drawn, and the two items have drawing methods of their own. The
 * methods share no changing state between pictures.
 */
using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Hero attribute icons ("ui2/Status_&lt;id&gt;", a bare emblem per kind of stat), the gem-grade
/// backgrounds ("ui2/ww_bslw_&lt;grade&gt;s") and the experience and random-gem items.
/// </summary>
public static class StatusIcons
{
    /// <summary>
    /// Glyph is a factory rather than a finished path, so each emblem asks for its path only when
    /// it is drawn. Id becomes the end of the output name, so changing one renames the picture.
    /// </summary>
    private static readonly (int Id, Func<SKPath> Glyph, SKColor Color)[] Stats =
    [
        (1, Glyphs.Sword, Silver), (2, Glyphs.Heart, Crimson), (4, Glyphs.Snowflake, Ice), (5, Glyphs.Flame, Fire),
        (6, Glyphs.Bolt, Gold), (7, Glyphs.Drop, Venom), (10, Glyphs.Arrow, Wood), (11, Glyphs.Clock, ButtonBlue),
        (12, Glyphs.Boot, ButtonGreen), (20, Glyphs.Castle, Stone),
    ];

    public static void Make(Output o)
    {
        foreach (var (id, glyph, color) in Stats)
            o.Png("ui2/Status_" + id, Icons.Size, Icons.Size, c => Icons.Emblem(c, glyph(), color));
        for (int g = 1; g <= Grades.Length; g++)
        {
            // All lambdas in a for loop share the one g, so each captures its own copy; a callback
            // run after the loop would otherwise see Grades.Length + 1.
            int grade = g;
            o.Png($"ui2/ww_bslw_{grade}s", Icons.Size, Icons.Size, c => GradeTile(c, grade));
        }
        o.Png("ui2/item_2", Icons.Size, Icons.Size, Experience);
        o.Png("ui2/item_1000", Icons.Size, Icons.Size, RandomGem);
    }

    /// <summary>A tile in the grade's colour behind a gem; each grade above the first adds a corner star.</summary>
    private static void GradeTile(SKCanvas c, int grade)
    {
        var color = Grades[grade - 1];
        using var back = Pen.Round(4, 4, 124, 124, 18);
        Pen.Shape(c, back, Dark(color, 0.35f), 4, highlight: false);
        Pen.Glow(c, new SKPoint(64, 64), 58, Alpha(Light(color, 0.35f), 0.8f));
        using var inner = Pen.Round(12, 12, 116, 116, 12);
        Pen.Stroke(c, inner, Alpha(Light(color, 0.5f), 0.7f), 3);
        var corners = new[] { (20f, 20f), (108f, 20f), (20f, 108f), (108f, 108f) };
        // Grade 1 gets no star; grade 3 gets two, at the top left and top right. Four corners
        // cover grades up to 5, so a longer Grades array needs more positions here.
        for (int i = 0; i < grade - 1; i++)
        {
            using var star = Pen.Star(corners[i].Item1, corners[i].Item2, 8, 3, 4);
            Pen.Flat(c, star, Light(color, 0.7f));
        }
    }

    private static void Experience(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(64, 66), 58, Alpha(Light(ButtonBlue, 0.5f), 0.6f));
        using var star = Glyphs.Star();
        Pen.Shape(c, star, Light(ButtonBlue, 0.3f), 6);
        foreach (var (x, y, r) in new[] { (100f, 28f, 10f), (26f, 100f, 7f) })
        {
            using var spark = Pen.Star(x, y, r, r * 0.3f, 4);
            Pen.Flat(c, spark, SKColors.White);
        }
    }

    /// <summary>A gem of no artifact's colour with a question mark over it.</summary>
    private static void RandomGem(SKCanvas c)
    {
        Icons.Gem(c, Light(Royal, 0.2f), 3);
        using var hook = new SKPath();
        // The arc runs 270 degrees clockwise from the oval's left to its bottom at (64, 64), so
        // the stem drops straight down towards the dot, also centred on x 64.
        hook.AddArc(new SKRect(50, 38, 78, 64), 180, 270);
        hook.LineTo(64, 74);
        using var mark = Pen.Thick(hook, 8);
        Pen.Shape(c, mark, SKColors.White, 3, highlight: false);
        using var dot = Pen.Oval(59, 81, 69, 91);
        Pen.Shape(c, dot, SKColors.White, 3, highlight: false);
    }
}
