using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>
/// One attack packet: an immediate hit and, for the damage-over-time types, a packet that stays in
/// the victim's list and hits again every <see cref="DotTick"/> seconds while <see cref="DotTime"/> lasts.
/// Types: 1 plain hit; 3, 5 and 6 damage over time (5 also puts the victim into the thunder state);
/// 4 damage over time that joins 0.2 seconds late; anything else a plain hit. The type also colours
/// the damage number.
/// </summary>
public sealed class AtkBuff
{
    public int type;
    /// <summary>Kind of the attacker: 1 hero, 2 enemy, 3 augment effect.</summary>
    public int fighterType;
    /// <summary>The attacker's fighter id, where the attacker sets it.</summary>
    public int fighterGid;
    /// <summary>The attacker's table id (hero id or enemy id).</summary>
    public int charId;
    public float damage;
    /// <summary>Seconds the damage over time still lasts.</summary>
    public float DotTime;
    /// <summary>Seconds between two ticks.</summary>
    public float DotTick;
    /// <summary>Factor on the victim's outgoing attack while the packet works; 1 is no weakening.</summary>
    public float weakeningVenom = 1;
    /// <summary>The attacker's life-steal hook, called once with the damage actually taken.</summary>
    public Action<float>? suckHpAct;
    /// <summary>Seconds until the next tick.</summary>
    public float DotTickCount;
    public bool die;
    /// <summary>The tick hook: the victim's immediate-hit path.</summary>
    public Action<int, int, float>? cb;
    /// <summary>The end hook: the victim's end-of-packet handler.</summary>
    public Action<int, AtkBuff>? endFn;

    public AtkBuff() { }

    /// <param name="DotTime">Milliseconds the damage over time lasts.</param>
    /// <param name="DotTick">Milliseconds between two ticks.</param>
    public AtkBuff(int atkType, int fighterType, int charId, float damage, int DotTime, int DotTick)
    {
        type = atkType;
        this.fighterType = fighterType;
        this.charId = charId;
        this.damage = damage;
        // Float division: whole milliseconds divided as integers would make a 500 ms tick zero.
        this.DotTime = DotTime / 1000f;
        this.DotTick = DotTick / 1000f;
        die = false;
    }

    /// <summary>Whether the packet keeps working on its victim after the first hit.</summary>
    public bool IsOverTime => type is 3 or 4 or 5 or 6;

    /// <summary>
    /// A fresh packet with the same values and no hooks: each victim of a shared attack gets its own,
    /// since the victim's rules (criticals, gem bonuses) change the packet they receive.
    /// </summary>
    public AtkBuff copy() => new()
    {
        type = type,
        fighterType = fighterType,
        fighterGid = fighterGid,
        charId = charId,
        damage = damage,
        DotTime = DotTime,
        DotTick = DotTick,
        weakeningVenom = weakeningVenom,
        suckHpAct = suckHpAct,
    };

    public void preRunSet() => DotTickCount = DotTick;

    public void hurtBind(Action<int, int, float>? cb, Action<int, AtkBuff>? endFn)
    {
        this.cb = cb;
        this.endFn = endFn;
    }

    public void forceDie() => die = true;

    public void clear()
    {
        suckHpAct = null;
        cb = null;
        endFn = null;
    }

    /// <summary>
    /// One frame of a working packet: a tick when its countdown runs out, then its time runs down; it
    /// ends in the first frame that begins with no time left (which may still deliver a tick).
    /// </summary>
    public void mUpdate()
    {
        if (die) return;
        float dt = Time.deltaTime;
        DotTickCount -= dt;
        if (DotTickCount <= 0)
        {
            DotTickCount = DotTick;
            cb?.Invoke(fighterType, charId, damage);
            // The tick may have killed the victim, whose clear ends this packet.
            if (die) return;
        }
        if (DotTime > 0)
        {
            DotTime -= dt;
            return;
        }
        die = true;
        var end = endFn;
        clear();
        end?.Invoke(type, this);
    }
}
