using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The visible augments that stand on the field: the rolling log "spineAni/AugmentSkill_14" (short and
/// long, plain and burning: "1_yuanmu_duan", "1_yuanmu_chang", "2_huo_yuanmu_duan",
/// "2_huo_yuanmu_chang"; the bark turns as it rolls) and the scarecrow decoy
/// "spineAni/AugmentSkill_192021" (skin "1" straw in a blue shirt, skin "2" plated in iron and wood;
/// "4_chuxian" springing up out of the ground, "1_daiji" swaying).
/// </summary>
public static class AugmentSkills
{
    public static void Make(Output o)
    {
        RollingLog(o);
        Scarecrow(o);
    }

    private const int RollFrames = 3, LogH = 66, Groove = 15;
    private const float Roll = 0.15f, Flicker = 2 * Roll;
    private static readonly SKColor Char = Mix(Wood, Outline, 0.3f);
    private static readonly SKColor Glowing = new(0xFF, 0xB8, 0x8C);

    /// <summary>One log of either length: the turning bark frames, a shadow, and flames along it that only the burning states show.</summary>
    private static void RollingLog(Output o)
    {
        var r = new Rig(o, "AugmentSkill_14");
        var lengths = new (string Name, int W, float[] Flames)[]
        {
            ("duan", 190, [-56, 0, 56]),
            ("chang", 370, [-144, -72, 0, 72, 144]),
        };
        r.Bone("root", null, 0, 0).Bone("log", "root", 0, 0);
        foreach (var (name, _, flames) in lengths)
            for (int i = 0; i < flames.Length; i++) r.Bone($"flame_{name}{i}", "log", flames[i], 20);
        foreach (var (name, w, _) in lengths)
        {
            r.Slot("shadow_" + name, "root", name == "duan");
            r.Picture("shadow_" + name, w, 22, 0, -30, c => LogShadow(c, w));
        }
        foreach (var (name, w, _) in lengths)
            for (int f = 0; f < RollFrames; f++)
            {
                var slot = $"{name}{f}";
                r.Slot(slot, "log", name == "duan" && f == 0);
                int frame = f;
                r.Picture(slot, w, LogH, 0, 0, c => Log(c, w, frame));
            }
        foreach (var (name, _, flames) in lengths)
            for (int i = 0; i < flames.Length; i++) r.Slot($"flame_{name}{i}", $"flame_{name}{i}", false);
        o.Png(r.Folder + "/flame", 44, 60, Flame);
        foreach (var (name, _, flames) in lengths)
            for (int i = 0; i < flames.Length; i++) r.Use($"flame_{name}{i}", "flame", 44, 60, 0, 22);

        foreach (var burning in new[] { false, true })
            foreach (var (name, _, flames) in lengths)
            {
                var a = r.Animation((burning ? "2_huo_yuanmu_" : "1_yuanmu_") + name, burning ? Flicker : Roll);
                float d = burning ? Flicker : Roll;
                ShowOnly(a, lengths.Select(l => l.Name), name);
                RollBark(a, name, d, burning);
                if (burning) Burn(a, name, flames.Length);
            }
        r.Write();
        o.Json(r.Folder, Templates.Node("AugmentSkill_14", 180, 60).With(Templates.Skeleton(r, "1_yuanmu_duan")).With(Templates.Behaviour("AugmentSkill_14")));
    }

    /// <summary>The other length's log and shadow stay hidden; this one's shadow shows.</summary>
    private static void ShowOnly(Anim a, IEnumerable<string> names, string shown)
    {
        foreach (var n in names)
        {
            a.Attach("shadow_" + n, (0, n == shown ? "shadow_" + n : null));
            if (n == shown) continue;
            for (int f = 0; f < RollFrames; f++) a.Attach($"{n}{f}", (0, null));
        }
    }

    /// <summary>Steps through the bark frames so the grooves climb over the top; a burning log glows and repeats the turn twice in its longer loop.</summary>
    private static void RollBark(Anim a, string name, float d, bool burning)
    {
        int turns = (int)MathF.Round(d / Roll);
        float step = Roll / RollFrames;
        for (int f = 0; f < RollFrames; f++)
        {
            var slot = $"{name}{f}";
            var keys = new List<(float, string?)> { (0, f == 0 ? slot : null) };
            for (int t = 0; t < turns; t++)
            {
                float on = t * Roll + f * step;
                if (on > 0) keys.Add((on, slot));
                keys.Add((on + step, null));
            }
            if (f == 0) keys.Add((d, slot));
            a.Attach(slot, keys.ToArray());
            if (burning) a.Color(slot, (0, Glowing), (d / 2, Light(Glowing, 0.15f)), (d, Glowing));
        }
        a.Translate("log", new K(0, 0, 0), new K(d / 2, 0, 1.5f), new K(d, 0, 0));
    }

    /// <summary>Every flame shows and flickers, each a little out of step with the next.</summary>
    private static void Burn(Anim a, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var slot = $"flame_{name}{i}";
            a.Attach(slot, (0, slot));
            float lift = 0.9f + 0.25f * Hash.Unit(i, 41);
            var keys = new K[5];
            for (int k = 0; k <= 4; k++)
            {
                bool tall = (k + i) % 2 == 0;
                keys[k] = K.E(Flicker * k / 4, tall ? 0.88f : 1.12f, tall ? lift * 1.15f : lift * 0.85f);
            }
            keys[4] = K.E(Flicker, keys[0].A, keys[0].B);
            a.Scale(slot, keys).Rotate(slot, K.E(0, -5 + 10 * (i % 2)), K.E(Flicker / 2, 5 - 10 * (i % 2)), K.E(Flicker, -5 + 10 * (i % 2)));
        }
    }

    private static void LogShadow(SKCanvas c, int w)
    {
        using var p = new SKPaint { IsAntialias = true };
        using var oval = Pen.Round(6, 4, w - 6, 18, 7);
        p.Color = Palette.Shadow;
        c.DrawPath(oval, p);
    }

    /// <summary>
    /// A log lying across the field, w wide: cut ends with rings at both sides, bark with grooves along
    /// its length. <paramref name="frame"/> shifts the grooves and knots by a third of their spacing.
    /// </summary>
    private static void Log(SKCanvas c, int w, int frame)
    {
        const float top = 6, bottom = LogH - 6, cap = 16;
        using var body = Pen.Round(cap / 2, top, w - cap / 2, bottom, 14);
        Pen.Shape(c, body, Wood, 0);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        float shift = frame * Groove / (float)RollFrames;
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Dark(Wood, 0.45f), StrokeCap = SKStrokeCap.Round };
        for (float y = top - Groove + shift; y < bottom + Groove; y += Groove)
        {
            using var line = new SKPath();
            line.MoveTo(cap / 2, y);
            for (int x = 20; x <= w; x += 20)
                line.LineTo(x, y + (Hash.Unit(x, (int)(y - shift) + 100) - 0.5f) * 4);
            c.DrawPath(line, groove);
        }
        for (int k = 0; k < w / 60; k++)
        {
            float kx = 30 + k * 60 + Hash.Unit(k, 7) * 20;
            float ky = top + ((Hash.Unit(k, 8) * (bottom - top) + shift * 2) % (bottom - top));
            using var knot = Pen.Oval(kx - 7, ky - 4, kx + 7, ky + 4);
            Pen.Flat(c, knot, Dark(Wood, 0.55f));
        }
        // Rounder towards the viewer: light along the top, shade along the bottom.
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [SKColors.White.WithAlpha(60), SKColors.Transparent, Outline.WithAlpha(90)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, top, w, bottom - top, shade);
        c.Restore();
        Pen.Stroke(c, body, Outline, 2.5f);
        foreach (var x in new[] { cap / 2, w - cap / 2 })
        {
            using var end = Pen.Oval(x - cap / 2, top, x + cap / 2, bottom);
            Pen.Shape(c, end, Light(Wood, 0.45f), 2.5f, highlight: false);
            using var ring = Pen.Oval(x - cap / 4, top + 10, x + cap / 4, bottom - 10);
            Pen.Stroke(c, ring, Dark(Wood, 0.2f), 1.5f);
            using var heart = Pen.Oval(x - 2, (top + bottom) / 2 - 3, x + 2, (top + bottom) / 2 + 3);
            Pen.Flat(c, heart, Char);
        }
    }

    /// <summary>A tongue of fire rising from its base at the bottom centre: orange outside, yellow within.</summary>
    private static void Flame(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(22, 44), 22, Alpha(Fire, 0.45f));
        using var outer = Tongue(2, 55, 16);
        Pen.Flat(c, outer, Alpha(Fire, 0.92f));
        using var inner = Tongue(22, 53, 7.5f);
        Pen.Flat(c, inner, Spark);
    }

    /// <summary>A flame outline from its tip at <paramref name="top"/> to its round base, leaning a little to the right.</summary>
    private static SKPath Tongue(float top, float bottom, float half)
    {
        const float cx = 22;
        float h = bottom - top;
        var p = new SKPath();
        p.MoveTo(cx, top);
        p.CubicTo(cx + half * 0.5f, top + h * 0.3f, cx + half * 1.25f, top + h * 0.52f, cx + half, bottom - h * 0.18f);
        p.CubicTo(cx + half * 0.8f, bottom, cx - half * 0.8f, bottom, cx - half, bottom - h * 0.18f);
        p.CubicTo(cx - half * 1.2f, top + h * 0.6f, cx - half * 0.4f, top + h * 0.4f, cx, top);
        p.Close();
        return p;
    }

    /// <summary>The decoy: a post from the ground, a cross-bar with straw hands, a shirt, a sack head and a hat.</summary>
    private static void Scarecrow(Output o)
    {
        var r = new Rig(o, "AugmentSkill_192021");
        r.Bone("root", null, 0, 0).Bone("base", "root", 0, Biped.FeetY).Bone("body", "base", 0, 52).Bone("head", "body", 0, 26).Bone("hat", "head", 0, 15).Bone("dirt", "base", 0, 0);
        r.Slot("shadow", "root").Slot("dirt", "dirt", false).Slot("post", "base").Slot("bar", "body").Slot("shirt", "body").Slot("head", "head").Slot("hat", "hat");
        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        r.Picture("dirt", 70, 26, 0, 4, Dirt);
        r.Picture("post", 12, 64, 0, 30, c => Post(c, false));
        r.Picture("bar", 84, 18, 0, 10, StrawArms);
        r.Picture("shirt", 42, 40, 0, 0, c => Shirt(c, AllyBlue));
        r.Picture("head", 32, 32, 0, 2, SackHead);
        r.Picture("hat", 48, 24, 0, 2, StrawHat);
        // Skin "1" is the straw one the default already draws.
        r.Use("shirt", "shirt", 42, 40, 0, 0, "1");
        r.Picture("post", 14, 64, 0, 30, c => Post(c, true), "2");
        r.Picture("shirt", 46, 42, 0, 0, PlankArmour, "2");
        r.Picture("hat", 40, 30, 0, 4, BucketHelm, "2");

        const float rise = 0.8f;
        r.Animation("4_chuxian", rise)
            .Scale("base", new K(0, 0.3f, 0), K.E(0.45f, 1.15f, 1.2f), new K(0.6f, 0.95f, 0.92f), K.E(rise, 1, 1))
            .Rotate("body", new K(0, -12), K.E(0.45f, 8), K.E(rise, 0))
            .Attach("dirt", (0, "dirt"), (rise, null))
            .Scale("dirt", new K(0, 0.5f, 0.5f), K.E(0.3f, 1.2f, 1.1f), new K(rise, 1.3f, 1))
            .Fade("dirt", (0, 1), (0.45f, 0.9f), (rise, 0));
        const float sway = 1.6f;
        r.Animation("1_daiji", sway)
            .Rotate("body", K.E(0, -3), K.E(sway / 2, 3), K.E(sway, -3))
            .Rotate("head", K.E(0, 4), K.E(sway / 2, -5), K.E(sway, 4))
            .Rotate("hat", K.E(0, -3), K.E(sway / 2, 4), K.E(sway, -3));
        r.Write();
        Units.Template(o, r, "AugmentSkill_192021");
    }

    private static void Dirt(SKCanvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 8 + i * 9 + Hash.Unit(i, 3) * 4, y = 12 + Hash.Unit(i, 4) * 8, s = 5 + Hash.Unit(i, 5) * 4;
            using var clod = Pen.Oval(x - s, y - s * 0.7f, x + s, y + s * 0.7f);
            Pen.Flat(c, clod, Alpha(Dark(Leather, 0.25f), 0.85f));
        }
    }

    private static void Post(SKCanvas c, bool banded)
    {
        float w = banded ? 14 : 12;
        using var post = Pen.Round(2, 1, w - 2, 63, 3);
        Pen.Shape(c, post, Dark(Wood, 0.1f), 2);
        if (!banded) return;
        foreach (var y in new[] { 18f, 42f })
        {
            using var band = Pen.Round(0.5f, y, w - 0.5f, y + 6, 2);
            Pen.Shape(c, band, Iron, 1.5f, highlight: false);
        }
    }

    /// <summary>The cross-bar with straw bursting from both sleeve ends.</summary>
    private static void StrawArms(SKCanvas c)
    {
        using var bar = Pen.Round(10, 5, 74, 13, 3);
        Pen.Shape(c, bar, Dark(Wood, 0.1f), 2);
        foreach (var (x, dir) in new[] { (10f, -1f), (74f, 1f) })
            for (int i = 0; i < 4; i++)
            {
                float a = (-30 + i * 20) * MathF.PI / 180f;
                using var tuft = Pen.Poly(x, 6, x, 14, x + dir * 10 * MathF.Cos(a), 10 + 9 * MathF.Sin(a));
                Pen.Shape(c, tuft, Gold, 1.5f, highlight: false);
            }
    }

    /// <summary>A ragged shirt hung on the bar: ally blue with a patch and a jagged hem.</summary>
    private static void Shirt(SKCanvas c, SKColor cloth)
    {
        using var s = Pen.Poly(4, 6, 14, 2, 28, 2, 38, 6, 40, 16, 34, 16, 34, 34, 30, 38, 26, 34, 21, 39, 16, 34, 12, 38, 8, 34, 8, 16, 2, 16);
        Pen.Shape(c, s, cloth, 2);
        using var patch = Pen.Poly(22, 18, 31, 17, 31, 26, 22, 27);
        Pen.Shape(c, patch, Leather, 1.5f, highlight: false);
        using var rope = Pen.Round(8, 24, 34, 27, 1.5f);
        Pen.Flat(c, rope, Gold);
    }

    private static void PlankArmour(SKCanvas c)
    {
        using var plate = Pen.Poly(3, 6, 14, 2, 32, 2, 43, 6, 44, 18, 38, 18, 37, 38, 9, 38, 8, 18, 2, 18);
        Pen.Shape(c, plate, Iron, 2.5f);
        for (int i = 0; i < 3; i++)
        {
            using var plank = Pen.Round(11, 12 + i * 8, 35, 18 + i * 8, 1.5f);
            Pen.Shape(c, plank, Wood, 1.5f, highlight: false);
            foreach (var x in new[] { 14f, 32f })
            {
                using var rivet = Pen.Oval(x - 1.5f, 13.5f + i * 8, x + 1.5f, 16.5f + i * 8);
                Pen.Flat(c, rivet, DarkSteel);
            }
        }
    }

    /// <summary>A burlap sack with cross-stitched eyes, a patch of a nose and a stitched grin, tied at the neck.</summary>
    private static void SackHead(SKCanvas c)
    {
        var burlap = Mix(Parchment, Leather, 0.45f);
        using var sack = Pen.Oval(3, 2, 29, 28);
        Pen.Shape(c, sack, burlap, 2.5f);
        c.Save();
        c.ClipPath(sack, SKClipOperation.Intersect, true);
        using var weave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Dark(burlap, 0.25f).WithAlpha(120) };
        for (float y = 5; y < 28; y += 4) c.DrawLine(3, y, 29, y, weave);
        c.Restore();
        using var tie = Pen.Poly(11, 26, 21, 26, 23, 31, 9, 31);
        Pen.Shape(c, tie, Gold, 1.5f, highlight: false);
        foreach (var x in new[] { 11f, 21f })
        {
            using var cross = new SKPath();
            cross.MoveTo(x - 3, 10);
            cross.LineTo(x + 3, 16);
            cross.MoveTo(x + 3, 10);
            cross.LineTo(x - 3, 16);
            Pen.Stroke(c, cross, Outline, 2);
        }
        using var nose = Pen.Poly(16, 15, 19, 20, 13, 20);
        Pen.Flat(c, nose, Fire);
        using var grin = new SKPath();
        grin.MoveTo(9, 22);
        grin.QuadTo(16, 26, 23, 22);
        Pen.Stroke(c, grin, Outline, 1.5f);
    }

    private static void StrawHat(SKCanvas c)
    {
        using var brim = Pen.Oval(2, 13, 46, 22);
        Pen.Shape(c, brim, Gold, 2, highlight: false);
        using var crown = Pen.Poly(14, 16, 24, 2, 34, 16);
        Pen.Shape(c, crown, Light(Gold, 0.1f), 2);
        using var band = Pen.Round(15, 13, 33, 16, 1);
        Pen.Flat(c, band, Crimson);
    }

    /// <summary>An upturned iron bucket with a handle and a dent, pulled over the sack.</summary>
    private static void BucketHelm(SKCanvas c)
    {
        using var bucket = Pen.Poly(6, 26, 9, 4, 31, 4, 34, 26);
        Pen.Shape(c, bucket, Iron, 2.5f);
        using var rim = Pen.Round(3, 23, 37, 28, 2);
        Pen.Shape(c, rim, Dark(Iron, 0.2f), 2, highlight: false);
        using var handle = new SKPath();
        handle.MoveTo(8, 14);
        handle.QuadTo(20, 30, 32, 14);
        Pen.Stroke(c, handle, DarkSteel, 2);
        using var slit = Pen.Round(12, 14, 28, 17, 1.5f);
        Pen.Flat(c, slit, Outline);
    }
}
