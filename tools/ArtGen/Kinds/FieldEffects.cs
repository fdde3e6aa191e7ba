/*
 * Draws the pictures and builds the skeletons, timelines and node JSON for four battlefield
 * effects. The builders follow one path: declare bones and slots, draw pictures or let several
 * slots use one, add the timelines, write the rig, then write a node tree that carries the
 * skeleton and a behaviour. Plain strings tie these steps together, so a bone, slot or picture
 * name must be spelt the same wherever it recurs. Pictures are drawn with y running down, while
 * positions in the rig run up.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The battle controller's own effects, outline-free like every effect: the boss banner
/// ("animation"), the corruption that takes a hero ("3_gongji"), the freezing zone of the freeze-all
/// boost (phases "anim1" in, "anim2" looping, "anim3" out) and the holy sword of the sword rain
/// (child "p1" the falling sword, child "p2" its strike, both "anim").
/// </summary>
public static class FieldEffects
{
    public static void Make(Output o)
    {
        // Each builder makes its own rig and shares only the output with the others, so one effect
        // can be changed without touching the rest.
        BossWarning(o);
        Duoluo(o);
        Freeze(o);
        HolySword(o);
    }

    /// <summary>A red band across the field with a warning sign at each end; it opens, pulses twice and closes.</summary>
    private static void BossWarning(Output o)
    {
        var r = new Rig(o, "BossWarning");
        // The signs hang from the root, not from the band, so the band's flattening scale at the
        // start and end does not squash them.
        r.Bone("root", null, 0, 0).Bone("band", "root", 0, 0).Bone("signL", "root", -380, 0).Bone("signR", "root", 380, 0);
        r.Slot("band", "band").Slot("signL", "signL").Slot("signR", "signR");
        r.Picture("band", 1080, 140, 0, 0, c =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            // The colour is transparent at both ends and reaches 0.85 alpha at stop 0.2, which is
            // x 216 of 1080, so the band melts into the field instead of ending in a hard edge.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1080, 0),
                [Alpha(EnemyRed, 0), Alpha(EnemyRed, 0.85f), Alpha(Crimson, 0.9f), Alpha(EnemyRed, 0.85f), Alpha(EnemyRed, 0)],
                [0f, 0.2f, 0.5f, 0.8f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 22, 1080, 96, fill);
            // Hazard stripes along both edges.
            for (int i = 0; i < 27; i++)
            {
                // Steps of 40 put the last stripe (i = 26) at x 1040, and its slanted edge ends at
                // 1072, still inside the 1080 picture. The rows fill y 10 to 22 and 118 to 130,
                // touching the band's edges at 22 and 118.
                float x = i * 40;
                using var top = Pen.Poly(x, 10, x + 20, 10, x + 32, 22, x + 12, 22);
                using var bottom = Pen.Poly(x, 118, x + 20, 118, x + 32, 130, x + 12, 130);
                Pen.Flat(c, top, Alpha(Gold, 0.9f));
                Pen.Flat(c, bottom, Alpha(Gold, 0.9f));
            }
        });
        // The sign is written once under the rig's folder, and both sign slots use it below, so a
        // change to this drawing shows at both ends of the band.
        o.Png(r.Folder + "/sign", 120, 110, c =>
        {
            Pen.Glow(c, new SKPoint(60, 62), 56, Alpha(Fire, 0.5f));
            using var tri = Pen.Poly(60, 8, 114, 102, 6, 102);
            Pen.Flat(c, tri, Gold);
            using var inner = Pen.Poly(60, 26, 98, 94, 22, 94);
            Pen.Flat(c, inner, Crimson);
            using var bar = Pen.Round(54, 42, 66, 76, 5);
            Pen.Flat(c, bar, SKColors.White);
            using var dot = Pen.Oval(53, 81, 67, 94);
            Pen.Flat(c, dot, SKColors.White);
        });
        r.Use("signL", "sign", 120, 110, 0, 0).Use("signR", "sign", 120, 110, 0, 0);

        // The effect's length in seconds, used for the closing keys. The keys at 2.6 that start
        // the closing are fixed numbers, so a shorter length must stay above 2.6 to keep the keys
        // in order.
        const float d = 3f;
        var a = r.Animation("animation", d)
            .Scale("band", new K(0, 0.1f, 0.2f), K.E(0.3f, 1, 1), new K(2.6f, 1, 1), K.E(d, 1.2f, 0))
            .Fade("band", (0, 0), (0.3f, 1), (2.6f, 1), (d, 0));
        // Both signs get identical keys, so they beat together: large at 0.4, 1.4 and 2.4, small
        // at 0.9 and 1.9. They reach full alpha at 0.4, just after the band has opened at 0.3.
        foreach (var sign in new[] { "signL", "signR" })
            a.Scale(sign, new K(0, 0, 0), K.E(0.4f, 1.2f, 1.2f), new K(0.9f, 0.9f, 0.9f), K.E(1.4f, 1.2f, 1.2f),
                    new K(1.9f, 0.9f, 0.9f), K.E(2.4f, 1.1f, 1.1f), new K(d, 0.6f, 0.6f))
                .Fade(sign, (0, 0), (0.4f, 1), (2.6f, 1), (d, 0));
        r.Write();
        o.Json(r.Folder, Templates.Node("BossWarning", 1080, 140).With(Templates.Skeleton(r)).With(Templates.Behaviour("BossWarning")));
    }

    /// <summary>Purple smoke that gathers over the hero, flares and rises away.</summary>
    private static void Duoluo(Output o)
    {
        var r = new Rig(o, "DuoluoEffect");
        r.Bone("root", null, 0, 0).Bone("core", "root", 0, 10);
        // Home positions of the wisps round the hero. The loops below take their count from this
        // array, so a new entry gets its bone, slot, picture and timelines without further edits.
        var wisps = new (float X, float Y)[] { (-30, -20), (28, -10), (-14, 20), (18, 30) };
        for (int i = 0; i < wisps.Length; i++) r.Bone("wisp" + i, "root", wisps[i].X, wisps[i].Y);
        for (int i = 0; i < wisps.Length; i++) r.Slot("wisp" + i, "wisp" + i);
        r.Slot("core", "core");
        o.Png(r.Folder + "/wisp", 56, 56, c =>
        {
            Pen.Glow(c, new SKPoint(28, 28), 27, Alpha(Curse, 0.8f));
            using var puff = Pen.Oval(12, 12, 44, 44);
            Pen.Flat(c, puff, Alpha(Dark(Curse, 0.35f), 0.7f));
        });
        for (int i = 0; i < wisps.Length; i++) r.Use("wisp" + i, "wisp", 56, 56, 0, 0);
        r.Picture("core", 110, 140, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(55, 80), 55, Alpha(Curse, 0.7f));
            using var flame = Pen.Poly(55, 4, 78, 52, 96, 96, 74, 134, 36, 134, 14, 96, 32, 52);
            Pen.Flat(c, flame, Alpha(Dark(Curse, 0.45f), 0.85f));
            using var eye = Pen.Star(55, 92, 18, 6, 4);
            Pen.Flat(c, eye, Alpha(Light(Curse, 0.6f), 0.95f));
        });

        const float d = 0.8f;
        // The core swells in by 0.25, holds its place until 0.3, then climbs 50 while it narrows
        // to 0.7 and stretches to 1.3, which makes it read as smoke drawn upwards.
        var a = r.Animation("3_gongji", d)
            .Scale("core", new K(0, 0.2f, 0.2f), K.E(0.25f, 1.1f, 1.1f), new K(d, 0.7f, 1.3f))
            .Translate("core", new K(0, 0, 0), new K(0.3f, 0, 0), K.E(d, 0, 50))
            .Fade("core", (0, 0), (0.15f, 1), (0.5f, 1), (d, 0));
        for (int i = 0; i < wisps.Length; i++)
        {
            var (x, y) = wisps[i];
            // The keys are built from the wisp's own home position. The first wisp, at (-30, -20),
            // gets (-18, -12), then (15, 6), then (6, 40): pushed outwards, pulled in across the
            // hero, then lifted. The opposite signs in the middle key are what make the smoke
            // gather.
            a.Translate("wisp" + i, new K(0, x * 0.6f, y * 0.6f), K.E(0.3f, -x * 0.5f, -y * 0.3f), K.E(d, -x * 0.2f, 60 + y))
                .Fade("wisp" + i, (0, 0), (0.2f, 1), (0.55f, 0.8f), (d, 0));
        }
        r.Write();
        o.Json(r.Folder, Templates.Node("DuoluoEffect", 110, 140).With(Templates.Skeleton(r)).With(Templates.Behaviour("DuoluoEffect")));
    }

    /// <summary>Frost creeping over the whole field (drawn small, stretched), with ice crystals along the edges.</summary>
    private static void Freeze(Output o)
    {
        // Size of the effect on the field. The frost picture is only 270 by 400, a quarter of this
        // each way, so both must keep the same proportions or the flakes will look stretched.
        const float fieldW = 1080, fieldH = 1600;
        var r = new Rig(o, "jueduilindu");
        r.Bone("root", null, 0, 0).Bone("frost", "root", 0, 0);
        var crystals = new (float X, float Y, float Turn)[]
        {
            (-480, -700, 20), (-300, -740, -10), (300, -740, 10), (480, -700, -20), (-500, 0, 80), (500, 200, -80),
        };
        // The fifth value turns each crystal by its own angle, so one shared picture can serve for
        // the bottom corners and for the sides.
        for (int i = 0; i < crystals.Length; i++) r.Bone("crystal" + i, "root", crystals[i].X, crystals[i].Y, crystals[i].Turn);
        r.Slot("frost", "frost");
        for (int i = 0; i < crystals.Length; i++) r.Slot("crystal" + i, "crystal" + i);
        o.Png(r.Folder + "/frost", 270, 400, c =>
        {
            // Clear in the middle so the frozen units stay readable; icy towards the edges.
            using var p = new SKPaint { IsAntialias = true };
            // The radius of 240 almost reaches the corners, which lie about 241 from the centre,
            // so they get the full 0.55 alpha. The middle of a side edge is 135 away, or 0.56 of
            // the radius, and stays near 0.12; the middle of the top edge, 200 away, comes to
            // about 0.39.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(135, 200), 240,
                [Alpha(Ice, 0), Alpha(Ice, 0.12f), Alpha(Light(Ice, 0.4f), 0.55f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 270, 400, p);
            for (int i = 0; i < 24; i++)
            {
                // The second argument differs for x, y and size, so the three values are not tied
                // to one another. Sizes grow four times with the picture: a flake of radius 2
                // shows as 8 on the field.
                float x = Hash.Unit(i, 71) * 270, y = Hash.Unit(i, 72) * 400, s = 2 + Hash.Unit(i, 73) * 3;
                using var flake = Pen.Star(x, y, s, s * 0.3f, 4);
                Pen.Flat(c, flake, Alpha(SKColors.White, 0.7f));
            }
        });
        r.Use("frost", "frost", fieldW, fieldH, 0, 0);
        o.Png(r.Folder + "/crystal", 80, 120, c =>
        {
            Pen.Glow(c, new SKPoint(40, 80), 40, Alpha(Ice, 0.5f));
            // Each entry is a shard's centre x, height and half-width. The first gives a tip at y
            // 8, shoulders at y 41 reaching 14 to each side, and a foot at y 118 narrowed to 8.4
            // each side.
            foreach (var (x, h, w) in new[] { (40f, 110f, 14f), (22f, 70f, 10f), (58f, 80f, 10f) })
            {
                using var shard = Pen.Poly(x, 118 - h, x + w, 118 - h * 0.7f, x + w * 0.6f, 118, x - w * 0.6f, 118, x - w, 118 - h * 0.7f);
                Pen.Flat(c, shard, Alpha(Light(Ice, 0.3f), 0.85f));
                using var facet = Pen.Poly(x, 118 - h, x + w * 0.5f, 118 - h * 0.7f, x, 118);
                Pen.Flat(c, facet, Alpha(SKColors.White, 0.55f));
            }
        });
        // The offset of 40 lifts the 120-high picture so that its lower edge lies 20 below the
        // bone. The shards' feet are therefore close to the bone, and scaling makes them grow from
        // the foot instead of from the middle.
        for (int i = 0; i < crystals.Length; i++) r.Use("crystal" + i, "crystal", 80, 120, 0, 40);

        // The frost starts at 1.25 times its size, 1350 by 2000, and closes in to fit, so the ice
        // seems to creep in from outside the field.
        var spread = r.Animation("anim1", 0.5f)
            .Scale("frost", new K(0, 1.25f, 1.25f), K.E(0.5f, 1, 1))
            .Fade("frost", (0, 0), (0.5f, 1));
        // The loop starts and ends at alpha 1, which is also where "anim1" ends and "anim3"
        // begins. Keep these values equal, or the phases will jump where they meet.
        var shimmer = r.Animation("anim2", 1.2f).Fade("frost", (0, 1), (0.6f, 0.8f), (1.2f, 1));
        var melt = r.Animation("anim3", 0.5f).Fade("frost", (0, 1), (0.5f, 0));
        for (int i = 0; i < crystals.Length; i++)
        {
            var c = "crystal" + i;
            // Crystals start to grow one after another, from 0.04 for the first to 0.24 for the
            // sixth, and finish together at 0.5. The delay must stay below 0.5, which holds for up
            // to twelve crystals.
            spread.Scale(c, new K(0, 0, 0), new K(0.04f * (i + 1), 0, 0), K.E(0.5f, 1, 1)).Fade(c, (0, 0), (0.5f, 1));
            // Each crystal dims to a different depth, from 0.65 for the first to 0.9 for the
            // sixth, so they do not glitter as one. An eighth would reach 1 and no longer dim.
            float lo = 0.65f + 0.05f * i;
            shimmer.Fade(c, (0, 1), (0.6f, lo), (1.2f, 1)).Scale(c, new K(0, 1, 1), new K(0.6f, 1.05f, 1.05f), new K(1.2f, 1, 1));
            melt.Scale(c, new K(0, 1, 1), K.E(0.5f, 0.6f, 0.2f)).Fade(c, (0, 1), (0.5f, 0));
        }
        r.Write();
        o.Json(r.Folder, Templates.Node("jueduilindu", fieldW, fieldH).With(Templates.Skeleton(r)).With(Templates.Behaviour("jueduilindu")));
    }

    /// <summary>A golden sword falling point first (child "p1", looping shine) and the burst where it lands (child "p2").</summary>
    private static void HolySword(Output o)
    {
        var sword = new Rig(o, "zhengjianzhengyi");
        sword.Bone("root", null, 0, 0).Bone("glow", "root", 0, 20).Bone("blade", "root", 0, 40);
        sword.Slot("glow", "glow").Slot("blade", "blade");
        sword.Picture("glow", 90, 200, 0, 0, c => Pen.Glow(c, new SKPoint(45, 100), 45, Alpha(Spark, 0.55f)));
        sword.Picture("blade", 48, 150, 0, 0, c =>
        {
            // The tip is at y 148, near the picture's lower edge, so the sword points down without
            // any rotation of its bone.
            using var blade = Pen.Poly(24, 148, 34, 120, 34, 40, 14, 40, 14, 120);
            Pen.Flat(c, blade, Light(Silver, 0.4f));
            // Covers only the left half of the blade, x 14 to 24, which leaves a ridge down the
            // middle.
            using var edge = Pen.Poly(24, 148, 24, 40, 14, 40, 14, 120);
            Pen.Flat(c, edge, Alpha(SKColors.White, 0.7f));
            using var guard = Pen.Round(2, 30, 46, 42, 5);
            Pen.Flat(c, guard, Gold);
            using var grip = Pen.Round(19, 8, 29, 32, 3);
            Pen.Flat(c, grip, Dark(Gold, 0.3f));
            using var pommel = Pen.Oval(16, 0, 32, 14);
            Pen.Flat(c, pommel, Gold);
        });
        // Only the glow has keys; the fall itself is not part of this animation. First and last
        // keys match, so the 0.4 second loop has no visible seam.
        sword.Animation("anim", 0.4f)
            .Fade("glow", (0, 0.7f), (0.2f, 1), (0.4f, 0.7f))
            .Scale("glow", new K(0, 1, 1), new K(0.2f, 1.15f, 1.05f), new K(0.4f, 1, 1));
        sword.Write();

        // The strike is a rig of its own, which lets each child carry its own skeleton with an
        // animation called "anim".
        var strike = new Rig(o, "zhengjianzhengyi/strike");
        strike.Bone("root", null, 0, 0).Bone("ring", "root", 0, 0).Bone("rays", "root", 0, 0);
        strike.Slot("ring", "ring").Slot("rays", "rays");
        strike.Picture("ring", 200, 200, 0, 0, c =>
        {
            using var ring = Pen.Oval(10, 10, 190, 190);
            Pen.Stroke(c, ring, Alpha(Gold, 0.9f), 10);
        });
        strike.Picture("rays", 200, 200, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(100, 100), 96, Alpha(Spark, 0.8f));
            using var star = Pen.Star(100, 100, 96, 22, 8);
            Pen.Flat(c, star, Alpha(SKColors.White, 0.85f));
        });
        const float d = 0.5f;
        // The ring's vertical scale is half its horizontal one throughout, so the round picture
        // looks like a circle lying on the ground. The rays burst to 1.1 by 0.12 and shrink while
        // the ring is still spreading.
        strike.Animation("anim", d)
            .Scale("ring", new K(0, 0.2f, 0.1f), K.E(d, 1.1f, 0.55f))
            .Fade("ring", (0, 1), (d, 0))
            .Scale("rays", new K(0, 0.3f, 0.3f), K.E(0.12f, 1.1f, 1.1f), new K(d, 0.6f, 0.6f))
            .Fade("rays", (0, 1), (0.2f, 1), (d, 0));
        strike.Write();

        var p1 = Templates.Node("p1", 0, 0).With(Templates.Skeleton(sword));
        // The strike starts inactive, so only the sword shows until "p2" is switched on. The
        // behaviour sits on the parent, above both children.
        var p2 = Templates.Node("p2", 0, 0).With(Templates.Skeleton(strike)).Inactive();
        o.Json(sword.Folder, Templates.Node("zhengjianzhengyi", 200, 200, p1, p2).With(Templates.Behaviour("zhengjianzhengyi")));
    }
}
