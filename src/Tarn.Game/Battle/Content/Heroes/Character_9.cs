using System.Collections.Immutable;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The thunder mage: a lightning beam at the target; with augment 110, three beams fanned up the field.</summary>
public class Character_9 : IceGuardedCaster
{
    public const string Sound = "23";
    public const int Beam = 9;

    /// <summary>The three beams' fixed rotations in degrees.</summary>
    public static readonly ImmutableArray<float> TripleRotations = [5, -5, 0];

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target)
    {
        if (!SkillFactory.ins.isAug110)
        {
            weapon(Beam, effectsLayer, pos, battleEnemies)?.init(target, packet(5, overTime: true));
            return;
        }
        foreach (var rotation in TripleRotations)
            if (weapon(Beam, effectsLayer, pos, battleEnemies) is Weapon9 beam) beam.init2(rotation, packet(5, overTime: true));
    }
}
