/*
 * Paints the item, artifact, gem and augment icons and saves each under a name built from its id.
 * Make walks the fixed items, then the artifacts with five gem grades apiece, then the augments
 * listed in Augments. Badge and Tile draw a backing and shrink a glyph onto it through Emblem,
 * which disposes the path it is given, so glyphs are passed around as functions and created anew
 * for each painting. MenuIcons and Portraits also call Emblem under the same rule.
 */
using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Item, artifact, gem and augment icons, 128 × 128: a bold emblem (outlined, lit from the top left),
/// on a round badge for artifacts and a rounded square for augments.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Sets only the canvas size. The painters use literal coordinates centred on 64, so changing
    /// this alone would not rescale the drawings.
    /// </summary>
    public const int Size = 128;

    /// <summary>The six artifacts' colours and emblems, by artifact id 1..6.</summary>
    private static readonly (SKColor Color, Func<SKPath> Glyph)[] Artifacts =
    [
        (Stone, Glyphs.Castle), (Crimson, Glyphs.Sword), (Royal, Glyphs.Eye),
        (ButtonGreen, Glyphs.Heart), (ButtonBlue, Glyphs.Bolt), (Gold, Glyphs.Star),
    ];

    public static void Make(Output o)
    {
        o.Png("ui2/item_3", Size, Size, c => Emblem(c, Glyphs.Bolt(), Light(ButtonGreen, 0.1f)));
        o.Png("ui2/item_4", Size, Size, Coin);
        o.Png("ui2/item_5", Size, Size, c => Gem(c, Light(ButtonBlue, 0.25f), 3));
        o.Png("ui2/item_50", Size, Size, HeroPieces);
        o.Png("ui2/item_100", Size, Size, c => Emblem(c, Pen.Poly(64, 14, 96, 56, 76, 114, 44, 104, 32, 48), Royal));
        // Ids are array positions plus one, so reordering Artifacts renames the pictures. Artifact
        // 3 gives item_103 and its grade 5 gem item_1035; the scheme relies on single-digit ids,
        // as an eleventh artifact would claim item_1011, the first artifact's grade 1 gem.
        for (int a = 1; a <= Artifacts.Length; a++)
        {
            var (color, glyph) = Artifacts[a - 1];
            o.Png("ui2/item_10" + a, Size, Size, c => Badge(c, color, glyph()));
            for (int g = 1; g <= 5; g++)
            {
                // A for loop's variable is shared by its lambdas; the copy gives each one its own
                // grade, whenever it runs.
                int grade = g;
                o.Png("ui2/item_" + (1000 + a * 10 + g), Size, Size, c => Gem(c, color, grade));
            }
        }
        foreach (var (id, color, glyph) in Augments.All)
            o.Png("ui2/argumenticon/Augment_" + id, Size, Size, c => Tile(c, color, glyph()));
    }

    /// <summary>A free-standing emblem.</summary>
    internal static void Emblem(SKCanvas c, SKPath glyph, SKColor color)
    {
        // Takes ownership of the path and disposes it, so never pass a cached or reused one.
        using (glyph) Pen.Shape(c, glyph, color, 6);
    }

    /// <summary>A round gold-rimmed badge with an emblem, for artifacts.</summary>
    private static void Badge(SKCanvas c, SKColor color, SKPath glyph)
    {
        using var rim = Pen.Oval(4, 4, 124, 124);
        Pen.Shape(c, rim, Gold, 5, highlight: false);
        using var face = Pen.Oval(14, 14, 114, 114);
        Pen.Shape(c, face, Dark(color, 0.35f), 3, highlight: false);
        c.Save();
        // Shrinks about the centre: a glyph filling 0 to 128 lands on about 18 to 110, inside the
        // face's 14 to 114.
        c.Scale(0.72f, 0.72f, 64, 64);
        Emblem(c, glyph, Light(color, 0.2f));
        c.Restore();
    }

    /// <summary>A rounded square tile with an emblem, for augments.</summary>
    internal static void Tile(SKCanvas c, SKColor color, SKPath glyph)
    {
        using var back = Pen.Round(4, 4, 124, 124, 22);
        Pen.Shape(c, back, Dark(color, 0.3f), 5, highlight: false);
        using var shine = Pen.Round(14, 10, 114, 40, 14);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.12f));
        c.Save();
        c.Scale(0.75f, 0.75f, 64, 64);
        Emblem(c, glyph, Light(color, 0.35f));
        c.Restore();
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Glyphs.Coin();
        Pen.Shape(c, rim, Gold, 6);
        using var inner = Pen.Oval(36, 36, 92, 92);
        Pen.Stroke(c, inner, Dark(Gold, 0.3f), 4);
        using var star = Pen.Star(64, 65, 18, 8, 5);
        Pen.Flat(c, star, Dark(Gold, 0.25f));
    }

    private static void HeroPieces(SKCanvas c)
    {
        using var shield = Glyphs.Shield();
        Pen.Shape(c, shield, AllyBlue, 6);
        c.Save();
        // The pivot sits at y 62, so the sword's middle at 64 moves to 63.1, slightly above the
        // icon's centre.
        c.Scale(0.55f, 0.55f, 64, 62);
        using var sword = Glyphs.Sword();
        Pen.Shape(c, sword, Silver, 6, highlight: false);
        c.Restore();
    }

    /// <summary>A cut gem in the artifact's colour; higher grades are larger, more faceted and glow.</summary>
    internal static void Gem(SKCanvas c, SKColor color, int grade)
    {
        // Radius and side count both grow with the grade: 35 and 5 sides at grade 1, 55 and 9
        // sides at grade 5.
        float r = 30 + grade * 5;
        if (grade >= 4) Pen.Glow(c, new SKPoint(64, 64), 62, Alpha(Light(color, 0.5f), 0.6f));
        int sides = 4 + grade;
        var xy = new float[sides * 2];
        for (int i = 0; i < sides; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downward; at grade 1 the
            // first corner is (64, 31).
            float a = (-90 + i * 360f / sides) * MathF.PI / 180;
            xy[i * 2] = 64 + r * MathF.Cos(a);
            xy[i * 2 + 1] = 66 + r * MathF.Sin(a);
        }
        using var body = Pen.Poly(xy);
        Pen.Shape(c, body, color, 5);
        // Turned by half a step, 20 degrees for nine sides, so its points face the middles of the
        // body's edges instead of its corners.
        using var table = Pen.Star(64, 66, r * 0.5f, r * 0.42f, sides, -90 + 180f / sides);
        Pen.Shape(c, table, Light(color, 0.3f), 2.5f, highlight: false);
        if (grade == 5)
        {
            using var sparkle = Pen.Star(94, 34, 14, 4, 4);
            Pen.Flat(c, sparkle, SKColors.White);
        }
    }
}
