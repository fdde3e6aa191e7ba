using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The pictures of the currency screens: the top bar's castle badge, its pill-shaped groups and the
/// experience fill, the sign-in rewards (a pile of gold "sd_jinb_1", a pair of diamonds "qd_puzs",
/// a heap of diamonds "qd_yidzs") and the claimed mark, and the shop's larger gold piles.
/// </summary>
public static class CastleArt
{
    private const int Size = 128;

    public static void Make(Output o)
    {
        o.Png("ui2/topbar_castle", 120, 120, CastleBadge);
        o.Sliced("ui2/topbar_pill", 96, 64, 30, Pill);
        o.Sliced("ui2/exp_bar", 24, 20, 8, ExpFill);
        o.Png("ui2/sd_jinb_1", Size, Size, c => GoldPile(c, 3));
        o.Png("ui2/sd_jinb_2", Size, Size, c => GoldPile(c, 5));
        o.Png("ui2/sd_jinb_3", Size, Size, c => GoldPile(c, 8));
        o.Png("ui2/qd_puzs", Size, Size, c => Diamonds(c, 2));
        o.Png("ui2/qd_yidzs", Size, Size, c => Diamonds(c, 5));
        o.Png("ui2/sign_mark", 96, 96, Check);
    }

    private static void CastleBadge(SKCanvas c)
    {
        using var rim = Pen.Oval(4, 4, 116, 116);
        Pen.Shape(c, rim, Gold, 5, highlight: false);
        using var face = Pen.Oval(13, 13, 107, 107);
        Pen.Shape(c, face, Dark(AllyBlue, 0.3f), 3, highlight: false);
        c.Save();
        c.Scale(0.6f, 0.6f, 60, 60);
        c.Translate(-4, -8);
        using var castle = Glyphs.Castle();
        Pen.Shape(c, castle, Stone, 5);
        using var door = Pen.Round(54, 80, 74, 112, 8);
        Pen.Flat(c, door, Dark(Wood, 0.3f));
        c.Restore();
    }

    private static void Pill(SKCanvas c)
    {
        using var pill = Pen.Round(3, 3, 93, 61, 29);
        Pen.Shape(c, pill, Dark(PanelDark, 0.35f), 3, highlight: false);
    }

    private static void ExpFill(SKCanvas c)
    {
        using var bar = Pen.Round(1, 1, 23, 19, 8);
        Pen.Flat(c, bar, ButtonGreen);
        using var shine = Pen.Round(4, 3, 20, 8, 3);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.35f));
    }

    /// <summary>Coins stacked in a heap, the last on top; a bigger heap is a bigger reward.</summary>
    private static void GoldPile(SKCanvas c, int coins)
    {
        // Places of the coins from the back of the heap to its front.
        ReadOnlySpan<float> xy = [64, 52, 40, 74, 88, 74, 28, 96, 64, 92, 100, 96, 46, 104, 82, 104];
        float r = coins > 5 ? 22 : coins > 3 ? 25 : 28;
        var shown = Math.Min(coins, xy.Length / 2);
        var order = coins == 3 ? new[] { 1, 2, 4 } : Enumerable.Range(0, shown).ToArray();
        foreach (var i in order)
        {
            float x = xy[i * 2], y = xy[i * 2 + 1] - (coins == 3 ? 10 : 0);
            using var coin = Pen.Oval(x - r, y - r * 0.8f, x + r, y + r * 0.8f);
            Pen.Shape(c, coin, Gold, 4);
            using var inner = Pen.Oval(x - r * 0.55f, y - r * 0.42f, x + r * 0.55f, y + r * 0.42f);
            Pen.Stroke(c, inner, Dark(Gold, 0.3f), 3);
        }
        if (coins > 5) Pen.Glow(c, new SKPoint(64, 40), 30, Alpha(Spark, 0.5f));
    }

    /// <summary>Cut diamonds side by side; five make a glowing heap.</summary>
    private static void Diamonds(SKCanvas c, int count)
    {
        if (count > 2) Pen.Glow(c, new SKPoint(64, 64), 62, Alpha(Light(ButtonBlue, 0.5f), 0.55f));
        var places = count > 2
            ? new (float x, float y, float s)[] { (36, 78, 0.45f), (92, 78, 0.45f), (64, 86, 0.5f), (46, 44, 0.42f), (82, 44, 0.42f) }
            : [(44, 70, 0.55f), (84, 62, 0.55f)];
        foreach (var (x, y, s) in places)
        {
            c.Save();
            c.Translate(x - 64 * s, y - 64 * s);
            c.Scale(s);
            using var body = Glyphs.Diamond();
            Pen.Shape(c, body, Light(ButtonBlue, 0.25f), 7);
            using var facet = Pen.Poly(64, 104, 44, 52, 84, 52);
            Pen.Flat(c, facet, Alpha(SKColors.White, 0.3f));
            c.Restore();
        }
    }

    private static void Check(SKCanvas c)
    {
        using var disc = Pen.Oval(6, 6, 90, 90);
        Pen.Shape(c, disc, ButtonGreen, 4);
        using var tick = new SKPath();
        tick.MoveTo(28, 50);
        tick.LineTo(43, 65);
        tick.LineTo(70, 33);
        using var stroke = Pen.Thick(tick, 11);
        Pen.Shape(c, stroke, SKColors.White, 3, highlight: false);
    }
}
