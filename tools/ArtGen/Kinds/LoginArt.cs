using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The account screens' pieces: a sunken text box for the input fields ("ui2/login_field",
/// nine-sliced) and the health advice's emblem, a green shield with a heart ("ui2/login_shield").
/// </summary>
public static class LoginArt
{
    public static void Make(Output o)
    {
        o.Sliced("ui2/login_field", 96, 96, 28, Field);
        o.Png("ui2/login_shield", 128, 128, Shield);
    }

    private static void Field(SKCanvas c)
    {
        using var outer = Pen.Round(3, 3, 93, 93, 20);
        Pen.Shape(c, outer, Dark(Parchment, 0.25f), 3, highlight: false);
        using var inner = Pen.Round(10, 12, 86, 86, 14);
        Pen.Flat(c, inner, Light(Parchment, 0.55f));
        using var dent = Pen.Round(10, 10, 86, 18, 6);
        Pen.Flat(c, dent, Alpha(Outline, 0.18f));
    }

    private static void Shield(SKCanvas c)
    {
        using var shield = Glyphs.Shield();
        Pen.Shape(c, shield, ButtonGreen, 5, highlight: true);
        c.Save();
        c.Translate(64, 66);
        c.Scale(0.45f);
        c.Translate(-64, -64);
        using var heart = Glyphs.Heart();
        Pen.Shape(c, heart, Light(ButtonRed, 0.15f), 6, highlight: false);
        c.Restore();
    }
}
