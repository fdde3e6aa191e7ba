using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The bomb goblin: runs straight for the wall, and once there lights its keg: 0.8 s later it
/// swells into a blast six times its size, the wall takes one hit, and the goblin is gone with it.
/// </summary>
public class Enemy_4 : WallRunner
{
    public const float FuseTime = 0.8f, BlastWindUp = 0.2f;
    public const float BlastScale = 6;
    public const float RunAnimationSpeed = 0.3f;
    public const int HealthBarWidth = 100;
    public const string BlastSound = EnemyResources.SoundBlast;

    private const int DirectDelivery = 0;

    private Action? _doAttackCb;
    private Action DoAttackCb => _doAttackCb ??= doAttack;
    // Lit once: the cooldown runs out again before the fuse does, and lighting it anew would put the blast off for ever.
    private bool _lit;

    public override void init2()
    {
        base.init2();
        barWidth = HealthBarWidth;
        ani_run_speed = RunAnimationSpeed;
        _lit = false;
        EnemyLooks.scale(this, 1);
    }

    protected override void inReach(BaseFighter target)
    {
        if (target.hp <= 0 || _lit) return;
        _lit = true;
        GameManager.addDelay(FuseTime, DoAttackCb);
    }

    /// <summary>Walks straight down the field.</summary>
    public override void run()
    {
        Node.AnchoredPosition = pos + new Vector2(0, -speed * Time.deltaTime * 1000);
        walkAnimation();
    }

    public override void doAttack()
    {
        damage = (vo?.appendAtk ?? 0) * weakeningVenom;
        windUp(BlastWindUp);
        EnemyLooks.scale(this, BlastScale);
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, defaultSkinName, null);
    }

    /// <summary>The blast: one hit on the target, then the goblin ends itself as a death of its own.</summary>
    public override void delayAtk()
    {
        if (isDie) return;
        var target = landingTarget();
        SoundCtrl.ins.playSFX(BlastSound);
        if (target != null)
            BattleEvents.publishAttack(target, DirectDelivery, attackPacket());
        // Dead before anyone hears of it, so hits still on their way are dropped rather than read a record that is gone.
        hp = 0;
        isDie = true;
        BattleEvents.publishDie(type, this, pos);
        clear();
    }

    public override void clear()
    {
        base.clear();
        GameManager.remDelay(DoAttackCb);
        _lit = false;
    }
}
