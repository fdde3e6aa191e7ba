using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Hero portraits: a thumbnail (128 × 128, "ui2/characterthumbnail/Thumb_Character_&lt;id&gt;") and a
/// deck card (200 × 260, "ui2/characterdeck/Deck_Character_&lt;id&gt;"), each the hero's helmeted head
/// over a background in the hero's colour with its weapon's emblem.
/// </summary>
public static class Portraits
{
    private static readonly (int Id, SKColor Color, int Tier, Func<SKPath> Weapon)[] Looks =
    [
        (1, AllyBlue, 0, Glyphs.Sword), (2, Crimson, 1, Glyphs.Sword), (4, ButtonGreen, 0, Glyphs.Arrow),
        (5, Fire, 1, Glyphs.Arrow), (6, ButtonBlue, 2, Glyphs.Bolt), (7, Royal, 1, Glyphs.Drop),
        (8, Fire, 2, Glyphs.Flame), (9, Light(ButtonBlue, 0.2f), 2, Glyphs.Bolt), (10, Iron, 3, Glyphs.Sword),
        (11, Moss, 3, Glyphs.Arrow), (999, Gold, 3, Glyphs.Star),
    ];

    public static void Make(Output o)
    {
        foreach (var (id, color, tier, weapon) in Looks)
        {
            o.Png("ui2/characterthumbnail/Thumb_Character_" + id, 128, 128, c => Thumb(c, color, tier, weapon));
            o.Png("ui2/characterdeck/Deck_Character_" + id, 200, 260, c => Deck(c, color, tier, weapon));
        }
    }

    private static void Thumb(SKCanvas c, SKColor color, int tier, Func<SKPath> weapon)
    {
        using var back = Pen.Round(4, 4, 124, 124, 20);
        Pen.Shape(c, back, Dark(color, 0.25f), 5, highlight: false);
        Bust(c, 64, 74, 2.3f, tier);
        Corner(c, weapon, 100, 100, 0.26f);
        Pen.Stroke(c, back, Outline, 5);
    }

    private static void Deck(SKCanvas c, SKColor color, int tier, Func<SKPath> weapon)
    {
        using var card = Pen.Round(5, 5, 195, 255, 22);
        Pen.Shape(c, card, color, 6, highlight: false);
        using var inner = Pen.Round(18, 18, 182, 200, 14);
        Pen.Shape(c, inner, Dark(color, 0.4f), 3, highlight: false);
        Pen.Glow(c, new SKPoint(100, 100), 80, Alpha(Light(color, 0.4f), 0.5f));
        Bust(c, 100, 118, 3.4f, tier);
        Corner(c, weapon, 100, 228, 0.3f);
    }

    /// <summary>The hero head and helmet pictures, scaled about their centre.</summary>
    private static void Bust(SKCanvas c, float x, float y, float scale, int tier)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(-20, -26);
        Heroes.Face(c);
        Heroes.Helmet(c, Heroes.Tiers[tier]);
        c.Restore();
    }

    private static void Corner(SKCanvas c, Func<SKPath> weapon, float x, float y, float scale)
    {
        using var disc = Pen.Oval(x - 22, y - 22, x + 22, y + 22);
        Pen.Shape(c, disc, Parchment, 3, highlight: false);
        c.Save();
        c.Translate(x - 64 * scale, y - 64 * scale);
        c.Scale(scale);
        Icons.Emblem(c, weapon(), Frame);
        c.Restore();
    }

    /// <summary>
    /// A foe's portrait, 128 × 128: its head (drawn in a w × h frame, facing left) scaled to fill a
    /// rounded tile in its colour, framed in the enemies' red.
    /// </summary>
    internal static void Badge(SKCanvas c, SKColor color, int w, int h, Action<SKCanvas> head)
    {
        using var back = Pen.Round(4, 4, 124, 124, 20);
        Pen.Shape(c, back, Dark(color, 0.45f), 5, highlight: false);
        Pen.Glow(c, new SKPoint(64, 60), 56, Alpha(Light(color, 0.3f), 0.45f));
        float scale = 96f / Math.Max(w, h);
        c.Save();
        c.Translate(64 - w * scale / 2, 66 - h * scale / 2);
        c.Scale(scale);
        head(c);
        c.Restore();
        Pen.Stroke(c, back, EnemyRed, 5);
    }
}
