namespace Tarn.ArtGen.Rigging;

/// <summary>
/// The two-legged rig shared by heroes and enemies, facing left (the game mirrors the node to face
/// right), origin at the body's centre with the feet about 45 below it, and its stock motions. The
/// weapon bone sits in the front hand; no motion keys it, so game code may turn it freely, and at
/// rotation 0 the weapon points up.
/// </summary>
public static class Biped
{
    public const float FeetY = -45;

    /// <summary>
    /// The rig's bones. <paramref name="handTilt"/> leans the resting weapon forward, out of the face;
    /// a hero whose weapon bone is aimed by code keeps it 0 so the bone's rotation is its world angle.
    /// A <paramref name="scale"/> above 1 makes a bigger body whose feet stay on the same ground line.
    /// </summary>
    public static void Bones(Rig r, string weaponBone, float handTilt = 0, float scale = 1)
    {
        r.Bone("root", null, 0, -FeetY * (scale - 1), scale: scale)
            .Bone("hip", "root", 0, -28)
            .Bone("leg_b", "hip", 5, -2)
            .Bone("leg_f", "hip", -4, -2)
            .Bone("torso", "hip", 0, 0)
            .Bone("head", "torso", 0, 26)
            .Bone("arm_b", "torso", 8, 22)
            .Bone("arm_f", "torso", -7, 22)
            .Bone("hand", "arm_f", 0, -14, handTilt)
            .Bone(weaponBone, "hand", 0, 0);
    }

    /// <summary>Breathing: a slow bob with the arms and head swaying against it.</summary>
    public static Anim Idle(Rig r, string name = "1_daiji", float d = 1.2f) =>
        r.Animation(name, d)
            .Translate("hip", K.E(0, 0), K.E(d / 2, 0, -1.5f), K.E(d, 0))
            .Rotate("torso", K.E(0, 0), K.E(d / 2, 3), K.E(d, 0))
            .Rotate("head", K.E(0, 0), K.E(d / 2, -4), K.E(d, 0))
            .Rotate("arm_f", K.E(0, 0), K.E(d / 2, 8), K.E(d, 0))
            .Rotate("arm_b", K.E(0, 0), K.E(d / 2, -8), K.E(d, 0));

    /// <summary>
    /// A stride, authored quick because units walk at a fraction of real time (0.3 for most); the legs
    /// swing against each other and the body bounces twice per cycle.
    /// </summary>
    public static Anim Walk(Rig r, string name = "2_xingzou", float d = 0.25f) =>
        r.Animation(name, d)
            .Rotate("leg_f", K.E(0, 28), K.E(d / 2, -28), K.E(d, 28))
            .Rotate("leg_b", K.E(0, -28), K.E(d / 2, 28), K.E(d, -28))
            .Rotate("arm_f", K.E(0, -22), K.E(d / 2, 22), K.E(d, -22))
            .Rotate("arm_b", K.E(0, 22), K.E(d / 2, -22), K.E(d, 22))
            .Rotate("torso", new K(0, 6))
            .Translate("hip", K.E(0, 0), K.E(d / 4, 0, 3), K.E(d / 2, 0), K.E(d * 3 / 4, 0, 3), K.E(d, 0));

    /// <summary>
    /// An overhead chop in 0.6 s: wind up behind the head, strike forward and down at 0.34 s (the hit
    /// lands 0.4 s in), recover. Arm and wrist turn a full circle so the swing goes over the top and
    /// the last pose equals the rest pose. Wrist keys are
    /// relative to the rest tilt, so the blade takes the same path whatever the tilt.
    /// </summary>
    public static Anim Chop(Rig r, float handTilt = 0, string name = "3_gongji") =>
        r.Animation(name, 0.6f)
            .Rotate("arm_f", new K(0, 0), K.E(0.16f, 130), new K(0.34f, 280), K.E(0.44f, 290), new K(0.6f, 360))
            .Rotate("hand", new K(0, 0), K.E(0.16f, -230 - handTilt), new K(0.34f, -160 - handTilt), K.E(0.44f, -165 - handTilt), new K(0.6f, -360))
            .Rotate("torso", new K(0, 0), K.E(0.16f, -10), new K(0.34f, 14), K.E(0.44f, 12), new K(0.6f, 0))
            .Rotate("head", new K(0, 0), K.E(0.16f, 6), new K(0.34f, -6), K.E(0.6f, 0))
            .Rotate("arm_b", new K(0, 0), K.E(0.16f, -30), new K(0.34f, 40), K.E(0.6f, 0))
            .Translate("hip", new K(0, 0), K.E(0.16f, 3, -1), new K(0.34f, -6, -2), K.E(0.6f, 0, 0));

