namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// A weapon that strikes whoever it meets: it keeps the victim list it was given (the battle's
/// enemies for hero weapons, its heroes for enemy weapons) and the ids of the victims it has already
/// passed through or hit.
/// </summary>
/// <remarks>
/// A hit is published synchronously and a kill removes the victim from the live list at once, so
/// scans that may hit several victims first note them (with their ids) and deliver afterwards.
/// </remarks>
public abstract partial class StrikingWeapon : WeaponBase
{
    protected List<Enemy>? enemys;
    protected List<Friend>? friends;
    public readonly List<int> passEnemyGid = new();
    /// <summary>Factor on the packet's damage after each pass of a hero arrow.</summary>
    public float strengthenArrow = 1;

    // The victims a scan noted, with their ids at that moment.
    private readonly List<(BaseFighter Fighter, int Gid)> _hits = new();

    public override void injectEnemy(List<Enemy>? enemys)
    {
        this.enemys = enemys;
        friends = null;
        passEnemyGid.Clear();
    }

    public override void injectEnemy(List<Friend>? friends)
    {
        this.friends = friends;
        enemys = null;
        passEnemyGid.Clear();
    }

    public override void clear()
    {
        base.clear();
        enemys = null;
        friends = null;
        passEnemyGid.Clear();
        _hits.Clear();
    }

    /// <summary>Delivers the packet to the first living victim within <paramref name="radius"/> and ends; false when there is none.</summary>
    protected bool strikeFirstWithin(float radius)
    {
        var v = firstWithin(radius);
        if (v == null) return false;
        deliver(v, buff!);
        end();
        return true;
    }

    /// <summary>Delivers the packet to the target when it is still the same living unit within <paramref name="radius"/>, and ends.</summary>
    protected bool strikeTarget(float radius)
    {
        if (!targetAlive() || !within(target!, radius)) return false;
        deliver(target!, buff!);
        end();
        return true;
    }

    protected int notedCount => _hits.Count;

    /// <summary>The noted victim <paramref name="i"/> while it is still the same living unit; null once it died or was reused.</summary>
    protected BaseFighter? noted(int i)
    {
        var (v, gid) = _hits[i];
        return v.isDie || v.Gid != gid ? null : v;
    }

    /// <summary>Hits every noted victim once, each with its own copy of the packet (the victim's rules change what it receives).</summary>
    protected void deliverToNoted(float damage)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            var v = noted(i);
            if (v == null) continue;
            var packet = buff!.copy();
            packet.damage = damage;
            deliver(v, packet);
        }
    }

    /// <summary>
    /// The packet a victim that is passed through receives: the weapon's type, attacker kind, hero id
    /// and damage, and, where the weapon says so, its damage over time (in whole milliseconds), the
    /// attacker's id and the weakening factor.
    /// </summary>
    protected AtkBuff passCopy(bool overTime, bool attackerGid, bool weakening)
    {
        var b = buff!;
        var copy = overTime
            ? AtkBuff.take(b.type, b.fighterType, b.charId, b.damage, Ms(b.DotTime), Ms(b.DotTick))
            : AtkBuff.take(b.type, b.fighterType, b.charId, b.damage, 0, 0);
        if (attackerGid) copy.fighterGid = b.fighterGid;
        if (weakening) copy.weakeningVenom = b.weakeningVenom;
        return copy;
    }

    /// <summary>Gives every noted victim a copy with the damage over time and marks it, so an area hits each victim once.</summary>
    protected void hitNotedOnce()
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            var v = noted(i);
            if (v == null) continue;
            passEnemyGid.Add(_hits[i].Gid);
            deliver(v, passCopy(true, false, false));
        }
    }

    private static int Ms(float seconds) => (int)MathF.Round(seconds * 1000);
}
