using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The knight: its chop is the swordsman's blow, and later in the same swing it slams the greatsword
/// down and every enemy around it within <see cref="R"/> is struck, with a second wave chance.
/// </summary>
public class Character_10 : Character_1
{
    /// <summary>Seconds into the swing at which the slam lands: the attack animation's second beat (the chop lands at 0.4).</summary>
    public const float SlamTime = 0.7f;

    /// <summary>The slam's radius: the reach, grown by the long-sword augment; taken at each attack.</summary>
    public float R;

    private readonly PendingBlow _slam;
    private readonly AreaStrike _area = new();

    public Character_10() => _slam = new PendingBlow(slam);

    public override void doAttack()
    {
        base.doAttack();
        R = range * (1 + SkillFactory.ins.longSword);
        // Never later than the next swing, like the chop.
        _slam.schedule(targetFighter, MathF.Min(SlamTime, vo!.AtkSpeed));
    }

    private void slam(Enemy target)
    {
        if (!canStrike) return;
        _area.strike(this, battleEnemies, pos, R, edgeIn: true, AreaStrike.Swordsman, damage);
        waveChance(target);
    }

    public override void clear()
    {
        base.clear();
        _slam.cancel();
    }
}
