using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// What the controller hears during a battle, all on the battle's scope: attack packets, deaths,
/// goods bought in battle, damage records, the lich's summons, heroes collected at the top and the
/// freeze-all boost.
/// </summary>
public sealed partial class TarnGame
{
    /// <summary>A doubled hero stands this far to the left of the first.</summary>
    public const int DoubleHeroOffset = 60;

    private Action<ParamSender>? _onAttack, _onDie, _appendNewGoods, _onCollectDMG;
    private Action? _onLichSummon, _enemyAccShowup, _onFrozenAll, _remJdld;

    private void regEvent()
    {
        var s = BattleEvents.scope;
        RynEvent.AddEventListener(GameManager.ATTACK_TO_TARGET, s, _onAttack ??= onAttack);
        RynEvent.AddEventListener(GameManager.FIGHTER_DIE, s, _onDie ??= onDie);
        RynEvent.AddEventListener(GameManager.ROLE_CD_REBORN, s, _appendNewGoods ??= appendNewGoods);
        RynEvent.AddEventListener(GameManager.COLLECT_DAMAGE_INFO, s, _onCollectDMG ??= onCollectDMG);
        RynEvent.AddEventListener(GameManager.LICK_SUMMON, s, _onLichSummon ??= onLichSummon);
        RynEvent.AddEventListener(GameManager.CHARACTER_COLLECT_TO_GOLD, s, _enemyAccShowup ??= enemyAccShowup);
        RynEvent.AddEventListener(GameManager.FORCE_ICE_FROZEN_ALL, s, _onFrozenAll ??= onFrozenAll);
        RynEvent.AddEventListener(GameManager.FORCE_ICE_FROZEN_ALL_REMOVE, s, _remJdld ??= rem_jdld);
    }

    // One by one: the battle's screens listen on the same scope and keep their handlers.
    private void remEvent()
    {
        var s = BattleEvents.scope;
        if (_onAttack == null) return;
        RynEvent.RemoveEventListener(GameManager.ATTACK_TO_TARGET, s, _onAttack);
        RynEvent.RemoveEventListener(GameManager.FIGHTER_DIE, s, _onDie!);
        RynEvent.RemoveEventListener(GameManager.ROLE_CD_REBORN, s, _appendNewGoods!);
        RynEvent.RemoveEventListener(GameManager.COLLECT_DAMAGE_INFO, s, _onCollectDMG!);
        RynEvent.RemoveEventListener(GameManager.LICK_SUMMON, s, _onLichSummon!);
        RynEvent.RemoveEventListener(GameManager.CHARACTER_COLLECT_TO_GOLD, s, _enemyAccShowup!);
        RynEvent.RemoveEventListener(GameManager.FORCE_ICE_FROZEN_ALL, s, _onFrozenAll!);
        RynEvent.RemoveEventListener(GameManager.FORCE_ICE_FROZEN_ALL_REMOVE, s, _remJdld!);
    }

    /// <summary>
    /// An attack packet (param1 target, param2 delivery kind, param3 the packet): a packet for no target,
    /// a dead one, or one arriving after the battle is decided (a projectile still in flight) is ended;
    /// one of an unknown delivery kind is dropped; otherwise a hit spark shows at the target and the
    /// target takes the packet. The controller holds the packet last unless the target kept it, and
    /// then gives it back to the pool.
    /// </summary>
    public void onAttack(ParamSender p)
    {
        if (p.param3 is not AtkBuff buff || buff.usedAfterRelease("the controller")) return;
        if (isGameOver || p.param1 is not BaseFighter target || target.isDie || !target.IsAlive())
        {
            buff.discard();
            return;
        }
        if (p.param2 is not (0 or 1 or 999))
        {
            buff.release();
            return;
        }
        Pools.showHurtEffect(secondLayer, target.pos);
        target.hurt(buff);
        buff.releaseUnlessKept();
    }

    /// <summary>
    /// A death (param1 kind, param2 the fighter, param3 where): the wall's is the defeat, if the battle is
    /// not decided yet; a hero or an enemy leaves its list and a death burst shows where it fell.
    /// </summary>
    public void onDie(ParamSender p)
    {
        if (p.param1 is not int kind) return;
        if (kind == 3)
        {
            decide(false);
            return;
        }
        if (kind == 1 && p.param2 is Friend hero) friends.Remove(hero);
        else if (kind == 2 && p.param2 is Enemy enemy) enemys.Remove(enemy);
        Pools.showDieEffect(secondLayer, p.param3 as Vector2?);
    }

    /// <summary>Goods bought in battle (param1 kind: 1 hero, 2 augment; param2 id).</summary>
    public void appendNewGoods(ParamSender p)
    {
        if (p.param1 is not int kind || p.param2 is not int id) return;
        if (kind == 1) addHero(id);
        else if (kind == 2) appendAugment(id);
    }

    /// <summary>A bought hero joins the field, with its double beside it when an augment doubled it.</summary>
    private void addHero(int id)
    {
        SoundCtrl.ins.playSFX(BattleResources.SoundHeroArrives);
        if (sceneRoot == null) return;
        var first = CharacterFactory.ins.create(id, sceneRoot);
        // Ids without a unit give none, and then there is no first to stand beside.
        if (first == null) return;
        friends.Add(first);
        if (!CharacterFactory.ins.isDoubleBurn(id)) return;
        var second = CharacterFactory.ins.create(id, sceneRoot, first.pos - new Vector2(DoubleHeroOffset, 0));
        if (second != null) friends.Add(second);
    }

    /// <summary>
    /// Adds a damage record (param1) to its attacker's running total, which moves to the end of the
    /// list: one record per attacker, in the order of their last hits.
    /// </summary>
    public void onCollectDMG(ParamSender p)
    {
        if (p.param1 is not DamageCollectData d) return;
        var list = _damageCollectList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var total = list[i];
            if (total.fighterType != d.fighterType || total.fighterId != d.fighterId) continue;
            total.damage += d.damage;
            // A handful of attackers take turns: moved up by hand, which costs less than a removal and an append.
            for (int j = i + 1; j < list.Count; j++) list[j - 1] = list[j];
            list[^1] = total;
            return;
        }
        // The announced record is lent; the list keeps a record of its own.
        list.Add(new DamageCollectData(d.fighterType, d.fighterId, d.damage));
    }

    /// <summary>A hero reached the top of the field: waves and spawns come 10 % faster.</summary>
    public void enemyAccShowup() => enemyAccShowRate += 0.1f;
}
