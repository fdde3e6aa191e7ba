using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>How damage reaches a fighter: the immediate hit, packets that keep hitting, venom weakening.</summary>
public abstract partial class BaseFighter
{
    /// <summary>Delay before a late-joining packet (type 4) starts to work.</summary>
    public const float LateJoinDelay = 0.2f;

    private Action<int, int, float>? _hurtHook;
    private Action<int, AtkBuff>? _endHook;
    private Action? _recoveryCb;
    private Action<object?, object?>? _lateJoinCb;

    // Cached once: the scheduler and the packets compare and keep these, and a fresh delegate per
    // hit would cost an allocation every time.
    private Action<int, int, float> HurtHook => _hurtHook ??= _hurt;
    private Action<int, AtkBuff> EndHook => _endHook ??= endFN;
    private Action RecoveryCb => _recoveryCb ??= recovery;
    private Action<object?, object?> LateJoinCb => _lateJoinCb ??= yuanmuDly;

    /// <summary>Receives an attack packet; subclasses adjust <see cref="AtkBuff.damage"/> first.</summary>
    public virtual void hurt(AtkBuff buff)
    {
        if (buff.suckHpAct != null)
        {
            var suck = buff.suckHpAct;
            buff.suckHpAct = null;
            suck(MathF.Min(hp, buff.damage));
        }
        setBuff(buff);
        _hurt(buff.fighterType, buff.charId, buff.damage);
        SoundCtrl.ins.playSFX("22");
    }

    /// <summary>
    /// Keeps a damage-over-time packet working on this unit (the wall keeps none); a kept packet is the
    /// unit's until it leaves the list, and the unit releases it then.
    /// </summary>
    public void setBuff(AtkBuff buff)
    {
        hurtColorType = buff.type;
        if (type == 3 || buff.usedAfterRelease("a fighter")) return;
        switch (buff.type)
        {
            case 3 or 5 or 6:
                buff.DotTickCount = buff.DotTick;
                buff.hurtBind(HurtHook, EndHook);
                buff.keep();
                mBuffList.Add(buff);
                if (buff.weakeningVenom != 1)
                {
                    // The last venom decides when the weakening ends.
                    weakeningVenom = buff.weakeningVenom;
                    GameManager.remDelay(RecoveryCb);
                    GameManager.addDelay(buff.DotTime, RecoveryCb);
                }
                if (buff.type == 5) addThunderState();
                return;
            case 4:
                buff.keep();
                GameManager.addDelay(LateJoinDelay, LateJoinCb, buff, this);
                return;
            default:
                if (buff.fighterType == 2) hurtColorType = 2;
                return;
        }
    }

    /// <summary>A late-joining packet starts to work, unless its target died meanwhile.</summary>
    public void yuanmuDly(object? param, object? self)
    {
        if (param is not AtkBuff buff) return;
        if (self is not BaseFighter target || target.isDie)
        {
            buff.release();
            return;
        }
        buff.hurtBind(target.HurtHook, null);
        target.mBuffList.Add(buff);
    }

    /// <summary>The immediate hit and every tick: records, shows and announces the damage, and the death it causes.</summary>
    public void _hurt(int fighterType, int fighterId, float damage)
    {
        // A dead unit takes nothing more: a second death would be announced twice.
        if (isDie) return;
        damage = MathF.Min(damage, hp);
        if (fighterType is 1 or 3)
            BattleEvents.publishDamage(fighterType, fighterId, damage);
        hp -= damage;
        if (isshowHurtTxt) showHurtTxt(damage);
        showBlood();
        var at = pos;
        BattleEvents.publishHurt(type, Gid, damage, at);
        if (hp > 0) return;
        hp = 0;
        isDie = true;
        if (type == 3) BattleEvents.publishHurt(type, Gid, damage, at);
        BattleEvents.publishDie(type, this, at);
        clear();
    }

    /// <summary>A floating damage number at the unit, showing the whole part of the damage.</summary>
    public void showHurtTxt(float damageX) =>
        Pools.getHurtText()?.setData(damageX, hurtColorType, pos);

    /// <summary>Steps the working packets from the last to the first, dropping finished ones; stops once the unit is dead.</summary>
    public void updateBuff()
    {
        for (int i = mBuffList.Count - 1; i >= 0; i--)
        {
            // A tick that kills clears the list under the loop.
            if (isDie) return;
            if (i >= mBuffList.Count) continue;
            var b = mBuffList[i];
            if (b.die)
            {
                mBuffList.RemoveAt(i);
                b.release();
                continue;
            }
            b.mUpdate();
        }
    }

    /// <summary>A packet has ended: the thunder state ends with a thunder packet, and the packet leaves the list at the next step.</summary>
    public void endFN(int type, AtkBuff bf)
    {
        if (type == 5) clearThunderState();
        if (mBuffList.Contains(bf)) bf.die = true;
    }

    /// <summary>The venom weakening is over.</summary>
    public void recovery() => weakeningVenom = 1;

    /// <summary>
    /// Cancels pending recovery and late packets and ends every packet working on the unit. A late
    /// packet cancelled here is not released: the scheduler drops it, and the pool makes another.
    /// </summary>
    public void mDestroy()
    {
        GameManager.remDelay(RecoveryCb);
        GameManager.remDelay(LateJoinCb);
        foreach (var b in mBuffList)
        {
            b.die = true;
            b.clear();
            b.release();
        }
        mBuffList.Clear();
    }
}
