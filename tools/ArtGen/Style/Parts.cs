using SkiaSharp;

namespace Tarn.ArtGen.Style;

/// <summary>Body parts that many characters share, drawn in the picture sizes the biped rig expects.</summary>
public static class Parts
{
    /// <summary>Arm, 10 × 20: sleeve from the shoulder, hand at the bottom.</summary>
    public static void Arm(SKCanvas c, SKColor sleeve, SKColor hand)
    {
        using var s = Pen.Round(1.5f, 1, 8.5f, 13, 3.5f);
        Pen.Shape(c, s, sleeve, 2);
        using var h = Pen.Oval(1.5f, 12.5f, 8.5f, 19.5f);
        Pen.Shape(c, h, hand, 2, highlight: false);
    }

    /// <summary>Leg, 11 × 20: trouser from the hip, boot with the toe to the left.</summary>
    public static void Leg(SKCanvas c, SKColor trouser, SKColor boot)
    {
        using var t = Pen.Round(2, 0.5f, 9.5f, 13, 3);
        Pen.Shape(c, t, trouser, 2);
        using var b = new SKPath();
        b.MoveTo(2.5f, 11);
        b.LineTo(9.5f, 11);
        b.LineTo(9.8f, 18.5f);
        b.LineTo(1.5f, 18.5f);
        b.QuadTo(0.8f, 15, 2.5f, 14.5f);
        b.Close();
        Pen.Shape(c, b, boot, 2, highlight: false);
    }

    /// <summary>Ground shadow, 46 × 12.</summary>
    public static void Shadow(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(23, 6), 23, [Palette.Shadow, Palette.Shadow.WithAlpha(0)], [0.55f, 1f], SKShaderTileMode.Clamp);
        c.Save();
        c.Scale(1, 12f / 46f, 23, 6);
        c.DrawCircle(23, 6, 23, p);
        c.Restore();
    }

    /// <summary>An eye looking left: a dark dot with a catch-light.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, SKColor iris)
    {
        using var e = Pen.Oval(x - r, y - r * 1.2f, x + r, y + r * 1.2f);
        Pen.Flat(c, e, iris);
        using var glint = Pen.Oval(x - r * 0.6f, y - r * 0.9f, x - r * 0.05f, y - r * 0.3f);
        Pen.Flat(c, glint, SKColors.White);
    }
}
