using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The bottom menu's four tab icons (heroes, artifacts, home, shop) and the settings switch: a
/// track that reads green when on and grey when off, and its round knob.
/// </summary>
public static class MenuIcons
{
    public const int Size = 128;

    public static void Make(Output o)
    {
        o.Png("ui2/menu_hero", Size, Size, c => Icons.Emblem(c, Glyphs.Sword(), Light(Silver, 0.1f)));
        o.Png("ui2/menu_artifact", Size, Size, c => Icons.Emblem(c, Glyphs.Diamond(), Light(Royal, 0.2f)));
        o.Png("ui2/menu_home", Size, Size, c => Icons.Emblem(c, Glyphs.Castle(), Light(Stone, 0.15f)));
        o.Png("ui2/menu_shop", Size, Size, c => Icons.Emblem(c, Glyphs.Coin(), Gold));
        o.Sliced("ui2/switch_on", 96, 64, 30, c => Track(c, ButtonGreen));
        o.Sliced("ui2/switch_off", 96, 64, 30, c => Track(c, ButtonGrey));
        o.Png("ui2/switch_knob", 72, 72, Knob);
    }

    private static void Track(SKCanvas c, SKColor color)
    {
        using var body = Pen.Round(3, 3, 93, 61, 29);
        Pen.Shape(c, body, Dark(color, 0.15f), 4, highlight: false);
        using var groove = Pen.Round(12, 12, 84, 30, 9);
        Pen.Flat(c, groove, Alpha(Outline, 0.18f));
    }

    private static void Knob(SKCanvas c)
    {
        using (var shadow = Pen.Oval(8, 12, 68, 70)) Pen.Flat(c, shadow, Shadow);
        using var knob = Pen.Oval(4, 4, 64, 64);
        Pen.Shape(c, knob, Parchment, 4);
    }
}
