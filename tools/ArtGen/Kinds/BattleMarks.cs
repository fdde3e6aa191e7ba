using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Pictures the battle lays over units: the protective bubble ("ui2/protecCover", tinted by the
/// game), the ice patch under a shielded hero ("ui2/snow"), the block of ice on a frozen enemy
/// ("ui2/imgfrozen") and three frames of the thunder mage's beam ("ui2/td1", "td2", "td4"), which
/// the game stretches along the beam and swaps at random. Effects have no outline.
/// </summary>
public static class BattleMarks
{
    public const int BeamW = 150, BeamH = 512;

    public static void Make(Output o)
    {
        o.Png("ui2/protecCover", 140, 140, Bubble);
        o.Png("ui2/snow", 115, 57, Snow);
        o.Png("ui2/imgfrozen", 45, 90, Frozen);
        foreach (int frame in new[] { 1, 2, 4 })
            o.Png("ui2/td" + frame, BeamW, BeamH, c => Beam(c, frame));
    }

    /// <summary>Near white so the game's tint decides the colour; brighter at the rim, like a soap film.</summary>
    private static void Bubble(SKCanvas c)
    {
        using var film = new SKPaint { IsAntialias = true };
        film.Shader = SKShader.CreateRadialGradient(new SKPoint(70, 70), 66,
            [Alpha(SKColors.White, 0.1f), Alpha(SKColors.White, 0.25f), Alpha(SKColors.White, 0.8f)], [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(70, 70, 66, film);
        using var rim = Pen.Oval(5, 5, 135, 135);
        Pen.Stroke(c, rim, Alpha(SKColors.White, 0.9f), 3);
        using var shine = Pen.Oval(30, 22, 66, 44);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.6f));
    }

    private static void Snow(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(57.5f, 28.5f), 28, Alpha(Ice, 0.6f));
        using var patch = Pen.Oval(6, 16, 109, 50);
        Pen.Flat(c, patch, Alpha(Light(Ice, 0.6f), 0.85f));
        for (int i = 0; i < 7; i++)
        {
            float x = 16 + Hash.Unit(i, 41) * 84, y = 18 + Hash.Unit(i, 42) * 24, r = 4 + Hash.Unit(i, 43) * 4;
            using var flake = Pen.Star(x, y, r, r * 0.3f, 4);
            Pen.Flat(c, flake, SKColors.White);
        }
    }

    private static void Frozen(SKCanvas c)
    {
        using var block = Pen.Poly(4, 16, 18, 3, 41, 10, 42, 80, 26, 88, 3, 78);
        using (var ice = new SKPaint { IsAntialias = true })
        {
            ice.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(45, 90),
                [Alpha(Light(Ice, 0.6f), 0.85f), Alpha(Ice, 0.6f), Alpha(Dark(Ice, 0.3f), 0.7f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(block, ice);
        }
        Pen.Stroke(c, block, Alpha(SKColors.White, 0.8f), 2);
        using var facet = Pen.Poly(10, 18, 20, 9, 22, 44, 12, 52);
        Pen.Flat(c, facet, Alpha(SKColors.White, 0.45f));
    }

    /// <summary>A jagged bolt from top to bottom: a wide pale glow, then a white core; each frame zigzags differently.</summary>
    private static void Beam(SKCanvas c, int frame)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(BeamW / 2f, 0);
        for (int i = 1; i <= 16; i++)
            bolt.LineTo(BeamW / 2f + (Hash.Unit(frame, i) - 0.5f) * BeamW * 0.5f, i * BeamH / 16f);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        foreach (var (width, color) in new[] { (48f, Alpha(Ice, 0.25f)), (24f, Alpha(Ice, 0.6f)), (9f, SKColors.White) })
        {
            stroke.StrokeWidth = width;
            stroke.Color = color;
            c.DrawPath(bolt, stroke);
        }
    }
}
