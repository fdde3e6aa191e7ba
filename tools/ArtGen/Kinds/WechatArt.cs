using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The WeChat build's pictures: the ranking's three medals ("wx/phb_jin" gold for the first place,
/// "phb_yin" silver, "phb_tong" bronze), the stand-in avatar, the club button, the share screen's
/// progress bar (track and fill, both nine-sliced so the fill can start 52 wide) and the two
/// guides that show where the keep-at-hand menu sits.
/// </summary>
public static class WechatArt
{
    public static void Make(Output o)
    {
        o.Png("wx/phb_jin", 96, 96, c => Medal(c, Gold));
        o.Png("wx/phb_yin", 96, 96, c => Medal(c, Silver));
        o.Png("wx/phb_tong", 96, 96, c => Medal(c, Bronze));
        o.Png("wx/head_default", 100, 100, Avatar);
        o.Png("wx/wx_quan", 110, 110, Club);
        o.Sliced("wx/fx_jdt_bg", 96, 52, 24, c => Bar(c, 96, Dark(PanelDark, 0.3f)));
        o.Sliced("wx/fx_jdt", 52, 52, 24, c => Bar(c, 52, ButtonGreen));
        o.Png("wx/guide_desk", 600, 360, c => Guide(c, desk: true));
        o.Png("wx/guide_collect", 600, 360, c => Guide(c, desk: false));
    }

    /// <summary>A disc on two ribbon tails, a star struck in its face.</summary>
    private static void Medal(SKCanvas c, SKColor metal)
    {
        using var left = Pen.Poly(30, 4, 46, 4, 52, 44, 36, 44);
        Pen.Shape(c, left, Crimson, 3, highlight: false);
        using var right = Pen.Poly(50, 4, 66, 4, 60, 44, 44, 44);
        Pen.Shape(c, right, AllyBlue, 3, highlight: false);
        using var disc = Pen.Oval(14, 30, 82, 92);
        Pen.Shape(c, disc, metal, 4);
        using var rim = Pen.Oval(24, 40, 72, 82);
        Pen.Stroke(c, rim, Dark(metal, 0.35f), 3);
        using var star = Pen.Star(48, 62, 16, 7, 5);
        Pen.Shape(c, star, Light(metal, 0.4f), 2, highlight: false);
    }

    /// <summary>A head and shoulders on a dark round plate: what a row shows until its picture arrives.</summary>
    private static void Avatar(SKCanvas c)
    {
        using var plate = Pen.Round(3, 3, 97, 97, 18);
        Pen.Shape(c, plate, Light(PanelDark, 0.15f), 3, highlight: false);
        using var shoulders = Pen.Round(20, 62, 80, 98, 22);
        Pen.Flat(c, shoulders, Light(PanelDark, 0.45f));
        using var head = Pen.Oval(33, 20, 67, 56);
        Pen.Flat(c, head, Light(PanelDark, 0.45f));
    }

    /// <summary>Two speech bubbles on a round button: the players' club.</summary>
    private static void Club(SKCanvas c)
    {
        using var disc = Pen.Oval(5, 5, 105, 105);
        Pen.Shape(c, disc, ButtonGreen, 4);
        using var back = Pen.Round(44, 28, 88, 62, 12);
        Pen.Shape(c, back, Light(ButtonGreen, 0.55f), 3, highlight: false);
        using var front = Pen.Round(22, 44, 70, 80, 12);
        using var tail = Pen.Poly(30, 76, 28, 90, 44, 78);
        front.AddPath(tail);
        Pen.Shape(c, front, SKColors.White, 3, highlight: false);
        foreach (var x in new[] { 35f, 46f, 57f })
        {
            using var dot = Pen.Oval(x - 3, 59, x + 3, 65);
            Pen.Flat(c, dot, ButtonGreen);
        }
    }

    private static void Bar(SKCanvas c, int w, SKColor color)
    {
        using var bar = Pen.Round(3, 3, w - 3, 49, 22);
        Pen.Shape(c, bar, color, 3, highlight: false);
        using var shine = Pen.Round(12, 9, w - 12, 20, 6);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.3f));
    }

    /// <summary>
    /// A phone whose top bar holds the menu capsule, an arrow pointing at it, and beside the phone
    /// what the menu gives: a game icon on a desktop, or a star for the collection.
    /// </summary>
    private static void Guide(SKCanvas c, bool desk)
    {
        using var phone = Pen.Round(60, 20, 270, 340, 26);
        Pen.Shape(c, phone, Dark(PanelDark, 0.2f), 4, highlight: false);
        using var screen = Pen.Round(76, 44, 254, 316, 10);
        Pen.Flat(c, screen, Night);
        using var capsule = Pen.Round(184, 56, 244, 80, 12);
        Pen.Shape(c, capsule, SKColors.White, 2.5f, highlight: false);
        foreach (var x in new[] { 200f, 210f, 220f })
        {
            using var dot = Pen.Oval(x - 3, 65, x + 3, 71);
            Pen.Flat(c, dot, Outline);
        }
        using var shaft = Pen.Round(280, 56, 380, 72, 6);
        Pen.Shape(c, shaft, Spark, 3, highlight: false);
        using var head = Pen.Poly(252, 64, 284, 44, 284, 84);
        Pen.Shape(c, head, Spark, 3, highlight: false);
        if (desk)
        {
            using var tile = Pen.Round(410, 150, 530, 270, 26);
            Pen.Shape(c, tile, ButtonGold, 4);
            using var tower = Pen.Poly(446, 250, 446, 196, 458, 196, 458, 184, 470, 184, 470, 196, 482, 196, 482, 184, 494, 184, 494, 250);
            Pen.Shape(c, tower, Stone, 3, highlight: false);
        }
        else
        {
            using var star = Pen.Star(470, 210, 64, 28, 5);
            Pen.Shape(c, star, ButtonGold, 4);
        }
    }
}
