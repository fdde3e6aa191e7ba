using Tarn.ArtGen.Style;

namespace Tarn.ArtGen.Rigging;

/// <summary>
/// The four-legged rig (bear, bull, frog), facing left like the biped: a body bone with the head at
/// its front, front legs at <see cref="FrontX"/> and hind legs at <see cref="HindX"/> hanging down
/// to the ground line, and an optional tail. Leg pictures hang from their bone, hoof or paw at the
/// bottom.
/// </summary>
public sealed record Quadruped(string Name, Pic Body, Pic Head, Pic FrontLeg, Pic HindLeg, float BodyY, float HeadX, float HeadY, float FrontX, float HindX)
{
    public Pic? Tail { get; init; }
    public float TailX { get; init; }
    public float Scale { get; init; } = 1;

    /// <summary>The motions, each given the rig; the stock ones are below.</summary>
    public Func<Rig, Anim>[] Moves { get; init; } = [];

    /// <summary>Builds the skeleton; pictures marked per skin are drawn again for every skin after the first.</summary>
    public Rig Build(Output o, params Tier[] skins)
    {
        var r = new Rig(o, Name);
        float legY = BodyY - 6;
        r.Bone("root", null, 0, -Biped.FeetY * (Scale - 1), scale: Scale)
            .Bone("body", "root", 0, BodyY)
            .Bone("leg_hb", "body", HindX + 4, legY - BodyY).Bone("leg_fb", "body", FrontX + 4, legY - BodyY)
            .Bone("leg_hf", "body", HindX, legY - BodyY).Bone("leg_ff", "body", FrontX, legY - BodyY)
            .Bone("head", "body", HeadX, HeadY);
        if (Tail != null) r.Bone("tail", "body", TailX, 4);
        r.Slot("shadow", "root");
        if (Tail != null) r.Slot("tail", "tail");
        r.Slot("leg_hb", "leg_hb").Slot("leg_fb", "leg_fb").Slot("body", "body").Slot("leg_hf", "leg_hf").Slot("leg_ff", "leg_ff").Slot("head", "head");
        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        var parts = new (string Slot, Pic? Pic, bool Shade)[]
            { ("tail", Tail, false), ("leg_hb", HindLeg, true), ("leg_fb", FrontLeg, true), ("body", Body, false), ("leg_hf", HindLeg, false), ("leg_ff", FrontLeg, false), ("head", Head, false) };
        foreach (var skin in skins)
            foreach (var (slot, pic, shade) in parts)
            {
                if (pic == null || (skin != skins[0] && !pic.PerSkin)) continue;
                var tier = shade ? skin with { Armour = Palette.Dark(skin.Armour, 0.25f) } : skin;
                r.Picture(slot, pic.W, pic.H, pic.X, pic.Y, c => pic.Draw(c, tier), skin.Skin);
            }
        foreach (var m in Moves) m(r);
        return r;
    }

    /// <summary>Breathing: the body swells and settles, the head nods, the tail sways.</summary>
    public static Anim Idle(Rig r, float d = 1.4f, bool tail = true)
    {
        var a = r.Animation("1_daiji", d)
            .Translate("body", K.E(0, 0), K.E(d / 2, 0, -1.5f), K.E(d, 0))
            .Rotate("head", K.E(0, 0), K.E(d / 2, -5), K.E(d, 0));
        return tail ? a.Rotate("tail", K.E(0, 0), K.E(d / 2, 15), K.E(d, 0)) : a;
    }

    /// <summary>A gait: diagonal legs swing together, the body bounces twice per cycle.</summary>
    public static Anim Walk(Rig r, float d = 0.3f, float swing = 28)
    {
        var fwd = new[] { K.E(0, swing), K.E(d / 2, -swing), K.E(d, swing) };
        var back = new[] { K.E(0, -swing), K.E(d / 2, swing), K.E(d, -swing) };
        return r.Animation("2_xingzou", d)
            .Rotate("leg_ff", fwd).Rotate("leg_hb", fwd).Rotate("leg_fb", back).Rotate("leg_hf", back)
            .Translate("body", K.E(0, 0), K.E(d / 4, 0, 3), K.E(d / 2, 0), K.E(d * 3 / 4, 0, 3), K.E(d, 0))
            .Rotate("head", K.E(0, 0), K.E(d / 2, 4), K.E(d, 0));
    }

    /// <summary>A lunge: gather back, drive the head forward and down at <paramref name="hit"/> seconds, recover.</summary>
    public static Anim Lunge(Rig r, float hit = 0.4f, float d = 0.7f, float reach = 14)
    {
        return r.Animation("3_gongji", d)
            .Translate("body", new K(0, 0), K.E(hit * 0.6f, 6, 1), new K(hit, -reach, -2), K.E(hit + 0.1f, -reach + 2, -2), K.E(d, 0))
            .Rotate("body", new K(0, 0), K.E(hit * 0.6f, -6), new K(hit, 6), K.E(d, 0))
            .Rotate("head", new K(0, 0), K.E(hit * 0.6f, -14), new K(hit, 18), K.E(hit + 0.1f, 14), K.E(d, 0))
            .Rotate("leg_ff", new K(0, 0), K.E(hit * 0.6f, -20), new K(hit, 30), K.E(d, 0))
            .Rotate("leg_hf", new K(0, 0), new K(hit, -25), K.E(d, 0));
    }

    /// <summary>Rear up on the hind legs and slam the forepaws down at <paramref name="hit"/> seconds.</summary>
    public static Anim Slam(Rig r, float hit = 1f, float d = 1.3f)
    {
        return r.Animation("3_gongji", d)
            .Rotate("body", new K(0, 0), K.E(hit * 0.7f, -32), new K(hit, 8), K.E(hit + 0.1f, 6), K.E(d, 0))
            .Translate("body", new K(0, 0), K.E(hit * 0.7f, 6, 8), new K(hit, -8, -3), K.E(d, 0))
            .Rotate("leg_ff", new K(0, 0), K.E(hit * 0.7f, -60), new K(hit, 10), K.E(d, 0))
            .Rotate("leg_fb", new K(0, 0), K.E(hit * 0.7f, -40), new K(hit, 15), K.E(d, 0))
            .Rotate("leg_hf", new K(0, 0), K.E(hit * 0.7f, 32), new K(hit, -8), K.E(d, 0))
            .Rotate("leg_hb", new K(0, 0), K.E(hit * 0.7f, 32), new K(hit, -8), K.E(d, 0))
            .Rotate("head", new K(0, 0), K.E(hit * 0.7f, -10), new K(hit, 16), K.E(d, 0));
    }
}
