using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The lich, a boss: its arrival stops the game for a moment, no stun holds it, it calls up the dead
/// at once and every five seconds while it lives (the battle controller brings them), and it casts a
/// slow, heavy bolt.
/// </summary>
public class Enemy_12 : ShootingEnemy
{
    public const int HealthBarWidth = 100;
    public const float RunAnimationSpeed = 0.2f;
    public const float SummonPeriod = 5;
    public const int BoltWeapon = 12;
    public const float CastTime = 0.4f, CastAnimationSpeed = 0.2f;

    /// <summary>Seconds until the next summon notice.</summary>
    public float time;
    public readonly EntrancePause entrance = new();

    public bool sceneFrozen => entrance.sceneFrozen;

    public override void init2()
    {
        barWidth = HealthBarWidth;
        ani_run_speed = RunAnimationSpeed;
        time = 0;
        useFrozen(true);
    }

    public void useFrozen(bool val) => entrance.useFrozen(val);

    public override void setStuns(float second) { }

    public override void mUpdate()
    {
        base.mUpdate();
        if (!isDie && Countdown.due(ref time, SummonPeriod)) BattleEvents.publish(GameManager.LICK_SUMMON);
    }

    public override void doAttack() => cast(CastTime, CastAnimationSpeed);

    public override void delayAtk() => shoot(BoltWeapon, EnemyResources.SoundLich, 1, overTime: false);

    public override void clear()
    {
        base.clear();
        useFrozen(false);
    }
}
