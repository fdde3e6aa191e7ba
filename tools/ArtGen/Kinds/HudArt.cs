using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The battle HUD's own pictures: the gold coin, the film marker on boosts paid by video, the
/// freeze, sword-rain and speed boost buttons (in the style of the other boosts), the ring that
/// spins while gold comes faster, the offer slot's card, the rebirth timer's frame and shade, and the crack a
/// broken slot shows.
/// </summary>
public static class HudArt
{
    public static void Make(Output o)
    {
        o.Png("ui2/hud_coin", 64, 64, Coin);
        o.Png("ui2/hud_video", 44, 44, Film);
        o.Png("ui2/jdld", 120, 120, c => ScreenIcons.Boost(c, Flake(), running: false));
        o.Png("ui2/tjzy", 120, 120, c => ScreenIcons.Boost(c, Sword(), running: false));
        o.Png("ui2/speed", 120, 120, c => ScreenIcons.Boost(c, Clock(), running: false));
        o.Png("ui2/jsss_ring", 140, 140, Ring);
        o.Sliced("ui2/hud_slot", 120, 150, 40, Slot);
        o.Png("ui2/hud_timer", 110, 110, TimerFrame);
        o.Png("ui2/hud_disc", 90, 90, Disc);
        o.Png("ui2/slot_crack", 240, 100, Crack);
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Pen.Oval(4, 4, 60, 60);
        Pen.Shape(c, rim, Gold, 3);
        using var face = Pen.Oval(14, 14, 50, 50);
        Pen.Shape(c, face, Light(Gold, 0.15f), 2, highlight: false);
        using var mark = Pen.Star(32, 32, 11, 5, 4);
        Pen.Flat(c, mark, Alpha(SKColors.White, 0.8f));
    }

    /// <summary>A red tag with a white play triangle: this press plays a video.</summary>
    private static void Film(SKCanvas c)
    {
        using var tag = Pen.Round(2, 6, 42, 38, 8);
        Pen.Shape(c, tag, ButtonRed, 2.5f);
        using var play = Pen.Poly(17, 14, 31, 22, 17, 30);
        Pen.Flat(c, play, SKColors.White);
    }

    /// <summary>A six-armed snowflake: every enemy frozen.</summary>
    private static SKPath Flake()
    {
        using var arms = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            arms.MoveTo(60, 60);
            arms.LineTo(60 + 36 * dx, 60 + 36 * dy);
            float bx = 60 + 22 * dx, by = 60 + 22 * dy;
            arms.MoveTo(bx, by);
            arms.LineTo(bx + 10 * MathF.Cos(a + 0.8f), by + 10 * MathF.Sin(a + 0.8f));
            arms.MoveTo(bx, by);
            arms.LineTo(bx + 10 * MathF.Cos(a - 0.8f), by + 10 * MathF.Sin(a - 0.8f));
        }
        return Pen.Thick(arms, 7);
    }

    /// <summary>A sword pointing down: the rain of holy swords.</summary>
    private static SKPath Sword()
    {
        var blade = Pen.Poly(54, 42, 66, 42, 66, 80, 60, 96, 54, 80);
        using var guard = Pen.Round(38, 34, 82, 44, 4);
        using var grip = Pen.Round(55, 18, 65, 36, 3);
        blade.AddPath(guard);
        blade.AddPath(grip);
        return blade;
    }

    /// <summary>A clock face with its hands: the game's speed.</summary>
    private static SKPath Clock()
    {
        using var face = new SKPath();
        face.AddCircle(60, 60, 30);
        face.MoveTo(60, 60);
        face.LineTo(60, 40);
        face.MoveTo(60, 60);
        face.LineTo(74, 68);
        return Pen.Thick(face, 7);
    }

    /// <summary>A dashed ring drawn near white, so the game can tint it; its gaps show it turning.</summary>
    private static void Ring(SKCanvas c)
    {
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        arc.Color = Light(ButtonGrey, 0.85f);
        for (int i = 0; i < 8; i++) c.DrawArc(new SKRect(8, 8, 132, 132), i * 45, 28, false, arc);
    }

    private static void Slot(SKCanvas c)
    {
        using var outer = Pen.Round(3, 3, 117, 147, 18);
        Pen.Shape(c, outer, Frame, 4, highlight: false);
        using var inner = Pen.Round(12, 12, 108, 138, 12);
        Pen.Shape(c, inner, Light(PanelDark, 0.08f), 2.5f, highlight: false);
        using var shine = Pen.Round(18, 16, 102, 34, 8);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.1f));
    }

    private static void TimerFrame(SKCanvas c)
    {
        using var disc = Pen.Oval(3, 3, 107, 107);
        Pen.Shape(c, disc, Frame, 4, highlight: false);
        using var inner = Pen.Oval(10, 10, 100, 100);
        Pen.Shape(c, inner, Dark(PanelDark, 0.2f), 2, highlight: false);
    }

    /// <summary>A plain white disc: the shade that sweeps round a rebirth timer as it runs down.</summary>
    private static void Disc(SKCanvas c)
    {
        using var disc = Pen.Oval(1, 1, 89, 89);
        Pen.Flat(c, disc, SKColors.White);
    }

    /// <summary>A jagged crack across the slot's width with small splinters off it.</summary>
    private static void Crack(SKCanvas c)
    {
        using var line = new SKPath();
        line.MoveTo(0, 50);
        for (int i = 1; i <= 12; i++) line.LineTo(i * 20, 50 + (Hash.Unit(i, 31) - 0.5f) * 60);
        for (int i = 2; i <= 10; i += 3)
        {
            float x = i * 20, y = 50 + (Hash.Unit(i, 31) - 0.5f) * 60;
            line.MoveTo(x, y);
            line.LineTo(x + 10, y + (Hash.Unit(i, 32) - 0.5f) * 50);
        }
        using var wide = Pen.Thick(line, 6);
        Pen.Shape(c, wide, Light(Stone, 0.5f), 2.5f, highlight: false);
    }
}
