using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Fixed pictures the menus swap in by name: padlocks for gems, the replace pointer, sign-in day
/// backgrounds ("sign1" is the day to collect), the shop's two chests and their card backgrounds,
/// the battle's boost buttons ("_ing" while running), hero tiles (owned, empty, unknown), artifact
/// gem sockets, and the rank screen's tabs ("wx/ph_anj1" and "3" selected, "2" and "4" not).
/// </summary>
public static class ScreenIcons
{
    public static void Make(Output o)
    {
        o.Png("ui2/lock", 64, 64, c => Padlock(c, open: false));
        o.Png("ui2/lock_unlock", 64, 64, c => Padlock(c, open: true));
        o.Png("ui2/triangle", 48, 50, Pointer);
        o.Sliced("ui2/sign0", 160, 200, 40, c => Card(c, 160, 200, PanelDark, Frame));
        o.Sliced("ui2/sign1", 160, 200, 40, c => Card(c, 160, 200, Light(PanelDark, 0.15f), Gold));
        o.Png("ui2/shop6", 150, 150, c => Screens.ChestOf(c, AllyBlue, glow: false, opened: false));
        o.Png("ui2/shop7", 150, 150, c => Screens.ChestOf(c, Royal, glow: false, opened: false));
        o.Sliced("ui2/sd_ybbx_d", 200, 240, 48, c => Card(c, 200, 240, Dark(AllyBlue, 0.45f), Gold));
        o.Sliced("ui2/sd_wwbx_d", 200, 240, 48, c => Card(c, 200, 240, Dark(Royal, 0.45f), Gold));
        o.Png("ui2/sbsh", 120, 120, c => Boost(c, Crossed(), running: false));
        o.Png("ui2/sbsh_ing", 120, 120, c => Boost(c, Crossed(), running: true));
        o.Png("ui2/jsss", 120, 120, c => Boost(c, Chevrons(), running: false));
        o.Png("ui2/jsss_ing", 120, 120, c => Boost(c, Chevrons(), running: true));
        o.Sliced("ui2/yb_yjs_dk", 200, 260, 48, c => Card(c, 200, 260, Light(AllyBlue, 0.1f), Gold));
        o.Sliced("ui2/yb_wjs_dk", 200, 260, 48, c => Card(c, 200, 260, Dark(ButtonGrey, 0.45f), Dark(ButtonGrey, 0.2f)));
        o.Png("ui2/yb_wjs_jian", 90, 90, Unknown);
        o.Png("ui2/artifact_gem", 32, 32, c => Socket(c, filled: true));
        o.Png("ui2/artifact_gem_slot", 32, 32, c => Socket(c, filled: false));
        o.Sliced("ui2/ww_lw_hx", 48, 8, 3, ClosedSocket);
        for (int tab = 1; tab <= 4; tab++)
        {
            var face = tab % 2 == 1 ? ButtonGold : Light(PanelDark, 0.1f);
            o.Sliced("wx/ph_anj" + tab, 96, 96, 32, c => UiPanels.Button(c, face));
        }
    }

    private static void Padlock(SKCanvas c, bool open)
    {
        using var shackle = new SKPath();
        float lift = open ? 10 : 0;
        shackle.AddArc(new SKRect(18, 6 - lift, 46, 36 - lift), 180, 180);
        shackle.MoveTo(46, 21 - lift);
        shackle.LineTo(46, 30 - lift);
        shackle.MoveTo(18, 21 - lift);
        shackle.LineTo(18, open ? 14 : 30);
        using var bar = Pen.Thick(shackle, 7);
        Pen.Shape(c, bar, Iron, 2.5f, highlight: false);
        using var body = Pen.Round(10, 28, 54, 60, 7);
        Pen.Shape(c, body, open ? ButtonGrey : Gold, 4);
        using var hole = Pen.Poly(30, 38, 34, 38, 35, 50, 29, 50);
        Pen.Flat(c, hole, Outline);
    }

