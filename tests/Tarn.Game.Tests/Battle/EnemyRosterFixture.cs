using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The enemy roster's tests: an empty battle of the real game (the controller, the wall, the layers),
/// enemies brought by the controller's own spawning, and a record of what the battle announces.
/// </summary>
public abstract class EnemyRosterFixture : BattleFixture
{
    /// <summary>Every attack packet published: its target, its delivery tag and the packet.</summary>
    protected readonly List<(BaseFighter? Target, object? Tag, AtkBuff Buff)> Attacks = new();
    protected readonly List<ParamSender> Deaths = new();
    protected int Summons, PriceRises, BearStrikes;

    protected EnemyRosterFixture()
    {
        StartEmptyBattle();
        var s = BattleEvents.scope;
        RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, s, p => Attacks.Add((p.param1 as BaseFighter, p.param2, Snapshot((AtkBuff)p.param3!))));
        // The death's bag is lent for the announcement only: keep a copy.
        RynEvent.AddEventListener<ParamSender>(GameManager.FIGHTER_DIE, s, p => Deaths.Add(new ParamSender(p.param1, p.param2, p.param3)));
        RynEvent.AddEventListener(GameManager.LICK_SUMMON, s, () => Summons++);
        RynEvent.AddEventListener(GameManager.GOBLIN_NOTIFY_PRICE_PLUS, s, () => PriceRises++);
        RynEvent.AddEventListener(GameManager.ROAMING_BEAR_ATTACK, s, () => BearStrikes++);
    }

    protected TowerWall Wall => Game.tower!;

    /// <summary>A point <paramref name="above"/> layout units straight above the wall unit.</summary>
    protected Vector2 AboveWall(float above, float x = 0) => new(x, Wall.pos.Y + above);

    /// <summary>One enemy of <paramref name="id"/> from the controller's spawning, moved to <paramref name="at"/>.</summary>
    protected Enemy Spawn(int id, Vector2 at) => Place(id, at)[0];

    /// <summary>Everything the controller spawns for one count of <paramref name="id"/>, where the factory put it.</summary>
    // The controller hands a packet back to the pool once its hit is over, and the pool lends it out
    // again: what a test reads later is a copy of the packet as it was sent.
    private static AtkBuff Snapshot(AtkBuff b) => new()
    {
        type = b.type, fighterType = b.fighterType, fighterGid = b.fighterGid, charId = b.charId, damage = b.damage,
        DotTime = b.DotTime, DotTick = b.DotTick, weakeningVenom = b.weakeningVenom,
    };

    protected List<Enemy> SpawnGroup(int id)
    {
        int before = Game.enemys.Count;
        Game.createEnemy([id], [1], 0, 0, 0);
        return Game.enemys.Skip(before).ToList();
    }

    /// <summary>A militia hero on the field at <paramref name="at"/> that stands its ground.</summary>
    protected Friend Hero(Vector2 at)
    {
        var hero = (Character_999)CharacterFactory.ins.create(999, Field, at)!;
        hero.MoveSpeed = 0;
        Game.friends.Add(hero);
        return hero;
    }

    /// <summary>Kills <paramref name="enemy"/> outright, as a hero's hit would.</summary>
    protected static void Kill(Enemy enemy) => Hit(enemy, 1e9f);

    /// <summary>The packets an enemy of <paramref name="id"/> sent to <paramref name="target"/>.</summary>
    protected List<AtkBuff> SentBy(int id, BaseFighter target) =>
        Attacks.Where(a => a.Target == target && a.Buff.fighterType == 2 && a.Buff.charId == id).Select(a => a.Buff).ToList();

    /// <summary>Waits out an entrance pause (three seconds of real time, in which the battle's time stands still).</summary>
    protected static void AfterEntrance() => Seconds(3.1f);
}
