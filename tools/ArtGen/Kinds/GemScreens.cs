using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The gem screens' own pieces: the glowing frame round a selected gem cell, the row of one gem slot
/// (dark socket with a gold rim), the empty socket with its plus, and the closed socket's padlock plate.
/// </summary>
public static class GemScreens
{
    public static void Make(Output o)
    {
        o.Sliced("ui2/gem_select", 128, 128, 40, Selection);
        o.Sliced("ui2/gem_slot", 128, 128, 44, c => SlotRow(c, Light(PanelDark, 0.08f), Gold));
        o.Sliced("ui2/gem_slot_closed", 128, 128, 44, c => SlotRow(c, Dark(ButtonGrey, 0.55f), Dark(ButtonGrey, 0.2f)));
        o.Png("ui2/gem_add", 96, 96, EmptySocket);
    }

    /// <summary>A gold ring with a soft inner glow; the middle stays clear so the gem shows through.</summary>
    private static void Selection(SKCanvas c)
    {
        using var outer = Pen.Round(4, 4, 124, 124, 20);
        using var inner = Pen.Round(14, 14, 114, 114, 12);
        using var ring = new SKPath();
        ring.AddPath(outer);
        ring.AddPath(inner);
        ring.FillType = SKPathFillType.EvenOdd;
        Pen.Stroke(c, inner, Alpha(Spark, 0.55f), 8);
        Pen.Shape(c, ring, ButtonGold, 3, highlight: false);
        using var shine = Pen.Round(22, 7, 106, 11, 2);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.6f));
    }

    private static void SlotRow(SKCanvas c, SKColor inside, SKColor rim)
    {
        using var outer = Pen.Round(3, 3, 125, 125, 26);
        Pen.Shape(c, outer, rim, 4, highlight: false);
        using var inner = Pen.Round(12, 12, 116, 116, 18);
        Pen.Shape(c, inner, inside, 3, highlight: false);
        using var shine = Pen.Round(22, 18, 106, 30, 6);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.1f));
    }

    /// <summary>A sunken round socket with a plus: a gem can go here.</summary>
    private static void EmptySocket(SKCanvas c)
    {
        using var socket = Pen.Oval(8, 8, 88, 88);
        Pen.Shape(c, socket, Dark(PanelDark, 0.35f), 4, highlight: false);
        using var rim = Pen.Oval(16, 16, 80, 80);
        Pen.Stroke(c, rim, Alpha(Gold, 0.5f), 3);
        using var plus = Pen.Poly(42, 26, 54, 26, 54, 42, 70, 42, 70, 54, 54, 54, 54, 70, 42, 70, 42, 54, 26, 54, 26, 42, 42, 42);
        Pen.Shape(c, plus, ButtonGreen, 3, highlight: false);
    }
}
