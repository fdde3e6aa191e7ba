using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The usual hero swing: the attack animation starts, and 0.4 seconds into it (sooner when the
/// attack interval is shorter) the blow or shot lands on the enemy the swing was aimed at, with the
/// hero's sound. A hero that leaves the field, or whose target has gone meanwhile, delivers nothing.
/// </summary>
public abstract class RosterHero : Friend
{
    private readonly PendingBlow _blow;

    protected RosterHero() => _blow = new PendingBlow(delay_atk);

    /// <summary>The sound the hero's blow or shot makes.</summary>
    protected abstract string attackSound { get; }

    /// <summary>What the hero's blow or shot does to the enemy the swing was aimed at.</summary>
    protected abstract void deliver(Enemy target);

    public override void doAttack()
    {
        swing();
        damage = vo!.damage;
        _blow.schedule(targetFighter, windUpTime);
    }

    /// <summary>The animation of the swing.</summary>
    protected virtual void swing() => base.doAttack();

    /// <summary>The swing's blow lands on <paramref name="target"/>, which is still the living enemy it was aimed at.</summary>
    public void delay_atk(Enemy target)
    {
        if (!canStrike) return;
        SoundCtrl.ins.playSFX(attackSound);
        deliver(target);
    }

    /// <summary>The hero is still on the field to strike.</summary>
    protected bool canStrike => !isDie && vo != null && this.IsAlive();

    public override void clear()
    {
        base.clear();
        _blow.cancel();
    }

    /// <summary>A packet of the hero's current <see cref="BaseFighter.damage"/>; with <paramref name="overTime"/> it carries the hero row's damage over time.</summary>
    protected AtkBuff packet(int type, bool overTime = false)
    {
        var p = AtkBuff.take(type, 1, vo!.id, damage, overTime ? lo?.DotTime ?? 0 : 0, overTime ? lo?.DotTick ?? 0 : 0);
        p.fighterGid = Gid;
        return p;
    }

    /// <summary>The battle's enemies, the victims of most hero weapons.</summary>
    protected static List<Enemy>? battleEnemies => TarnGame.ins?.enemys;

    /// <summary>The battle's effects layer, where most hero weapons fly.</summary>
    protected static Node? effectsLayer => TarnGame.ins?.secondLayer;

    /// <summary>A weapon of <paramref name="id"/> under <paramref name="parent"/> at <paramref name="at"/>, striking <paramref name="victims"/>; null without a layer or a weapon.</summary>
    protected static WeaponBase? weapon(int id, Node? parent, Vector2 at, List<Enemy>? victims) =>
        parent == null ? null : WeaponFactory.ins.create(id, parent, at, victims);

    /// <summary>An arrow of <paramref name="id"/> at the hero, striking <paramref name="victims"/>, piercing and strengthened as the hero's record says; the caller aims it.</summary>
    protected WeaponBase? arrow(int id, List<Enemy>? victims)
    {
        var w = weapon(id, effectsLayer, pos, victims);
        if (w == null) return null;
        w.passCount = vo!.passCount;
        if (w is StrikingWeapon s) s.strengthenArrow = vo.strengthenArrow;
        return w;
    }
}
