using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The free militia hero in its first form: a pitchfork thrust that lands part-way into the swing.</summary>
public class Character_999 : Friend
{
    public const string HitSound = "13";
    /// <summary>The delivery tag of the summoned family's blows.</summary>
    public const int DeliveryTag = 999;

    private Action? _delayAtk;
    private Action DelayAtk => _delayAtk ??= delay_atk;

    // The swing is aimed at this unit; a pooled enemy taken again carries a new fighter id.
    private Enemy? _swingTarget;
    private int _swingTargetGid;

    public override void doAttack()
    {
        // A blow still pending when the next swing starts lands now: a swing always delivers its blow.
        if (_swingTarget != null) delay_atk();
        base.doAttack();
        damage = vo!.damage;
        _swingTarget = targetFighter;
        _swingTargetGid = targetFighter?.Gid ?? 0;
        GameManager.addDelay(windUpTime, DelayAtk);
    }

    /// <summary>The blow lands, unless the hero or the unit it swung at has gone since.</summary>
    public void delay_atk()
    {
        var target = _swingTarget;
        _swingTarget = null;
        if (isDie || vo == null || target == null || target.isDie || target.Gid != _swingTargetGid) return;
        SoundCtrl.ins.playSFX(HitSound);
        var packet = AtkBuff.take(1, 1, vo.id, damage, 0, 0);
        packet.fighterGid = Gid;
        BattleEvents.publishAttack(target, DeliveryTag, packet);
    }

    public override void clear()
    {
        base.clear();
        GameManager.remDelay(DelayAtk);
        _swingTarget = null;
    }
}
