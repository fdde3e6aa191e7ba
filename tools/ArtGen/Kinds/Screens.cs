using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The pictures the battlefield and the home screen are built from, besides the wall, buttons and
/// panels: the night field behind everything, the stage arrows, the notice dot and the first-clear
/// chest in its three states ("ui2/stage_box" not earned, "_glow" earned and waiting, "_opened").
/// </summary>
public static class Screens
{
    /// <summary>The field is drawn at the viewed size (half the reference space) and stretched to fill the screen.</summary>
    public const int FieldW = 540, FieldH = 960, Chest = 150;

    public static void Make(Output o)
    {
        o.Png("ui2/bg_field", FieldW, FieldH, Field);
        o.Png("ui2/icon_arrow", 96, 96, Arrow);
        o.Png("ui2/red_dot", 28, 28, RedDot);
        o.Png("ui2/stage_box", Chest, Chest, c => StageChest(c, glow: false, opened: false));
        o.Png("ui2/stage_box_glow", Chest, Chest, c => StageChest(c, glow: true, opened: false));
        o.Png("ui2/stage_box_opened", Chest, Chest, c => StageChest(c, glow: false, opened: true));
    }

    /// <summary>
    /// Dark ground lit faintly from the top left, with soft patches, a worn track down the middle
    /// where the enemies march, and scattered tufts and pebbles; kept low in contrast so the text
    /// and units on top of it stay the brightest things on screen.
    /// </summary>
    private static void Field(SKCanvas c)
    {
        using (var ground = new SKPaint { IsAntialias = true })
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(FieldW * 0.4f, FieldH),
                [Dark(Night, 0.35f), Night, Light(Night, 0.06f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, FieldW, FieldH, ground);
        }
        for (int i = 0; i < 70; i++)
        {
            float x = Hash.Unit(i, 11) * FieldW, y = Hash.Unit(i, 12) * FieldH, r = 30 + Hash.Unit(i, 13) * 70;
            var tint = Hash.Unit(i, 14) < 0.5f ? Dark(Night, 0.6f) : Light(Night, 0.12f);
            Pen.Glow(c, new SKPoint(x, y), r, Alpha(tint, 0.35f));
        }
        Track(c);
        for (int i = 0; i < 90; i++)
        {
            float x = Hash.Unit(i, 21) * FieldW, y = Hash.Unit(i, 22) * FieldH, s = 0.6f + Hash.Unit(i, 23) * 0.7f;
            if (Hash.Unit(i, 24) < 0.7f) Tuft(c, x, y, s);
            else Pebble(c, x, y, s);
        }
        using var vignette = new SKPaint { IsAntialias = true };
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(FieldW / 2f, FieldH * 0.5f), FieldH * 0.62f,
            [Alpha(Outline, 0), Alpha(Outline, 0.1f), Alpha(Dark(Night, 0.8f), 0.7f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, FieldW, FieldH, vignette);
    }

    /// <summary>A gently winding band of trodden earth from the top edge to the wall.</summary>
    private static void Track(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(FieldW * 0.5f, -20);
        path.CubicTo(FieldW * 0.36f, FieldH * 0.3f, FieldW * 0.64f, FieldH * 0.6f, FieldW * 0.5f, FieldH + 20);
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        foreach (var (width, alpha) in new[] { (170f, 0.08f), (120f, 0.1f), (70f, 0.08f) })
        {
            band.StrokeWidth = width;
            band.Color = Alpha(Light(Night, 0.2f), alpha);
            c.DrawPath(path, band);
        }
    }

    private static void Tuft(SKCanvas c, float x, float y, float s)
    {
        using var blades = Pen.Poly(x - 7 * s, y, x - 6 * s, y - 9 * s, x - 2 * s, y - 2 * s, x, y - 13 * s,
            x + 2 * s, y - 2 * s, x + 7 * s, y - 10 * s, x + 6 * s, y);
        Pen.Flat(c, blades, Alpha(Mix(Night, Moss, 0.35f), 0.8f));
    }

    private static void Pebble(SKCanvas c, float x, float y, float s)
    {
        using var stone = Pen.Oval(x - 6 * s, y - 4 * s, x + 6 * s, y + 3 * s);
        Pen.Flat(c, stone, Alpha(Mix(Night, Stone, 0.3f), 0.8f));
        using var lit = Pen.Oval(x - 4 * s, y - 3 * s, x + 1 * s, y - 1 * s);
        Pen.Flat(c, lit, Alpha(Mix(Night, Stone, 0.5f), 0.6f));
    }

    /// <summary>A chunky gold arrowhead pointing left (the right-hand button mirrors it).</summary>
    private static void Arrow(SKCanvas c)
    {
        using var head = new SKPath();
        head.MoveTo(14, 48);
        head.LineTo(70, 10);
        head.QuadTo(80, 8, 80, 20);
        head.LineTo(80, 76);
        head.QuadTo(80, 88, 70, 86);
        head.Close();
        Pen.Shape(c, head, ButtonGold, 4);
        using var notch = Pen.Poly(36, 48, 66, 30, 66, 40, 50, 48);
        Pen.Flat(c, notch, Alpha(SKColors.White, 0.35f));
    }

    /// <summary>The "something new here" dot: red with a white ring so it reads on any background.</summary>
    private static void RedDot(SKCanvas c)
    {
        using var ring = Pen.Oval(2, 2, 26, 26);
        Pen.Shape(c, ring, SKColors.White, 2, highlight: false);
        using var dot = Pen.Oval(6, 6, 22, 22);
        Pen.Shape(c, dot, ButtonRed, 0);
    }

    /// <summary>
    /// A wooden chest with gold bands and a lock. Earned chests glow and sparkle; an opened one shows
    /// its lid thrown back and its empty inside, so the three states tell apart at a glance.
    /// </summary>
    private static void StageChest(SKCanvas c, bool glow, bool opened) => ChestOf(c, Wood, glow, opened);

    /// <summary>The chest in any wood colour, on a 150 × 150 canvas.</summary>
    internal static void ChestOf(SKCanvas c, SKColor wood, bool glow, bool opened)
    {
        if (glow) Halo(c);
        using (var shadow = Pen.Oval(18, 122, 132, 142)) Pen.Flat(c, shadow, Shadow);
        using var body = Pen.Round(22, 70, 128, 132, 8);
        Pen.Shape(c, body, wood, 4, highlight: false);
        Planks(c, wood, 74, 128);
        if (opened) OpenLid(c, wood);
        else ClosedLid(c, wood);
        foreach (float x in new[] { 36f, 104f })
        {
            using var band = Pen.Round(x, opened ? 70 : 40, x + 10, 132, 2);
            Pen.Shape(c, band, Gold, 2.5f, highlight: false);
        }
        float lockTop = opened ? 90 : 62;
        using var plate = Pen.Round(63, lockTop, 87, lockTop + 28, 5);
        Pen.Shape(c, plate, Gold, 3);
        using var hole = Pen.Poly(73, lockTop + 10, 77, lockTop + 10, 78, lockTop + 20, 72, lockTop + 20);
        Pen.Flat(c, hole, Outline);
        if (glow)
            foreach (var (x, y, r) in new[] { (28f, 34f, 11f), (126f, 46f, 9f), (118f, 14f, 6f), (14f, 92f, 6f) })
            {
                using var spark = Pen.Star(x, y, r, r * 0.3f, 4);
                Pen.Flat(c, spark, SKColors.White);
            }
    }

    /// <summary>Rays and a warm light behind an earned chest, bright right up to the chest's edges.</summary>
    private static void Halo(SKCanvas c)
    {
        var centre = new SKPoint(75, 78);
        using var light = new SKPaint { IsAntialias = true };
        light.Shader = SKShader.CreateRadialGradient(centre, 75, [Spark, Alpha(Gold, 0.9f), Alpha(Gold, 0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6, w = 0.12f;
            using var ray = Pen.Poly(centre.X, centre.Y, centre.X + 90 * MathF.Cos(a - w), centre.Y + 90 * MathF.Sin(a - w),
                centre.X + 90 * MathF.Cos(a + w), centre.Y + 90 * MathF.Sin(a + w));
            c.DrawPath(ray, light);
        }
        Pen.Glow(c, centre, 70, Alpha(Spark, 0.8f));
    }

    private static void ClosedLid(SKCanvas c, SKColor wood)
    {
        using var lid = new SKPath();
        lid.MoveTo(18, 74);
        lid.LineTo(18, 58);
        lid.CubicTo(18, 28, 132, 28, 132, 58);
        lid.LineTo(132, 74);
        lid.Close();
        Pen.Shape(c, lid, Light(wood, 0.08f), 4);
        using var rim = Pen.Round(16, 66, 134, 78, 4);
        Pen.Shape(c, rim, Gold, 3, highlight: false);
    }

    /// <summary>The lid tipped back behind the box, its underside dark, and the empty dark inside.</summary>
    private static void OpenLid(SKCanvas c, SKColor wood)
    {
        using var lid = Pen.Poly(24, 70, 30, 22, 120, 22, 126, 70);
        Pen.Shape(c, lid, Dark(wood, 0.3f), 4, highlight: false);
        using var inside = Pen.Round(28, 62, 122, 80, 5);
        Pen.Shape(c, inside, Dark(wood, 0.7f), 4, highlight: false);
        using var rim = Pen.Round(16, 74, 134, 84, 4);
        Pen.Shape(c, rim, Gold, 3, highlight: false);
    }

    /// <summary>Horizontal plank joints across the box, below the lid.</summary>
    private static void Planks(SKCanvas c, SKColor wood, float top, float bottom)
    {
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Alpha(Dark(wood, 0.5f), 0.8f) };
        for (float y = top + 20; y < bottom - 6; y += 20) c.DrawLine(26, y, 124, y, joint);
    }
}
