/*
 * Builds emblem outlines as closed paths in a 128 × 128 space with y pointing down. Each call
 * returns a new path, which the caller owns and disposes. No colour or paint is set here: a path
 * is meant for a painter such as Pen.Shape or Pen.Flat. Straight-edged emblems pass corner pairs
 * to Pen.Poly, curved ones are traced by hand, and shapes with holes rely on the even-odd fill
 * type.
 */
using SkiaSharp;

namespace Tarn.ArtGen.Style;

/// <summary>Simple emblem shapes drawn centred in a 128 × 128 picture, for icons.</summary>
public static class Glyphs
{
    public static SKPath Sword() => Pen.Poly(58, 100, 58, 40, 64, 18, 70, 40, 70, 100, 86, 100, 86, 108, 70, 108, 70, 118, 58, 118, 58, 108, 42, 108, 42, 100);

    /// <summary>
    /// Runs from the bottom tip up the left lobe to the notch at (64, 46), then down the right. The
    /// halves mirror about x = 64, so a control point moved to x on one side needs 128 - x on the
    /// other.
    /// </summary>
    public static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(64, 106);
        p.CubicTo(20, 78, 22, 34, 46, 32);
        p.CubicTo(56, 31, 62, 38, 64, 46);
        p.CubicTo(66, 38, 72, 31, 82, 32);
        p.CubicTo(106, 34, 108, 78, 64, 106);
        p.Close();
        return p;
    }

    public static SKPath Shield()
    {
        var p = new SKPath();
        p.MoveTo(64, 20);
        p.LineTo(100, 32);
        p.CubicTo(100, 72, 88, 96, 64, 110);
        p.CubicTo(40, 96, 28, 72, 28, 32);
        p.Close();
        return p;
    }

    public static SKPath Bolt() => Pen.Poly(72, 16, 36, 70, 60, 70, 52, 112, 92, 52, 68, 52);

    public static SKPath Drop()
    {
        var p = new SKPath();
        p.MoveTo(64, 18);
        p.CubicTo(82, 46, 96, 62, 96, 80);
        p.CubicTo(96, 98, 82, 110, 64, 110);
        p.CubicTo(46, 110, 32, 98, 32, 80);
        p.CubicTo(32, 62, 46, 46, 64, 18);
        p.Close();
        return p;
    }

    /// <summary>
    /// The last two curves dip to (62, 66) before returning to the tip, which splits a small left
    /// tongue from the main flame.
    /// </summary>
    public static SKPath Flame()
    {
        var p = new SKPath();
        p.MoveTo(64, 14);
        p.CubicTo(70, 40, 96, 52, 94, 82);
        p.CubicTo(92, 102, 78, 112, 64, 112);
        p.CubicTo(48, 112, 34, 100, 34, 82);
        p.CubicTo(34, 66, 44, 58, 50, 48);
        p.CubicTo(54, 60, 58, 64, 62, 66);
        p.CubicTo(60, 48, 60, 30, 64, 14);
        p.Close();
        return p;
    }

    /// <summary>
    /// The head's base lies on x - y = 32. The outline passes (80, 48) twice because it retraces
    /// that base to reach the shaft's other edge at (88, 56).
    /// </summary>
    public static SKPath Arrow() => Pen.Poly(20, 108, 80, 48, 70, 38, 106, 22, 90, 58, 80, 48, 88, 56, 28, 116);

    public static SKPath Boot() => Pen.Poly(44, 22, 74, 22, 74, 74, 104, 86, 106, 106, 34, 106, 34, 90, 44, 80);

    /// <summary>A clock face with its hands cut out.</summary>
    public static SKPath Clock()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(64, 66, 42);
        p.AddRoundRect(new SKRect(60, 34, 68, 70), 4, 4);
        p.AddRoundRect(new SKRect(64, 62, 90, 70), 4, 4);
        return p;
    }

    public static SKPath Snowflake()
    {
        using var lines = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3, ca = MathF.Cos(a), sa = MathF.Sin(a);
            lines.MoveTo(64, 64);
            lines.LineTo(64 + ca * 46, 64 + sa * 46);
            // A small fork two thirds of the way out.
            float fx = 64 + ca * 30, fy = 64 + sa * 30;
            foreach (float turn in new[] { 0.6f, -0.6f })
            {
                lines.MoveTo(fx, fy);
                lines.LineTo(fx + MathF.Cos(a + turn) * 14, fy + MathF.Sin(a + turn) * 14);
            }
        }
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Turns the 10-wide strokes into a fillable outline, since the bare lines enclose no area.
        // Round caps add 5, so arms reach 51 from the centre.
        return pen.GetFillPath(lines);
    }

    public static SKPath Star() => Pen.Star(64, 66, 46, 20, 5);

    public static SKPath Coin()
    {
        var p = new SKPath();
        p.AddCircle(64, 64, 44);
        return p;
    }

    public static SKPath Diamond() => Pen.Poly(64, 112, 18, 52, 38, 24, 90, 24, 110, 52);

    public static SKPath Log() => Pen.Round(18, 48, 110, 84, 18);

    public static SKPath Scarecrow() => Pen.Poly(58, 16, 70, 16, 70, 44, 108, 44, 108, 56, 70, 56, 70, 114, 58, 114, 58, 56, 20, 56, 20, 44, 58, 44);

    public static SKPath Swirl()
    {
        var p = new SKPath();
        p.AddCircle(64, 64, 40);
        p.AddCircle(64, 64, 18);
        // Both circles wind the same way, so the default winding rule would fill the inner one;
        // even-odd leaves a ring from radius 18 to 40.
        p.FillType = SKPathFillType.EvenOdd;
        return p;
    }

    public static SKPath Castle() => Pen.Poly(22, 112, 22, 40, 38, 40, 38, 52, 50, 52, 50, 40, 78, 40, 78, 52, 90, 52, 90, 40, 106, 40, 106, 112);

    /// <summary>
    /// A quadratic curve reaches only halfway to its control point, so the lids peak at y = 39 and
    /// 89, not 14 and 114.
    /// </summary>
    public static SKPath Eye()
    {
        var p = new SKPath();
        p.MoveTo(14, 64);
        p.QuadTo(64, 14, 114, 64);
        p.QuadTo(64, 114, 14, 64);
        p.Close();
        return p;
    }
}
