using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Interface pieces, all nine-sliced: raised buttons in five colours and stone (the everyday
/// secondary actions: settings, details, pause), a parchment panel, a dark
/// panel, an item frame, and the bottom menu's tab backgrounds ("ui2/zjm_gn_aj1" selected,
/// "ui2/zjm_gn_aj2" not).
/// </summary>
public static class UiPanels
{
    public static void Make(Output o)
    {
        foreach (var (name, color) in new[] { ("yellow", ButtonGold), ("blue", ButtonBlue), ("green", ButtonGreen), ("red", ButtonRed), ("grey", ButtonGrey), ("stone", Stone) })
            o.Sliced("ui2/btn_" + name, 96, 96, 32, c => Button(c, color));
        o.Sliced("ui2/panel", 128, 128, 44, c => Panel(c, Parchment, Frame));
        o.Sliced("ui2/panel_dark", 128, 128, 44, c => Panel(c, PanelDark, Gold));
        o.Sliced("ui2/frame_item", 96, 96, 30, ItemFrame);
        o.Sliced("ui2/zjm_gn_aj1", 180, 180, 48, c => Tab(c, true));
        o.Sliced("ui2/zjm_gn_aj2", 180, 180, 48, c => Tab(c, false));
    }

    /// <summary>A raised button: a darker lip below, a lit face, and a shine along the top.</summary>
    internal static void Button(SKCanvas c, SKColor color)
    {
        using var lip = Pen.Round(4, 10, 92, 92, 22);
        Pen.Shape(c, lip, Dark(color, 0.45f), 4, highlight: false);
        using var face = Pen.Round(4, 4, 92, 82, 22);
        Pen.Shape(c, face, color, 4, highlight: false);
        using var shine = Pen.Round(14, 10, 82, 30, 10);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.35f));
    }

    private static void Panel(SKCanvas c, SKColor inside, SKColor frame)
    {
        using var outer = Pen.Round(3, 3, 125, 125, 26);
        Pen.Shape(c, outer, frame, 4, highlight: false);
        using var inner = Pen.Round(16, 16, 112, 112, 16);
        Pen.Shape(c, inner, inside, 3, highlight: false);
        foreach (var (x, y) in new[] { (10f, 10f), (118f, 10f), (10f, 118f), (118f, 118f) })
        {
            using var rivet = Pen.Oval(x - 4, y - 4, x + 4, y + 4);
            Pen.Shape(c, rivet, Light(frame, 0.35f), 1.5f, highlight: false);
        }
    }

    private static void ItemFrame(SKCanvas c)
    {
        using var outer = Pen.Round(3, 3, 93, 93, 18);
        Pen.Shape(c, outer, Frame, 4, highlight: false);
        using var inner = Pen.Round(12, 12, 84, 84, 12);
        Pen.Shape(c, inner, Dark(PanelDark, 0.1f), 2.5f, highlight: false);
    }

    /// <summary>The selected tab is a tall lit gold block; the others sit lower in the menu's dark blue.</summary>
    private static void Tab(SKCanvas c, bool selected)
    {
        var face = selected ? ButtonGold : Light(PanelDark, 0.1f);
        using var body = Pen.Round(4, selected ? 4 : 24, 176, 176, 26);
        Pen.Shape(c, body, face, 4, highlight: false);
        using var shine = Pen.Round(18, selected ? 12 : 32, 162, selected ? 40 : 52, 12);
        Pen.Flat(c, shine, Alpha(SKColors.White, selected ? 0.35f : 0.1f));
        using var edge = Pen.Round(14, 160, 166, 168, 4);
        Pen.Flat(c, edge, Alpha(Outline, 0.25f));
    }
}
