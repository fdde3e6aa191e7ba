using SkiaSharp;
using Tarn.ArtGen.Style;

namespace Tarn.ArtGen.Rigging;

/// <summary>
/// A picture on a slot: its size, where its centre sits in the bone's space, and how to draw it for a
/// skin. A picture that is the same in every skin is drawn once, in the default skin.
/// </summary>
public sealed record Pic(int W, int H, float X, float Y, Action<SKCanvas, Tier> Draw, bool PerSkin = true)
{
    public static Pic Once(int w, int h, float x, float y, Action<SKCanvas> draw) => new(w, h, x, y, (c, _) => draw(c), false);
}

/// <summary>The colours of the four limbs, front and back (the back ones sit in shade).</summary>
public sealed record Limbs(SKColor ArmF, SKColor HandF, SKColor ArmB, SKColor HandB, SKColor LegF, SKColor BootF, SKColor LegB, SKColor BootB)
{
    /// <summary>An ally: sleeves and trousers in their cloth, boots of leather.</summary>
    public static Limbs Ally(SKColor sleeve, SKColor hand, SKColor trouser, SKColor boot) =>
        new(sleeve, hand, Palette.Dark(sleeve, 0.2f), hand, Palette.Dark(trouser, 0.2f), boot, Palette.Dark(trouser, 0.35f), boot);

    /// <summary>A foe with bare arms of its skin and ragged trousers.</summary>
    public static Limbs Foe(SKColor skin, SKColor trouser) =>
        new(skin, Palette.Light(skin, 0.05f), Palette.Dark(skin, 0.25f), Palette.Dark(skin, 0.2f),
            Palette.Dark(trouser, 0.15f), Palette.Dark(trouser, 0.45f), Palette.Dark(trouser, 0.3f), Palette.Dark(trouser, 0.5f));
}

/// <summary>One motion of a biped, and how a cape (if the unit wears one) swings with it.</summary>
public sealed record Move(Func<Rig, float, Anim> Body, K[] Cape);

/// <summary>
/// Everything that sets one two-legged unit apart on the shared biped rig: limbs, head, torso,
/// headgear, cape, back piece, weapon, shield, size, skins and motions. <see cref="Build"/> turns it
/// into a skeleton; a new unit is one of these, a few lines long.
/// </summary>
public sealed record Humanoid(string Name, Tier[] Skins, Limbs Limbs, Pic Head, Pic Torso, Move[] Moves)
{
    public string WeaponBone { get; init; } = "weapon";

    /// <summary>Degrees the resting weapon leans forward (see <see cref="Biped.Bones"/>).</summary>
    public float Tilt { get; init; }

    public float Scale { get; init; } = 1;
    public Pic? Helmet { get; init; }
    public Pic? Cape { get; init; }

    /// <summary>Worn on the back behind everything but the cape (a quiver, a powder keg).</summary>
    public Pic? Back { get; init; }

    public Pic? Weapon { get; init; }

    /// <summary>Strapped to the front arm, in front of everything.</summary>
    public Pic? Shield { get; init; }

    /// <summary>Adds slots and pictures of the unit's own (drawn in front), before the motions that key them.</summary>
    public Action<Rig>? Extras { get; init; }

    public Rig Build(Output o)
    {
        var r = new Rig(o, Name);
        Biped.Bones(r, WeaponBone, Tilt, Scale);
        if (Cape != null) r.Bone("cape", "torso", 7, 24);
        r.Slot("shadow", "root");
        if (Cape != null) r.Slot("cape", "cape");
        if (Back != null) r.Slot("back", "torso");
        r.Slot("arm_b", "arm_b").Slot("leg_b", "leg_b").Slot("leg_f", "leg_f").Slot("torso", "torso").Slot("head", "head");
        if (Helmet != null) r.Slot("helmet", "head");
        if (Weapon != null) r.Slot("weapon", WeaponBone);
        r.Slot("arm_f", "arm_f");
        if (Shield != null) r.Slot("shield", "arm_f");

        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        r.Picture("arm_b", 10, 20, 0, -8, c => Parts.Arm(c, Limbs.ArmB, Limbs.HandB));
        r.Picture("leg_b", 11, 20, 0, -9, c => Parts.Leg(c, Limbs.LegB, Limbs.BootB));
        r.Picture("leg_f", 11, 20, 0, -9, c => Parts.Leg(c, Limbs.LegF, Limbs.BootF));
        Put(r, "head", Head, Skins[0], "default");
        r.Picture("arm_f", 10, 20, 0, -8, c => Parts.Arm(c, Limbs.ArmF, Limbs.HandF));
        var dressed = new (string Slot, Pic? Pic)[] { ("cape", Cape), ("back", Back), ("torso", Torso), ("helmet", Helmet), ("weapon", Weapon), ("shield", Shield) };
        foreach (var (slot, pic) in dressed)
            if (pic is { PerSkin: false }) Put(r, slot, pic, Skins[0], "default");
        foreach (var t in Skins)
            foreach (var (slot, pic) in dressed)
                if (pic is { PerSkin: true }) Put(r, slot, pic, t, t.Skin);

        Extras?.Invoke(r);
        foreach (var m in Moves)
        {
            var a = m.Body(r, Tilt);
            if (Cape != null) a.Rotate("cape", m.Cape);
        }
        return r;
    }

    private static void Put(Rig r, string slot, Pic pic, Tier t, string skin) =>
        r.Picture(slot, pic.W, pic.H, pic.X, pic.Y, c => pic.Draw(c, t), skin);
}

/// <summary>The stock motions of <see cref="Biped"/> with their cape swings.</summary>
public static class Moves
{
    public static Move Idle(float d = 1.2f) => new((r, _) => Biped.Idle(r, d: d), [K.E(0, 0), K.E(d / 2, 6), K.E(d, 0)]);

    public static readonly Move Walk = new((r, _) => Biped.Walk(r), [K.E(0, 10), K.E(0.125f, 18), K.E(0.25f, 10)]);

    public static Move Chop(string name = "3_gongji") =>
        new((r, tilt) => Biped.Chop(r, tilt, name), [new K(0, 0), K.E(0.16f, -6), new K(0.34f, 20), K.E(0.6f, 0)]);

    public static Move Thrust(string name = "4_gongji_2") =>
        new((r, tilt) => Biped.Thrust(r, tilt, name), [new K(0, 0), new K(0.28f, 22), K.E(0.5f, 0)]);

    /// <summary>A bow shot (the bow stays upright) or, with <paramref name="crossbow"/>, a levelled crossbow shot.</summary>
    public static Move Shoot(bool crossbow = false, string name = "3_gongji") =>
        new((r, tilt) => Biped.Shoot(r, tilt, crossbow ? 180 : 90, name), [new K(0, 0), K.E(0.15f, 8), new K(0.4f, 8), K.E(0.46f, 16), K.E(0.6f, 0)]);

    public static Move Cast(string name = "3_gongji") =>
        new((r, _) => Biped.Cast(r, name), [new K(0, 0), K.E(0.2f, -4), new K(0.38f, 22), K.E(0.7f, 0)]);
}
