using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The result screen's title ribbons: a red banner with gold trim and stars for a victory
/// ("ui2/ribbon_win") and a dull slate one with its tails drooping for a defeat ("ui2/ribbon_lose").
/// The title text is drawn over the middle band, which is left plain.
/// </summary>
public static class ResultArt
{
    public const int RibbonW = 640, RibbonH = 200;

    public static void Make(Output o)
    {
        o.Png("ui2/ribbon_win", RibbonW, RibbonH, c => Ribbon(c, ButtonRed, Gold, win: true));
        o.Png("ui2/ribbon_lose", RibbonW, RibbonH, c => Ribbon(c, Dark(ButtonGrey, 0.25f), Light(ButtonGrey, 0.2f), win: false));
    }

    private static void Ribbon(SKCanvas c, SKColor face, SKColor trim, bool win)
    {
        float droop = win ? 0 : 18;
        // Tails behind the band, each folded under it with a darker fold.
        foreach (var side in new[] { -1f, 1f })
        {
            float cx = RibbonW / 2f, outer = cx + side * 310, inner = cx + side * 230;
            using var tail = Pen.Poly(inner, 70 + droop, outer, 70 + droop, outer - side * 34, 122 + droop, outer, 174 + droop, inner, 174 + droop);
            Pen.Shape(c, tail, Dark(face, 0.25f), 4, highlight: false);
            using var fold = Pen.Poly(inner, 150 + droop, cx + side * 200, 134, cx + side * 200, 174 + droop * 0.5f);
            Pen.Flat(c, fold, Dark(face, 0.6f));
        }
        using var band = new SKPath();
        band.MoveTo(60, 40);
        band.QuadTo(RibbonW / 2f, win ? 14 : 30 + droop, RibbonW - 60, 40);
        band.LineTo(RibbonW - 60, 148);
        band.QuadTo(RibbonW / 2f, win ? 122 : 138 + droop, 60, 148);
        band.Close();
        Pen.Shape(c, band, face, 5, highlight: false);
        using var shine = new SKPath();
        shine.MoveTo(80, 52);
        shine.QuadTo(RibbonW / 2f, win ? 28 : 44 + droop, RibbonW - 80, 52);
        shine.LineTo(RibbonW - 80, 66);
        shine.QuadTo(RibbonW / 2f, win ? 42 : 58 + droop, 80, 66);
        shine.Close();
        Pen.Flat(c, shine, Alpha(SKColors.White, win ? 0.25f : 0.12f));
        using var trimPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = trim };
        using var top = new SKPath();
        top.MoveTo(72, 48);
        top.QuadTo(RibbonW / 2f, win ? 22 : 38 + droop, RibbonW - 72, 48);
        c.DrawPath(top, trimPaint);
        using var bottom = new SKPath();
        bottom.MoveTo(72, 140);
        bottom.QuadTo(RibbonW / 2f, win ? 114 : 130 + droop, RibbonW - 72, 140);
        c.DrawPath(bottom, trimPaint);
        if (!win) return;
        foreach (var (x, y, r) in new[] { (RibbonW / 2f - 120, 10f, 16f), (RibbonW / 2f, 4f, 22f), (RibbonW / 2f + 120, 10f, 16f) })
        {
            using var star = Pen.Star(x, y + r, r, r * 0.45f, 5);
            Pen.Shape(c, star, Gold, 3);
        }
    }
}