    /// <summary>Points left, at the slot it sits beside.</summary>
    private static void Pointer(SKCanvas c)
    {
        using var tri = Pen.Poly(6, 25, 42, 5, 42, 45);
        Pen.Shape(c, tri, ButtonGreen, 4);
    }

    /// <summary>A framed card: <paramref name="frame"/> round the edge, <paramref name="inside"/> within.</summary>
    private static void Card(SKCanvas c, int w, int h, SKColor inside, SKColor frame)
    {
        using var outer = Pen.Round(3, 3, w - 3, h - 3, 22);
        Pen.Shape(c, outer, frame, 4, highlight: false);
        using var inner = Pen.Round(13, 13, w - 13, h - 13, 14);
        Pen.Shape(c, inner, inside, 3, highlight: false);
        using var shine = Pen.Round(22, 20, w - 22, 40, 8);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.12f));
    }

    /// <summary>A round battle button; while its boost runs it turns gold and glows.</summary>
    internal static void Boost(SKCanvas c, SKPath glyph, bool running)
    {
        if (running) Pen.Glow(c, new SKPoint(60, 60), 60, Alpha(Spark, 0.9f));
        using var disc = Pen.Oval(10, 10, 110, 110);
        Pen.Shape(c, disc, running ? ButtonGold : ButtonBlue, 4);
        using (glyph) Pen.Shape(c, glyph, running ? SKColors.White : Light(ButtonBlue, 0.7f), 3);
    }

    /// <summary>Two crossed blades: double damage.</summary>
    private static SKPath Crossed()
    {
        using var blades = new SKPath();
        blades.MoveTo(36, 84);
        blades.LineTo(84, 36);
        blades.MoveTo(36, 36);
        blades.LineTo(84, 84);
        return Pen.Thick(blades, 13);
    }

    /// <summary>Two chevrons pointing right: faster attacks.</summary>
    private static SKPath Chevrons()
    {
        var p = Pen.Poly(30, 36, 46, 36, 66, 60, 46, 84, 30, 84, 50, 60);
        using var second = Pen.Poly(56, 36, 72, 36, 92, 60, 72, 84, 56, 84, 76, 60);
        p.AddPath(second);
        return p;
    }

    /// <summary>A hero not yet in the game: a dark head-and-shoulders shape with a question mark.</summary>
    private static void Unknown(SKCanvas c)
    {
        using var shoulders = Pen.Round(14, 58, 76, 87, 14);
        Pen.Shape(c, shoulders, Dark(ButtonGrey, 0.5f), 3, highlight: false);
        using var head = Pen.Oval(25, 10, 65, 54);
        Pen.Shape(c, head, Dark(ButtonGrey, 0.4f), 3, highlight: false);
        using var mark = new SKPath();
        mark.AddArc(new SKRect(36, 18, 54, 34), 180, 250);
        mark.LineTo(45, 40);
        using var stroke = Pen.Thick(mark, 5);
        Pen.Flat(c, stroke, Light(ButtonGrey, 0.5f));
        using var dot = Pen.Oval(42, 43, 48, 49);
        Pen.Flat(c, dot, Light(ButtonGrey, 0.5f));
    }

    /// <summary>A gem drawn near white (the game tints it by grade) or the empty socket it sits in.</summary>
    private static void Socket(SKCanvas c, bool filled)
    {
        if (!filled)
        {
            using var hole = Pen.Oval(4, 4, 28, 28);
            Pen.Shape(c, hole, Dark(PanelDark, 0.3f), 2.5f, highlight: false);
            return;
        }
        using var gem = Pen.Poly(16, 3, 29, 13, 16, 29, 3, 13);
        Pen.Shape(c, gem, Light(ButtonGrey, 0.8f), 2);
        using var facet = Pen.Poly(16, 6, 24, 13, 16, 13);
        Pen.Flat(c, facet, Alpha(SKColors.White, 0.8f));
    }

    private static void ClosedSocket(SKCanvas c)
    {
        using var line = Pen.Round(1, 1, 47, 7, 3);
        Pen.Shape(c, line, Dark(ButtonGrey, 0.3f), 1.5f, highlight: false);
    }
}
