using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>
/// One attack packet: an immediate hit and, for the damage-over-time types, a packet that stays in
/// the victim's list and hits again every <see cref="DotTick"/> seconds while <see cref="DotTime"/> lasts.
/// Types: 1 plain hit; 3, 5 and 6 damage over time (5 also puts the victim into the thunder state);
/// 4 damage over time that joins 0.2 seconds late; anything else a plain hit. The type also colours
/// the damage number.
/// </summary>
/// <remarks>
/// Packets made with <see cref="take"/> (and every <see cref="copy"/>) come from a pool and go back
/// to it; packets made with <c>new</c> are never pooled and <see cref="release"/> leaves them alone.
/// Whoever holds a pooled packet last releases it: the battle controller after a hit its victim did
/// not keep (or a packet it drops), the victim when a damage-over-time packet it kept leaves its list,
/// a weapon for the packet it was armed with unless it handed that one to a victim. One packet arms
/// one weapon. A released packet stays as it was until the next frame, so a read later in the same
/// frame is harmless, but it is handed out again after that: keep none.
/// </remarks>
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

    // Released packets, oldest first, each with the frame it was released in.
    private static readonly Queue<AtkBuff> _released = new();

    private bool _pooled, _kept, _isReleased;
    private int _releasedIn;

    public AtkBuff() { }

    /// <param name="DotTime">Milliseconds the damage over time lasts.</param>
    /// <param name="DotTick">Milliseconds between two ticks.</param>
    public AtkBuff(int atkType, int fighterType, int charId, float damage, int DotTime, int DotTick) =>
        set(atkType, fighterType, charId, damage, DotTime / 1000f, DotTick / 1000f);

    /// <summary>A pooled packet with the values of the constructor: one released in an earlier frame, else a new one.</summary>
    public static AtkBuff take(int atkType, int fighterType, int charId, float damage, int DotTime, int DotTick)
    {
        var b = fromPool();
        b.set(atkType, fighterType, charId, damage, DotTime / 1000f, DotTick / 1000f);
        return b;
    }

    private static AtkBuff fromPool()
    {
        if (_released.Count == 0 || _released.Peek()._releasedIn == Time.frameCount) return new AtkBuff { _pooled = true };
        var b = _released.Dequeue();
        b._isReleased = false;
        b._kept = false;
        return b;
    }

    // Float seconds: whole milliseconds divided as integers would make a 500 ms tick zero.
    private void set(int atkType, int fighterType, int charId, float damage, float dotTime, float dotTick)
    {
        type = atkType;
        this.fighterType = fighterType;
        fighterGid = 0;
        this.charId = charId;
        this.damage = damage;
        DotTime = dotTime;
        DotTick = dotTick;
        weakeningVenom = 1;
        DotTickCount = 0;
        die = false;
        clear();
    }

    /// <summary>Whether the packet keeps working on its victim after the first hit.</summary>
    public bool IsOverTime => type is 3 or 4 or 5 or 6;

    /// <summary>
    /// A fresh packet with the same values and no hooks: each victim of a shared attack gets its own,
    /// since the victim's rules (criticals, gem bonuses) change the packet they receive.
    /// </summary>
    public AtkBuff copy()
    {
        var c = fromPool();
        c.set(type, fighterType, charId, damage, DotTime, DotTick);
        c.fighterGid = fighterGid;
        c.weakeningVenom = weakeningVenom;
        c.suckHpAct = suckHpAct;
        return c;
    }

    /// <summary>The victim holds the packet from now on (in its list, or until it joins late).</summary>
    public void keep() => _kept = true;

    public bool isKept => _kept;

    public bool isReleased => _isReleased;

    /// <summary>
    /// Gives a pooled packet back: its hooks are dropped and it is handed out again from the next frame
    /// on. A packet released twice is reported and stays released once.
    /// </summary>
    public void release()
    {
        if (!_pooled) return;
        if (_isReleased)
        {
            Log.Error($"AtkBuff: a packet (type {type}, attacker {fighterType}/{charId}) was released twice.");
            return;
        }
        _isReleased = true;
        _kept = false;
        clear();
        _releasedIn = Time.frameCount;
        _released.Enqueue(this);
    }

    /// <summary>Releases the packet unless its victim kept it or it is back already: what the controller does after a hit.</summary>
    public void releaseUnlessKept()
    {
        if (!_kept && !_isReleased) release();
    }

    /// <summary>Reports a use of a packet that was given back to the pool; true when it was.</summary>
    public bool usedAfterRelease(string where)
    {
        if (!_isReleased) return false;
        Log.Error($"AtkBuff: {where} was handed a packet (type {type}, attacker {fighterType}/{charId}) already released.");
        return true;
    }

    /// <summary>Forgets the pool (the scene goes with a reset).</summary>
    public static void Reset() => _released.Clear();

    public void preRunSet() => DotTickCount = DotTick;

    public void hurtBind(Action<int, int, float>? cb, Action<int, AtkBuff>? endFn)
    {
        this.cb = cb;
        this.endFn = endFn;
    }

    public void forceDie() => die = true;

    /// <summary>Ends a packet that reached a unit no longer there: it works no more and goes back to its pool.</summary>
    public void discard()
    {
        forceDie();
        clear();
        release();
    }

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
