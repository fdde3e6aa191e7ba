/*
 * Builds the skeletons of the bat (Enemy_2) and the plant (Enemy_11). MakeBat and MakePlant
 * declare bones, then slots, then a picture for each slot, then animations that address the bones
 * by name. They return the rig unwritten; Enemies.Foe writes it. Flap and Sway add the repeating
 * motion, and the time they cover has to match the length of the animation they are given. BatHead
 * and PlantHead also serve the portraits in Enemies, which repeats their canvas sizes.
 */
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>The two foes with a rig of their own: the weaving vampire bat and the man-eating plant.</summary>
internal static class Critters
{
    public static Rig MakeBat(Output o)
    {
        var r = new Rig(o, "Enemy_2");
        // Wings and head hang on the body, so moving the body carries them along; the root's scale
        // of 1.3 enlarges the whole bat.
        r.Bone("root", null, 0, 0, scale: 1.3f).Bone("body", "root", 0, -4).Bone("wing_b", "body", 5, 5, 25).Bone("wing_f", "body", -1, 4, -15).Bone("head", "body", -7, 10);
        // Slots run from back to front: far wing behind the body, near wing over it. The shadow
        // hangs on the root, so it stays at foot height while the body bobs or dives.
        r.Slot("shadow", "root").Slot("wing_b", "wing_b").Slot("body", "body").Slot("head", "head").Slot("wing_f", "wing_f");
        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        // The offset (2, 12) brings the wing's root, at (17, 25) on the 34 × 26 canvas, level with
        // the bone (12 - 12 = 0), so the wing turns about its root.
        r.Picture("wing_b", 34, 26, 2, 12, c => Wing(c, Dark(Bat, 0.3f)));
        r.Picture("body", 22, 24, 0, 0, c =>
        {
            using var b = Pen.Oval(2, 2, 20, 22);
            Pen.Shape(c, b, Bat, 2.5f);
            using var belly = Pen.Oval(5, 9, 14, 20);
            Pen.Flat(c, belly, Light(Bat, 0.25f));
        });
        r.Picture("head", 26, 24, 0, 0, BatHead);
        r.Picture("wing_f", 34, 26, 2, 12, c => Wing(c, Bat));
        const float idle = 0.5f, fly = 0.25f;
        Flap(r.Animation("1_daiji", idle), idle, 3);
        Flap(r.Animation("2_xingzou", fly), fly, 2);
        // Two beats of 0.3 fill the 0.6 attack. The bob is 0 so that Flap leaves the body's
        // translation to the lunge added here, which rears back and then dives left and down.
        Flap(r.Animation("3_gongji", 0.6f), 0.3f, 0, 2)
            .Translate("body", new K(0, 0), K.E(0.2f, 8, 6), new K(0.4f, -16, -16), K.E(0.6f, 0))
            .Rotate("head", new K(0, 0), K.E(0.2f, -15), new K(0.4f, 20), K.E(0.6f, 0));
        return r;
    }

    /// <summary>Wing beats (two per <paramref name="beat"/> × cycles) with a bob; an idle or walk also bobs the body.</summary>
    private static Anim Flap(Anim a, float beat, float bob, int cycles = 1)
    {
        var down = new List<K>();
        var up = new List<K>();
        for (int i = 0; i < cycles; i++)
        {
            down.AddRange([K.E(i * beat, 35), K.E(i * beat + beat / 2, -30)]);
            up.AddRange([K.E(i * beat, -35), K.E(i * beat + beat / 2, 30)]);
        }
        // The closing key repeats the first angle, so the loop doesn't jump: beat 0.3 with two
        // cycles gives keys at 0, 0.15, 0.3 and 0.45, and this one at 0.6.
        down.Add(K.E(cycles * beat, 35));
        up.Add(K.E(cycles * beat, -35));
        a.Rotate("wing_f", down.ToArray()).Rotate("wing_b", up.ToArray());
        // The bob spans one beat, which is the full length for idle and walk because they use a
        // single cycle.
        if (bob > 0) a.Translate("body", K.E(0, 0), K.E(beat / 2, 0, bob), K.E(beat, 0));
        return a;
    }

    /// <summary>A wing spread up from its root at the bottom centre: a membrane between three finger bones.</summary>
    private static void Wing(SKCanvas c, SKColor color)
    {
        using var w = new SKPath();
        w.MoveTo(17, 25);
        w.LineTo(1, 4);
        w.QuadTo(6, 8, 9, 6);
        w.QuadTo(12, 12, 17, 3);
        w.QuadTo(22, 12, 25, 6);
        w.QuadTo(28, 8, 33, 4);
        w.Close();
        Pen.Shape(c, w, color, 2.2f);
    }

    internal static void BatHead(SKCanvas c)
    {
        using var ear = Pen.Poly(12, 8, 17, 0, 20, 10);
        Pen.Shape(c, ear, Dark(Bat, 0.15f), 2, highlight: false);
        using var head = Pen.Oval(3, 6, 23, 22);
        Pen.Shape(c, head, Bat, 2.5f);
        using var snout = Pen.Oval(0, 12, 9, 19);
        Pen.Shape(c, snout, Light(Bat, 0.2f), 2, highlight: false);
        Parts.Eye(c, 10, 12, 2, EnemyRed);
        using var fang = Pen.Poly(3, 18, 6, 18, 4.5f, 22.5f);
        Pen.Shape(c, fang, SKColors.White, 1, highlight: false);
    }