    /// <summary>A lunging thrust in 0.5 s: draw back, drive the weapon straight forward at 0.28 s, return.</summary>
    public static Anim Thrust(Rig r, float handTilt = 0, string name = "4_gongji_2") =>
        r.Animation(name, 0.5f)
            .Rotate("arm_f", new K(0, 0), K.E(0.15f, 60), new K(0.28f, -90), K.E(0.4f, -90), K.E(0.5f, 0))
            .Rotate("hand", new K(0, 0), K.E(0.15f, -150 - handTilt), new K(0.28f, 180 - handTilt), K.E(0.4f, 180 - handTilt), K.E(0.5f, 0))
            .Rotate("torso", new K(0, 0), K.E(0.15f, -8), new K(0.28f, 12), K.E(0.5f, 0))
            .Rotate("leg_f", new K(0, 0), new K(0.28f, -30), K.E(0.5f, 0))
            .Rotate("leg_b", new K(0, 0), new K(0.28f, 25), K.E(0.5f, 0))
            .Translate("hip", new K(0, 0), K.E(0.15f, 4), new K(0.28f, -10, -2), K.E(0.4f, -9, -2), K.E(0.5f, 0));

    /// <summary>
    /// A shot in 0.6 s: raise the weapon arm forward, draw, loose at 0.4 s (when the projectile
    /// leaves), recoil and lower. <paramref name="hold"/> is the weapon's angle to the raised arm:
    /// 90 keeps a bow upright, 180 points a crossbow along the arm at the target.
    /// </summary>
    public static Anim Shoot(Rig r, float handTilt, float hold, string name = "3_gongji") =>
        r.Animation(name, 0.6f)
            .Rotate("arm_f", new K(0, 0), K.E(0.15f, -85), new K(0.4f, -85), K.E(0.46f, -78), K.E(0.6f, 0))
            .Rotate("hand", new K(0, 0), K.E(0.15f, hold - handTilt), new K(0.4f, hold - handTilt), K.E(0.46f, hold - handTilt + 6), K.E(0.6f, 0))
            .Rotate("arm_b", new K(0, 0), K.E(0.15f, -80), K.E(0.38f, -50), new K(0.4f, -80), K.E(0.6f, 0))
            .Rotate("torso", new K(0, 0), K.E(0.15f, -5), new K(0.4f, -5), K.E(0.46f, 3), K.E(0.6f, 0))
            .Translate("hip", new K(0, 0), new K(0.4f, 0), K.E(0.46f, 3), K.E(0.6f, 0));

    /// <summary>A spell in 0.7 s: draw the staff back, thrust it forward and up at 0.38 s, hold, recover.</summary>
    public static Anim Cast(Rig r, string name = "3_gongji") =>
        r.Animation(name, 0.7f)
            .Rotate("arm_f", new K(0, 0), K.E(0.2f, 40), new K(0.38f, -110), K.E(0.5f, -100), K.E(0.7f, 0))
            .Rotate("hand", new K(0, 0), K.E(0.2f, -30), new K(0.38f, 80), K.E(0.5f, 70), K.E(0.7f, 0))
            .Rotate("arm_b", new K(0, 0), K.E(0.2f, -20), new K(0.38f, 35), K.E(0.7f, 0))
            .Rotate("torso", new K(0, 0), K.E(0.2f, -6), new K(0.38f, 8), K.E(0.7f, 0))
            .Rotate("head", new K(0, 0), K.E(0.2f, 4), new K(0.38f, -5), K.E(0.7f, 0))
            .Translate("hip", new K(0, 0), K.E(0.2f, 2), new K(0.38f, -4), K.E(0.7f, 0));
}
