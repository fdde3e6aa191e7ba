/*
 * Draws the hit flash and the death burst and writes a rig and a prefab for each. Both methods
 * follow the same path: bones, slots and pictures, then one animation, then the rig's Write and a
 * JSON node that carries the skeleton and a behaviour of the effect's name. The pictures are drawn
 * centred on their bones, so scaling makes them grow from the middle, and the last keys fade them
 * to nothing.
 */
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Battle effects: short, bright, outline-free bursts that grow and fade. The hit flash plays "jida"
/// on its root; the death burst plays "baozha" on its child "entity".
/// </summary>
public static class Effects
{
    public static void Make(Output o)
    {
        HurtEffect(o);
        DieEffect(o);
    }

    private static void HurtEffect(Output o)
    {
        var r = new Rig(o, "HurtEffect");
        r.Bone("root", null, 0, 0).Bone("ring", "root", 0, 0).Bone("star", "root", 0, 0);
        r.Slot("ring", "ring").Slot("star", "star");
        r.Picture("ring", 64, 64, 0, 0, c =>
        {
            using var p = Pen.Oval(6, 6, 58, 58);
            Pen.Stroke(c, p, Light(Spark, 0.3f), 5);
        });
        r.Picture("star", 64, 64, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(32, 32), 30, Alpha(Fire, 0.6f));
            using var s = Pen.Star(32, 32, 30, 9, 6);
            Pen.Shape(c, s, Spark, 0);
            using var core = Pen.Oval(24, 24, 40, 40);
            Pen.Flat(c, core, SKColors.White);
        });
        const float d = 0.3f;
        // The star pops to full size by 0.08 and stays opaque until 0.12, while the ring keeps
        // widening and fading over the whole 0.3, so the ring reads as a shock wave leaving the
        // star.
        r.Animation("jida", d)
            .Scale("star", new K(0, 0.3f, 0.3f), K.E(0.08f, 1.2f, 1.2f), new K(d, 0.8f, 0.8f))
            .Rotate("star", new K(0, 0), new K(d, 40))
            .Scale("ring", new K(0, 0.2f, 0.2f), K.E(d, 1.4f, 1.4f))
            .Fade("star", (0, 1), (0.12f, 1), (d, 0))
            .Fade("ring", (0, 0.9f), (d, 0));
        r.Write();
        o.Json(r.Folder, Templates.Node("HurtEffect", 64, 64).With(Templates.Skeleton(r)).With(Templates.Behaviour("HurtEffect")));
    }

    private static void DieEffect(Output o)
    {
        var r = new Rig(o, "DieEffect");
        r.Bone("root", null, 0, 0).Bone("flash", "root", 0, 0);
        // Five puffs that drift outwards from the centre, each on its own bone.
        var puffs = new (float X, float Y)[] { (-26, 6), (24, 12), (-12, 26), (16, -14), (-8, -18) };
        for (int i = 0; i < puffs.Length; i++) r.Bone("puff" + i, "root", 0, 0);
        for (int i = 0; i < puffs.Length; i++) r.Slot("puff" + i, "puff" + i);
        // The flash gets its slot after the puffs so that it covers them at the start; it has
        // faded by 0.3, and the smoke has the second half to itself.
        r.Slot("flash", "flash");
        // One puff image is written once and then attached to all five slots by name; the 48 × 48
        // size is repeated in the Use call and has to change with it.
        o.Png(r.Folder + "/puff", 48, 48, c =>
        {
            using var p = Pen.Oval(4, 4, 44, 44);
            Pen.Shape(c, p, Smoke, 0);
        });
        for (int i = 0; i < puffs.Length; i++) r.Use("puff" + i, "puff", 48, 48, 0, 0);
        r.Picture("flash", 96, 96, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(48, 48), 46, Alpha(Fire, 0.9f));
            using var s = Pen.Star(48, 48, 40, 16, 8, -67.5f);
            Pen.Shape(c, s, Spark, 0, highlight: false);
        });

        const float d = 0.6f;
        var a = r.Animation("baozha", d)
            .Scale("flash", new K(0, 0.4f, 0.4f), K.E(0.1f, 1.3f, 1.3f), new K(0.3f, 0.6f, 0.6f))
            .Fade("flash", (0, 1), (0.1f, 1), (0.3f, 0));
        for (int i = 0; i < puffs.Length; i++)
        {
            var (x, y) = puffs[i];
            float s = 0.7f + 0.1f * i;
            // Puffs start at 0.2 of their offset and end at 1.6 of it, plus 10 upwards so the
            // smoke rises: the first goes from (-5.2, 1.2) to (-41.6, 19.6). Later puffs are
            // larger, with s running from 0.7 to 1.1.
            a.Translate("puff" + i, new K(0, x * 0.2f, y * 0.2f), K.E(d, x * 1.6f, y * 1.6f + 10))
                .Scale("puff" + i, new K(0, 0.3f, 0.3f), K.E(0.2f, s, s), new K(d, s + 0.3f, s + 0.3f))
                .Color("puff" + i, (0, Alpha(Light(Fire, 0.3f), 1)), (0.15f, Alpha(Smoke, 1)), (d, Alpha(Dark(Smoke, 0.3f), 0)));
        }
        r.Write();
        var entity = Templates.Node("entity", 0, 0).With(Templates.Skeleton(r));
        o.Json(r.Folder, Templates.Node("DieEffect", 96, 96, entity).With(Templates.Behaviour("DieEffect")));
    }
}