    public static Rig MakePlant(Output o)
    {
        var r = new Rig(o, "Enemy_11");
        // The head is a child of the stem, so the stem's scale and turns carry it; the leaves hang
        // on the root and need keys of their own.
        r.Bone("root", null, 0, 0).Bone("stem", "root", 0, Biped.FeetY + 3).Bone("head", "stem", 2, 40)
            .Bone("leaf_b", "root", 6, Biped.FeetY + 3, 30).Bone("leaf_f", "root", -6, Biped.FeetY + 3, -25);
        // The mound comes last to cover the spot where stem and leaves leave the ground.
        r.Slot("shadow", "root").Slot("leaf_b", "leaf_b").Slot("stem", "stem").Slot("head", "head").Slot("leaf_f", "leaf_f").Slot("mound", "root");
        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        r.Picture("leaf_b", 28, 14, 13, 2, c => Leaf(c, Dark(Vine, 0.25f)));
        r.Picture("stem", 14, 44, 0, 21, c =>
        {
            using var s = new SKPath();
            s.MoveTo(7, 44);
            s.CubicTo(1, 30, 13, 18, 7, 2);
            using var body = Pen.Thick(s, 6);
            Pen.Shape(c, body, Vine, 2, highlight: false);
        });
        r.Picture("head", 42, 38, -6, 6, PlantHead);
        r.Picture("leaf_f", 28, 14, -13, 2, c =>
        {
            // Mirrors about x = 14, the canvas middle: the stalk end moves from x = 1 to 27, which
            // the picture's offset of -13 puts on the bone.
            c.Scale(-1, 1, 14, 7);
            Leaf(c, Vine);
        });
        r.Picture("mound", 44, 12, 0, Biped.FeetY + 2, c =>
        {
            using var m = Pen.Oval(1, 1, 43, 16);
            Pen.Shape(c, m, Dark(Leather, 0.2f), 2, highlight: false);
        });
        r.Animation("4_chuxian", 1f)
            .Scale("stem", new K(0, 0.2f, 0.05f), K.E(0.7f, 1.1f, 1.1f), K.E(1f, 1, 1))
            .Scale("leaf_f", new K(0, 0.1f, 0.1f), K.E(0.5f, 1, 1))
            .Scale("leaf_b", new K(0, 0.1f, 0.1f), K.E(0.5f, 1, 1))
            .Rotate("head", new K(0, -30), K.E(0.7f, 10), K.E(1f, 0));
        Sway(r.Animation("1_daiji", 1.2f), 1.2f);
        Sway(r.Animation("2_xingzou", 0.6f), 0.6f);
        // Head and stem angles add up, since one carries the other: the bite winds up to -22 - 8 =
        // -30 degrees and snaps to 24 + 10 = 34.
        r.Animation("3_gongji", 0.5f)
            .Rotate("head", new K(0, 0), K.E(0.12f, -22), new K(0.2f, 24), K.E(0.5f, 0))
            .Scale("head", new K(0, 1, 1), K.E(0.12f, 0.9f, 1.1f), new K(0.2f, 1.15f, 0.9f), K.E(0.5f, 1, 1))
            .Rotate("stem", new K(0, 0), K.E(0.12f, -8), new K(0.2f, 10), K.E(0.5f, 0));
        return r;
    }

    /// <summary>
    /// The head turns against the stem (6 - 10 = -4 degrees overall), so it nods instead of tipping
    /// over with it.
    /// </summary>
    private static void Sway(Anim a, float d) =>
        a.Rotate("stem", K.E(0, 0), K.E(d / 2, 6), K.E(d, 0))
            .Rotate("head", K.E(0, 0), K.E(d / 2, -10), K.E(d, 0))
            .Rotate("leaf_f", K.E(0, 0), K.E(d / 2, 8), K.E(d, 0));

    /// <summary>A leaf growing to the right from its stalk at the left end.</summary>
    private static void Leaf(SKCanvas c, SKColor color)
    {
        using var l = new SKPath();
        l.MoveTo(1, 7);
        l.QuadTo(12, -2, 27, 6);
        l.QuadTo(12, 15, 1, 7);
        l.Close();
        Pen.Shape(c, l, color, 2);
    }

    /// <summary>A bulb with jaws open to the left, rows of teeth and a dripping tongue.</summary>
    internal static void PlantHead(SKCanvas c)
    {
        using var back = Pen.Oval(10, 2, 41, 36);
        Pen.Shape(c, back, Crimson, 2.5f);
        foreach (var (x, y) in new[] { (26f, 9f), (33f, 17f), (24f, 27f) })
        {
            using var spot = Pen.Oval(x - 2.5f, y - 2.5f, x + 2.5f, y + 2.5f);
            Pen.Flat(c, spot, Light(Gold, 0.3f));
        }
        using var mouth = new SKPath();
        mouth.MoveTo(1, 6);
        mouth.QuadTo(14, 12, 20, 19);
        mouth.QuadTo(14, 26, 1, 32);
        mouth.QuadTo(10, 19, 1, 6);
        mouth.Close();
        Pen.Shape(c, mouth, Dark(Crimson, 0.55f), 2, highlight: false);
        // The rows close in with the narrowing mouth: the tips of the first pair sit at y = 13 and
        // 25, those of the last at 17 and 21.
        for (int i = 0; i < 3; i++)
        {
            using var top = Pen.Poly(4 + i * 5, 8 + i * 2.5f, 8 + i * 5, 9 + i * 2.5f, 7 + i * 5, 13 + i * 2);
            Pen.Flat(c, top, SKColors.White);
            using var bottom = Pen.Poly(4 + i * 5, 30 - i * 2.5f, 8 + i * 5, 29 - i * 2.5f, 7 + i * 5, 25 - i * 2);
            Pen.Flat(c, bottom, SKColors.White);
        }
        using var drip = Pen.Oval(3, 18, 9, 24);
        Pen.Flat(c, drip, Venom);
    }
}
