using Tarn.ArtGen.Rigging;

namespace Tarn.ArtGen.Kinds;

/// <summary>Motions of single heroes, beyond the biped's stock ones.</summary>
internal static class HeroMoves
{
    /// <summary>
    /// The knight's two-beat attack in 0.9 s: the swordsman's chop (the blade strikes forward at
    /// 0.34 s, its blow lands 0.4 s in), the greatsword raised again behind the head at 0.56 s, then
    /// slammed into the ground in front at 0.66 s with the body dropping into it (the slam's shock
    /// lands 0.7 s in), and a recovery. Arm and wrist each end a full turn from where they began, so
    /// the last pose is the rest pose; wrist keys are relative to the rest tilt.
    /// </summary>
    public static Move Cleave(string name = "3_gongji") => new((r, tilt) =>
        r.Animation(name, 0.9f)
            .Rotate("arm_f", new K(0, 0), K.E(0.16f, 130), new K(0.34f, 280), K.E(0.44f, 290), K.E(0.56f, 200), new K(0.66f, 300), K.E(0.74f, 305), new K(0.9f, 360))
            .Rotate("hand", new K(0, 0), K.E(0.16f, -230 - tilt), new K(0.34f, -160 - tilt), K.E(0.44f, -165 - tilt), K.E(0.56f, -200 - tilt), new K(0.66f, -175 - tilt), K.E(0.74f, -180 - tilt), new K(0.9f, -360))
            .Rotate("torso", new K(0, 0), K.E(0.16f, -10), new K(0.34f, 14), K.E(0.44f, 12), K.E(0.56f, -8), new K(0.66f, 18), K.E(0.74f, 16), new K(0.9f, 0))
            .Rotate("head", new K(0, 0), K.E(0.16f, 6), new K(0.34f, -6), K.E(0.56f, 4), new K(0.66f, -8), K.E(0.9f, 0))
            .Rotate("arm_b", new K(0, 0), K.E(0.16f, -30), new K(0.34f, 40), K.E(0.56f, -20), new K(0.66f, 45), K.E(0.9f, 0))
            .Translate("hip", new K(0, 0), K.E(0.16f, 3, -1), new K(0.34f, -6, -2), K.E(0.56f, 2, 0), new K(0.66f, -8, -5), K.E(0.74f, -8, -5), K.E(0.9f, 0, 0)),
        [new K(0, 0), K.E(0.16f, -6), new K(0.34f, 20), K.E(0.56f, -4), new K(0.66f, 24), K.E(0.9f, 0)]);
}
