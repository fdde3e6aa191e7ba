using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The goblin merchants, who come as a pack of three in coats of their own: their arrival stops the
/// game for a moment, and while one lives it raises the battle's prices at once and every 15 seconds.
/// </summary>
public class Enemy_8 : Enemy
{
    public const float RunAnimationSpeed = 0.3f;
    public const float PricePeriod = 15;

    /// <summary>Seconds until the next price notice.</summary>
    public float second15;
    public readonly EntrancePause entrance = new();

    public bool sceneFrozen => entrance.sceneFrozen;

    public override void init(EnemyVo vo)
    {
        base.init(vo);
        ani_run_speed = RunAnimationSpeed;
        second15 = 0;
        useFrozen(true);
    }

    public void useFrozen(bool val) => entrance.useFrozen(val);

    public override void mUpdate()
    {
        base.mUpdate();
        if (!isDie && Countdown.due(ref second15, PricePeriod)) BattleEvents.publish(GameManager.GOBLIN_NOTIFY_PRICE_PLUS);
    }

    public override void delayAtk()
    {
        if (meleeHit()) SoundCtrl.ins.playSFX(EnemyResources.SoundBlow);
    }

    /// <summary>The coat it wears from its next animation on.</summary>
    public void setSkin(string name) => defaultSkinName = name;

    /// <summary>Its part in the pack: role 1 wears coat "2", role 2 coat "3", role 3 coat "1"; any other the plain one.</summary>
    public void setCustomType(int type) => setSkin(type switch
    {
        1 => "2",
        2 => "3",
        3 => "1",
        _ => SkeletonData.DefaultSkinName,
    });

    public override void clear()
    {
        base.clear();
        useFrozen(false);
    }
}
