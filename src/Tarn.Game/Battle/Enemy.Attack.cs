using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>How an enemy strikes: the wind-up, the blow that lands after it, and the animations.</summary>
public partial class Enemy
{
    /// <summary>Seconds into the attack animation at which the melee blow lands.</summary>
    public const float WindUp = 0.4f;
    /// <summary>Shortest time between two attacks, whatever the data says.</summary>
    public const float MinAtkInterval = 0.1f;

    /// <summary>The delivery kind "direct" of a melee blow.</summary>
    private const int DirectDelivery = 0;

    private Action? _delayAtkCb, _idleCb;
    private Action<TrackEntry>? _aniCompleteCb;
    private BaseFighter? _aimedAt;
    private int _aimedGid;
    private bool _windingUp;

    // Cached once: the scheduler and the skeleton keep and compare these, and a fresh delegate per
    // attack would cost an allocation every time.
    protected Action DelayAtkCb => _delayAtkCb ??= delayAtk;
    protected Action IdleCb => _idleCb ??= idle;
    private Action<TrackEntry> AniCompleteCb => _aniCompleteCb ??= onAniComplete;

    /// <summary>The completion callback of the current non-looping animation, called once.</summary>
    public Action? m_complete;

    /// <summary>Seconds between two attacks: the table's interval, never below <see cref="MinAtkInterval"/>.</summary>
    public virtual float attackInterval() => MathF.Max((lo?.AtkSpeed ?? 0) / 1000f, MinAtkInterval);

    public override void doAttack()
    {
        damage = (vo?.appendAtk ?? 0) * weakeningVenom;
        windUp(WindUp);
        if (ani_state == 3) return;
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, null, IdleCb);
    }

    /// <summary>
    /// Schedules <see cref="delayAtk"/> against the current target. The wind-up never outlasts the
    /// attack interval, and a blow still pending when the next attack starts lands first: otherwise
    /// restarting the timer would swallow every blow of a fast attacker. The target's id is kept, so
    /// a target that died and was taken again from its pool is not hit in its new life.
    /// </summary>
    protected void windUp(float seconds)
    {
        if (_windingUp) delayAtk();
        _aimedAt = targetFighter;
        _aimedGid = targetFighter?.Gid ?? 0;
        _windingUp = true;
        GameManager.addDelay(MathF.Min(seconds, attackInterval()), DelayAtkCb);
    }

    /// <summary>Ends the wind-up: the unit the blow was aimed at, when it is still that unit and alive, else null.</summary>
    protected BaseFighter? landingTarget()
    {
        var target = _aimedAt;
        bool same = _windingUp && target != null && target.Gid == _aimedGid && !target.isDie;
        dropWindUp();
        return same ? target : null;
    }

    private void dropWindUp()
    {
        _windingUp = false;
        _aimedAt = null;
        _aimedGid = 0;
    }

    /// <summary>A plain packet of the attack's damage from this enemy, from the packet pool.</summary>
    protected AtkBuff attackPacket()
    {
        var packet = AtkBuff.take(1, 2, vo?.id ?? 0, damage, 0, 0);
        packet.fighterGid = Gid;
        return packet;
    }

    /// <summary>The melee blow: a plain hit of the attack's damage on the unit it was aimed at.</summary>
    public virtual void delayAtk() => meleeHit();

    /// <summary>Lands the melee blow of the wind-up; false when it found no one to hit.</summary>
    protected bool meleeHit()
    {
        var target = landingTarget();
        if (target == null || isDie) return false;
        BattleEvents.publishAttack(target, DirectDelivery, attackPacket());
        return true;
    }

    public virtual void idle()
    {
        if (ani_state == 1) return;
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, null, null);
    }

    /// <summary>
    /// Plays <paramref name="aniName"/> from the start in <paramref name="skinName"/> (or the default
    /// skin); <paramref name="complete"/>, when given, is called once when it completes.
    /// </summary>
    public void aniSetting(string aniName, bool isLoop, float speed, string? skinName, Action? complete)
    {
        AnimUtil.PlayeName2(entityAni, aniName, isLoop, speed, string.IsNullOrEmpty(skinName) ? defaultSkinName : skinName);
        m_complete = complete;
        // Re-initialising the skeleton dropped every earlier handler.
        if (complete != null && entityAni?.state is { } state) state.Complete += AniCompleteCb;
    }

    private void onAniComplete(TrackEntry _)
    {
        var cb = m_complete;
        dropAniComplete();
        cb?.Invoke();
    }

    private void dropAniComplete()
    {
        m_complete = null;
        if (entityAni?.state is { } state) state.Complete -= AniCompleteCb;
    }
}
