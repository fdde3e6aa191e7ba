/*
 * Plays the home screen's skirmish frame by frame and checks its walkers, its archers and how it
 * ends. The tests reach the running skirmish through Outpost.ins and its nodes through the home
 * screen's root. Pools, timers, loops and event handlers are static and shared with the real
 * battle, so the helpers count them to show anything the skirmish piles up or leaves behind. Where
 * a test needs a calm scene it holds the archers' fire or adds and kills walkers itself. The tests
 * that start a battle check that the skirmish stops first and does not change how the battle
 * plays.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Outposts;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.Tests.UI;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.Battle;

/// <summary>The skirmish behind the home screen, as the game starts it.</summary>
public sealed class OutpostTests : HomeFixture
{
    private static Outpost O => Outpost.ins;
    private static Node Home => UIManager.instance!.GetBaseUI(UIType.MainUI)!.Node;
    private static Node Root => Home.Find(MainUI.OutpostRootName)!;

    /// <summary>
    /// A destroyed node can still be listed among the children, so it is filtered out here instead
    /// of trusting the child count.
    /// </summary>
    private static List<Node> Living(Node root) => root.Children.Where(c => !c.IsDestroyed).ToList();

    /// <summary>
    /// Timers marked as dead may still sit in the list, and only those that can still fire are
    /// counted.
    /// </summary>
    private static int LiveTimers() => GameManager.delayList.Count(d => !d.die);

    /// <summary>Whose handlers listen on the battle's scope.</summary>
    private static List<object?> BattleListeners()
    {
        // Reads the private table of events by reflection: scope first, then channel, then the
        // handlers in its "action" property. Renaming either member breaks this helper at run
        // time, not at compile time. An owner appears once per handler, so one with three handlers
        // is listed three times, and a scope nobody listens on gives an empty list.
        var events = (IDictionary)typeof(RynEvent).GetField("events", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var owners = new List<object?>();
        if (events[BattleEvents.scope] is not IDictionary channels) return owners;
        foreach (var channel in channels.Values)
            foreach (Delegate handler in (IEnumerable)channel!.GetType().GetProperty("action")!.GetValue(channel)!)
                owners.Add(handler.Target);
        return owners;
    }

    /// <summary>
    /// Counts only what lies idle in the pools of units, weapons and hit effects. Objects in use on
    /// the field are not included, so this grows when things are given back faster than they are
    /// taken out again.
    /// </summary>
    private static int PooledIdle() =>
        Pools._friendsDic.Values.Sum(l => l.Count) + Pools._enemysDic.Values.Sum(l => l.Count) + Pools._weaponsDic.Values.Sum(l => l.Count)
        + Pools._hurtEff.Count + Pools._dieEff.Count + Pools._hurtText.Count;

    /// <summary>Keeps the archers from shooting for a while.</summary>
    private static void HoldFire(float seconds)
    {
        // AtkSpeed is the interval between attacks in seconds, so a larger value means fewer
        // shots.
        foreach (var a in O.friends) a.AtkSpeed = seconds;
    }

    [Fact]
    public void The_home_screen_starts_four_archers_on_the_wall_and_one_walker_under_its_root()
    {
        Assert.True(O.running);
        Assert.Same(Root, O.getRoot());
        Assert.Equal(Outpost.ArcherPositions, O.friends.Select(a => a.Node.AnchoredPosition));
        Assert.All(O.friends, a => Assert.Same(Root, a.Node.Parent));
        var walker = Assert.Single(O.enemys);
        Assert.IsType<OutpostEnemyScript>(walker);
        // It has taken its first step.
        Assert.InRange(walker.pos.Y, GameManager.enemyWallY - Outpost.WalkerBelowEntry - 5, GameManager.enemyWallY - Outpost.WalkerBelowEntry);
        Assert.InRange(walker.pos.X, -Outpost.WalkerHalfWidth, Outpost.WalkerHalfWidth - 1);
        Assert.Equal(new Vector2(0, 0), O.tower!.pos);
        Assert.Same(O.tower, walker.targetFighter);
        Assert.Equal(1, walker.hp);
        Assert.NotNull(Root.Find(Outpost.RampartName)!.GetComponent<Tarn.Engine.UI.Image>()!.sprite);

        // The battle's own behaviours are gone from the borrowed nodes by the end of the frame.
        HeadlessHost.Step();
        // Looks up by the base type, so a battle behaviour still attached to the node could be
        // found in place of the skirmish's own.
        Assert.All(O.friends, a => Assert.Same(a, a.Node.GetComponent<Friend>()));
        Assert.All(O.enemys, e => Assert.Same(e, e.Node.GetComponent<Enemy>()));
    }

    [Fact]
    public void Walkers_only_walk_forward_and_wait_at_the_wall_until_shot()
    {
        // The loop below plays 600 frames of 1/60 s and 600 of 1/3 s, 210 s in all, so an interval
        // of 600 s outlasts it.
        HoldFire(600);
        var walker = O.enemys[0];
        float last = walker.pos.Y;
        // Long frames too (a slow machine's third of a second): a stride may not carry it past the wall.
        for (int i = 0; i < 20 * 60; i++)
        {
            HeadlessHost.Step(1, i % 2 == 0 ? 1f / 60 : 1f / 3);
            Assert.True(walker.pos.Y <= last, $"frame {i}: the walker turned back from {last} to {walker.pos.Y}");
            last = walker.pos.Y;
        }
        // The walker stops at its reach in front of the wall, not on the wall itself.
        Assert.Equal(O.tower!.pos.Y + OutpostEnemyScript.Reach, walker.pos.Y, 3);
        Assert.False(walker.isDie);
        Assert.All(O.enemys, e => Assert.True(e.pos.Y >= O.tower.pos.Y));
    }

    [Fact]
    public void An_archer_drops_a_target_another_arrow_killed_and_takes_the_next_walker()
    {
        HoldFire(60);
        // Adds a second walker by hand, and the second that follows gives the archers time to pick
        // a target. Single below also demands that exactly one walker other than the target is
        // there.
        O.delayAddEnemy();
        Seconds(1);
        var archer = O.friends[0];
        var first = archer.targetFighter!;
        var other = O.enemys.Single(e => e != first);

        // The fourth argument is the damage: 999 against the walker's single hit point kills at
        // once.
        first.hurt(new AtkBuff(1, 1, 4, 999, 0, 0));
        HeadlessHost.Step();

        Assert.True(first.isDie);
        Assert.DoesNotContain(first, O.enemys);
        Assert.Same(other, archer.targetFighter);

        // The killed walker comes back from its pool as a new one, found like any other.
        O.delayAddEnemy();
        // The other walker dies only after the new one was added. Until then it was still in use,
        // so the pool had just the first one to hand out.
        other.hurt(new AtkBuff(1, 1, 4, 999, 0, 0));
        HeadlessHost.Step();
        var reused = O.enemys.Single();
        Assert.Same(first, reused);
        // The archer must take the same object again although it dropped it as dead earlier, so a
        // reused walker may not be remembered as killed.
        Assert.Same(reused, archer.targetFighter);
        Assert.False(reused.isDie);
    }

    [Fact]
    public void Minutes_of_skirmish_kill_walkers_and_grow_nothing()
    {
        int kills = 0;
        Action<ParamSender> counter = p => { if (p.param2 is OutpostEnemyScript) kills++; };
        // Registered before the baseline is taken, so this handler is part of both listener counts
        // compared at the end.
        RynEvent.AddEventListener(GameManager.FIGHTER_DIE, BattleEvents.scope, counter);
        // The first minute fills the pools and lets the counts settle, and growth is measured
        // against what stands after it.
        Seconds(60);
        int listeners = BattleListeners().Count, loops = GameManager.loopList.Count, ticks = GameManager.tickList.Count;
        int maxChildren = 0, maxWalkers = 0, maxTimers = 0, maxIdle = 0;
        for (int minute = 1; minute < 5; minute++)
            for (int s = 0; s < 60; s++)
            {
                Seconds(1);
                maxChildren = Math.Max(maxChildren, Root.ChildCount);
                maxWalkers = Math.Max(maxWalkers, O.enemys.Count);
                maxTimers = Math.Max(maxTimers, LiveTimers());
                maxIdle = Math.Max(maxIdle, PooledIdle());
            }

        // A walker comes every three seconds; the archers keep up with them.
        Assert.InRange(kills, 80, 101);
        Assert.InRange(maxWalkers, 1, 6);
        Assert.InRange(maxChildren, 1, 40);
        Assert.InRange(maxIdle, 0, 20);
        // At most a pending arrow per archer, the home screen's own and the chests' shakes.
        Assert.InRange(maxTimers, 0, 8);
        Assert.Equal(listeners, BattleListeners().Count);
        Assert.Equal(loops, GameManager.loopList.Count);
        Assert.Equal(ticks, GameManager.tickList.Count);
        Assert.All(O.friends, a => Assert.Equal(Root, a.Node.Parent));
    }

    [Fact]
    public void The_skirmish_draws_nothing_from_the_game_sequence()
    {
        // Kills roll no critical either, though every player has the artifacts' small chance of one.
        Assert.True(Tarn.Game.Player.SingleDataMgr.ins.artifactData.getCri() > 0);
        GameRandom.Seed(42);
        Seconds(60);
        // Compares the next number of the game sequence with the first of a fresh stream of the
        // same seed. A single draw during the minute would shift the sequence and the two would
        // differ.
        Assert.Equal(new RandomStream(42).value, GameRandom.value);
    }

    [Fact]
    public void Starting_a_battle_leaves_nothing_of_the_skirmish_behind()
    {
        ExpectLog("no template for GameUI", required: false);
        // Half a minute lets walkers die and arrows fly, so the cleanup has pools and pending
        // blows to deal with.
        Seconds(30);
        var units = O.friends.Cast<BaseFighter>().Concat(O.enemys).Select(u => u.Node).ToList();
        // Shows that the skirmish really listens before the tap, which gives the later check for
        // no handlers its meaning.
        Assert.Equal(3, BattleListeners().Count(o => o is Outpost));

        Tap(Main.Find(MainUI.StartName)!);

        Assert.False(O.running);
        Assert.Empty(O.friends);
        Assert.Empty(O.enemys);
        Assert.Null(O.getTowerWall());
        Assert.Empty(Living(Root));
        Assert.All(units, n => Assert.True(n.IsDestroyed));
        Assert.DoesNotContain(GameManager.loopList, cb => cb.Target is Outpost);
        // A pending blow left alive would still land after the battle has begun. Entries already
        // marked as dead do no harm and are allowed.
        Assert.DoesNotContain(GameManager.delayList, d => !d.die && d.cb?.Target is PendingBlow);
        Assert.DoesNotContain(BattleListeners(), o => o is Outpost);
        Assert.Contains(BattleListeners(), o => o is TarnGame);
        Assert.NotNull(Game.getTowerWall());
        Assert.DoesNotContain(Game.sceneRoot!.Descendants(), n => n.GetComponent<OutpostFriendScript>() != null || n.GetComponent<OutpostEnemyScript>() != null);
    }

    [Fact]
    public void A_battle_started_without_the_home_screen_stops_the_skirmish_before_either_hears_the_other()
    {
        Seconds(10);
        // Goes straight to the battle without the start button, so stopping the skirmish cannot
        // depend on the home screen. Both listen on the same event scope and would otherwise react
        // to each other's fighters.
        Game.startGame(1);
        Assert.False(O.running);
        Assert.DoesNotContain(BattleListeners(), o => o is Outpost);
        // The battle goes on without it.
        Seconds(20);
        Assert.NotEmpty(Game.enemys);
        Assert.Empty(Living(Root));
    }

    /// <summary>Where the battle stands after twenty seconds: its enemies and the wall.</summary>
    private string BattleAfterTwentySeconds()
    {
        Tap(Home.Find(MainUI.StartName)!);
        Seconds(20);
        // Writes each enemy as id@x,y:hp with one decimal. The text follows the list's order, so
        // two battles match only if their enemies also stand in the same order.
        var enemies = Game.enemys.Select(e => $"{e.vo!.id}@{e.pos.X:F1},{e.pos.Y:F1}:{e.hp:F1}");
        return string.Join(" ", enemies) + $" wall {Game.tower!.hp:F1}";
    }

    [Fact]
    public void A_battle_after_minutes_on_the_home_screen_plays_as_one_started_at_once()
    {
        ExpectLog("no template for GameUI", required: false);
        GameRandom.Seed(7);
        var atOnce = BattleAfterTwentySeconds();

        ResetServices();
        Resources.ContentRoot = RepoContent.Root;
        GameBoot.Start(null);
        Assert.True(HeadlessHost.RunUntil(() => UIManager.instance?.GetBaseUI(UIType.MainUI) != null, 10));
        // Seeds again after the restart but before the two minutes of skirmish. Any number the
        // skirmish drew from the game sequence would therefore change the battle that follows.
        GameRandom.Seed(7);
        Seconds(120);
        var later = BattleAfterTwentySeconds();

        // Guards against two equal texts that merely hold no enemies.
        Assert.Contains("@", atOnce);
        Assert.Equal(atOnce, later);
    }

    [Fact]
    public void A_second_init_keeps_one_skirmish_and_clear_twice_is_clear_once()
    {
        int children = Root.ChildCount;
        // Calling init again with the same root must neither add units nor register a second loop
        // callback.
        O.init(Root);
        Assert.Equal(4, O.friends.Count);
        Assert.Single(O.enemys);
        Assert.Equal(children, Root.ChildCount);
        Assert.Single(GameManager.loopList, cb => cb.Target is Outpost);

        // Stopped with an arrow in flight and a walker back in its pool.
        Assert.True(HeadlessHost.RunUntil(() => Root.Children.Any(c => c.ActiveSelf && c.GetComponent<WeaponBase>() != null)
            && Pools._enemysDic.Values.Any(l => l.Count > 0), 1200));
        O.clear();
        // Clear empties the shared pools too, so nothing built for the skirmish can be handed out
        // afterwards.
        Assert.Equal(0, PooledIdle());
        O.clear();
        HeadlessHost.Step();
        Assert.Empty(Living(Root));
        Assert.Equal(0, PooledIdle());
        Assert.Null(O.tower);

        // Built again from nothing, wall included.
        O.init(Root);
        Assert.Equal(Outpost.ArcherPositions, O.friends.Select(a => a.Node.AnchoredPosition));
        Assert.Single(O.enemys);
        Assert.NotNull(O.tower);
        Assert.False(O.tower!.Node.IsDestroyed);
        Assert.Single(Root.Children, c => c.Name == Outpost.RampartName);
    }

    [Fact]
    public void Init_under_another_root_moves_the_skirmish_there()
    {
        var other = new Node("elsewhere");
        other.SetParent(Main);
        O.init(other);
        // The step lets the frame end before the old root is inspected.
        HeadlessHost.Step();
        Assert.Empty(Living(Root));
        Assert.Equal(4, other.Children.Count(c => c.GetComponent<OutpostFriendScript>() != null));
    }

    [Fact]
    public void With_no_walker_the_archers_stand_and_look_again_within_a_third_of_a_second()
    {
        // Loops over a copy, because a killed walker leaves the list during the loop.
        foreach (var e in O.enemys.ToList()) e.hurt(new AtkBuff(1, 1, 4, 999, 0, 0));
        // Holds the next walker back far beyond the two seconds observed here.
        O.delay_add_enemy = -60;
        HeadlessHost.Step();
        var at = O.friends.Select(a => a.pos).ToList();
        Seconds(2);
        Assert.Empty(O.enemys);
        Assert.All(O.friends, a => Assert.Null(a.targetFighter));
        Assert.Equal(at, O.friends.Select(a => a.pos));

        O.delayAddEnemy();
        var walker = O.enemys.Single();
        // A third of a second is about 20 frames, and the extra one makes up for the fraction the
        // cast cuts off.
        HeadlessHost.Step((int)(Friend.SearchInterval * 60) + 1);
        Assert.All(O.friends, a => Assert.Same(walker, a.targetFighter));
    }
}
