using SkiaSharp;

namespace Tarn.ArtGen.Style;

/// <summary>
/// The shared way of painting a shape: a fill lit from the top left (light to dark across the shape's
/// bounds), a soft highlight in its upper-left part, and a dark outline of the given width.
/// </summary>
public static class Pen
{
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float outline = 3, bool highlight = true)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Palette.Light(color, 0.22f), color, Palette.Dark(color, 0.28f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        if (highlight && b.Width > 6 && b.Height > 6)
        {
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var glow = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
            c.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.42f), glow);
            c.Restore();
        }
        if (outline > 0) Stroke(c, path, Palette.Outline, outline);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, p);
    }

    /// <summary>A flat fill with no lighting, for details (eyes, trims, mortar lines).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, p);
    }

    /// <summary>A glow: a radial fade from <paramref name="inner"/> at the centre to transparent at the edge.</summary>
    public static void Glow(SKCanvas c, SKPoint centre, float radius, SKColor inner)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, inner.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, radius, p);
    }

    /// <summary>The outline of <paramref name="line"/> drawn <paramref name="width"/> wide with round ends, as a shape to fill.</summary>
    public static SKPath Thick(SKPath line, float width)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        return pen.GetFillPath(line);
    }

    public static SKPath Oval(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(l, t, r, b));
        return p;
    }

    public static SKPath Round(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>A closed polygon through the points (x0, y0, x1, y1, ...).</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A star of <paramref name="points"/> tips around (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turn = -90)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turn + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return Poly(xy);
    }
}
