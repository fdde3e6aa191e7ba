using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The swordsman (and, through heroes 2 and 10, every swordsman): a sword blow on its target, with
/// the sword-wave augment's chance of a wave after it, and a sprint towards a distant target once the
/// sprint augment is bought.
/// </summary>
public class Character_1 : RosterHero
{
    public const string Sound = "13";
    public const int WaveWeapon = 1025, WavePassCount = 999;
    public const float WaveShare = 0.5f;
    /// <summary>A sprinting swordsman runs at the fast speed to a target nearer than this, else at the slow one.</summary>
    public const float SprintNear = 400, SprintNearSpeed = 0.5f, SprintFarSpeed = 0.18f;

    protected override string attackSound => Sound;

    /// <summary>
    /// The hero's usual step, which also runs the invincibility time down; a sprinting swordsman that
    /// is still out of reach of its target takes its sprint speed first.
    /// </summary>
    public override void mUpdate()
    {
        if (!isDie && vo is { isSprint: true } && targetFighter is { } target)
        {
            float d = Vector2.Distance(pos, target.pos);
            if (d > range) MoveSpeed = d < SprintNear ? SprintNearSpeed : SprintFarSpeed;
        }
        base.mUpdate();
    }

    protected override void deliver(Enemy target)
    {
        AreaStrike.blow(target, AreaStrike.Swordsman, packet(1));
        waveChance(target);
    }

    /// <summary>With the sword-wave augment's chance, a wave flies from the hero at <paramref name="target"/> with half the blow's damage, through every enemy it can pass.</summary>
    protected void waveChance(Enemy target)
    {
        float rate = SkillFactory.ins.swordAug25Rate;
        if (rate <= 0 || rate <= GameRandom.value) return;
        var wave = weapon(WaveWeapon, effectsLayer, pos, battleEnemies);
        if (wave == null) return;
        wave.passCount = WavePassCount;
        var p = packet(1);
        p.damage *= WaveShare;
        wave.init(target, p);
    }
}
