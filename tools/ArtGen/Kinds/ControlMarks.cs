using System.Text.Json.Nodes;
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Marks over an enemy that something holds: the stun mark "spineAni/AugmentSkill_17" (three stars
/// circling over the head, "hunluan") and the thunder mark "Prefabs/EffectThunder" (an electric ring
/// "f" that the game turns at random, and a spark "d" that it shifts, turns and flips between white
/// and black, so the spark is drawn white). Light effects, so no outline except on the stars.
/// </summary>
public static class ControlMarks
{
    private const int Stars = 3, OrbitKeys = 12;
    private const float OrbitX = 24, OrbitY = 8, Loop = 0.9f;
    public const int RingSize = 80, SparkSize = 36;

    public static void Make(Output o)
    {
        StunMark(o);
        ThunderMark(o);
    }

    private static void StunMark(Output o)
    {
        var r = new Rig(o, "AugmentSkill_17");
        r.Bone("root", null, 0, 0).Bone("ring", "root", 0, 0);
        for (int i = 0; i < Stars; i++) r.Bone("star" + i, "root", 0, 0);
        r.Slot("ring", "ring");
        for (int i = 0; i < Stars; i++) r.Slot("star" + i, "star" + i);
        r.Picture("ring", 60, 24, 0, 0, c =>
        {
            using var p = Pen.Oval(4, 4, 56, 20);
            Pen.Stroke(c, p, Alpha(Light(Royal, 0.3f), 0.7f), 3);
        });
        o.Png(r.Folder + "/star", 18, 18, c =>
        {
            using var s = Pen.Star(9, 9.5f, 8, 3.6f, 5);
            Pen.Shape(c, s, Gold, 2, highlight: false);
        });
        var a = r.Animation("hunluan", Loop);
        for (int i = 0; i < Stars; i++)
        {
            r.Use("star" + i, "star", 18, 18, 0, 0);
            var path = new K[OrbitKeys + 1];
            var size = new K[OrbitKeys + 1];
            for (int k = 0; k <= OrbitKeys; k++)
            {
                float turn = 2 * MathF.PI * ((float)k / OrbitKeys + (float)i / Stars);
                float t = Loop * k / OrbitKeys, front = -MathF.Sin(turn);
                path[k] = new K(t, OrbitX * MathF.Cos(turn), OrbitY * MathF.Sin(turn));
                // Nearer (lower on the orbit) reads bigger, so the circle seems to lie flat.
                float s = 0.95f + 0.25f * front;
                size[k] = new K(t, s, s);
            }
            a.Translate("star" + i, path).Scale("star" + i, size);
        }
        r.Write();
        o.Json(r.Folder, Templates.Node("AugmentSkill_17", 60, 30).With(Templates.Skeleton(r, "hunluan")).With(Templates.Behaviour("AugmentSkill_17")));
    }

    private static void ThunderMark(Output o)
    {
        o.Png("ui2/thunder_ring", RingSize, RingSize, Ring);
        o.Png("ui2/thunder_spark", SparkSize, SparkSize, Spark);
        var f = Templates.Node("f", RingSize, RingSize).With(Templates.Image("ui2/thunder_ring"));
        var d = Templates.Node("d", SparkSize, SparkSize).With(Templates.Image("ui2/thunder_spark"));
        o.Json("Prefabs/EffectThunder", Templates.Node("EffectThunder", RingSize, RingSize, f, d));
    }

    /// <summary>A jagged arc around the unit, broken into three crackling strands.</summary>
    private static void Ring(SKCanvas c)
    {
        const float mid = RingSize / 2f, radius = 32;
        Pen.Glow(c, new SKPoint(mid, mid), radius + 6, Alpha(Ice, 0.25f));
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        for (int strand = 0; strand < 3; strand++)
        {
            using var bolt = new SKPath();
            for (int i = 0; i <= 8; i++)
            {
                float a = (strand * 120 + i * 11) * MathF.PI / 180f;
                float rr = radius + (Hash.Unit(strand, i) - 0.5f) * 10;
                var pt = new SKPoint(mid + rr * MathF.Cos(a), mid + rr * MathF.Sin(a));
                if (i == 0) bolt.MoveTo(pt);
                else bolt.LineTo(pt);
            }
            foreach (var (width, color) in new[] { (7f, Alpha(Ice, 0.55f)), (2.5f, SKColors.White) })
            {
                stroke.StrokeWidth = width;
                stroke.Color = color;
                c.DrawPath(bolt, stroke);
            }
        }
    }

    private static void Spark(SKCanvas c)
    {
        const float mid = SparkSize / 2f;
        Pen.Glow(c, new SKPoint(mid, mid), mid, Alpha(SKColors.White, 0.5f));
        using var s = Pen.Star(mid, mid, 16, 4, 4, -45);
        Pen.Flat(c, s, SKColors.White);
    }
}
