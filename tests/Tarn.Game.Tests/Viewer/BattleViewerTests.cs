/*
 * Runs whole battles without a window on the shipped content and checks what the viewer does by
 * itself. Heroes and augments are bought through ROLE_CD_REBORN events, which Listen records as
 * pairs of kind and id. A test starts a setup, steps time in frames of a sixtieth of a second, and
 * compares the record and the game's state just before and just after something is due. Listen has
 * to run before Start, which buys the heroes at once, and again after each ResetServices.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;
using Tarn.Game.Viewer;

namespace Tarn.Game.Tests.Viewer;

/// <summary>
/// The battle viewer headless, on the shipped content: the field alone, the purchases the battle HUD
/// would make and when, and a battle that a seed replays.
/// </summary>
public sealed class BattleViewerTests : Fresh
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Kind 1 is a hero and kind 2 an augment. The order is that of the events, and a hero that
    /// comes again is recorded again.
    /// </summary>
    private readonly List<(int Kind, int Id)> _bought = new();

    public BattleViewerTests() => Listen();

    private void Listen()
    {
        Resources.ContentRoot = RepoContent.Root;
        RynEvent.AddEventListener<ParamSender>(GameManager.ROLE_CD_REBORN, BattleEvents.scope, p => _bought.Add(((int)p.param1!, (int)p.param2!)));
    }

    private static TarnGame Game => TarnGame.ins!;

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: 0.01 s is 0.6 of a frame and
    /// becomes one.
    /// </summary>
    private static void Seconds(float s) => HeadlessHost.Step((int)MathF.Ceiling(s / Dt), Dt);

    /// <summary>
    /// The table counts in thousandths of a second, so 6000 gives 6, and the unit's own cdtime is
    /// added on top.
    /// </summary>
    private static float CoolTime(int hero) =>
        ConfigManager.getConfig<CharacterLo>().getDataById(hero)!.CoolTime / 1000f + CharacterFactory.ins.getFriendVo(hero, false).cdtime;

    [Fact]
    public void Stage_1_with_hero_999_runs_on_the_field_alone_and_the_hero_comes_again_on_its_cool_time()
    {
        var director = BattleViewer.Start(new BattleSetup(1, [999], []));

        Assert.Equal(1, Game.stageLv);
        var hero = Assert.Single(Game.friends);
        Assert.Equal((999, Game.sceneRoot), (hero.vo!.id, hero.Node.Parent));
        Assert.Null(UIManager.instance);
        var field = Game.sceneRoot!.Parent!;
        // Compares names in child order, so an extra active part of the field fails as much as a
        // missing one.
        Assert.Equal(BattleViewer.FieldParts, field.Children.Where(c => c.ActiveSelf).Select(c => c.Name));

        float cd = CoolTime(999);
        Assert.Equal(cd, Assert.Single(director.rebirths).cdtime);
        // Stops 0.1 s short of the timer, where only the opening purchase may be recorded; the 0.2
        // s below then cross it.
        Seconds(cd - 0.1f);
        Assert.Equal([(1, 999)], _bought);
        Assert.NotEmpty(Game.enemys);
        Seconds(0.2f);
        Assert.Equal([(1, 999), (1, 999)], _bought);
        // The second purchase of the same hero does not add its id a second time.
        Assert.Equal([999], Game.stageRoundFightCharIds);
    }

    [Fact]
    public void The_augments_are_taken_a_few_seconds_after_the_heroes_arrive_in_the_order_given()
    {
        BattleViewer.Start(new BattleSetup(1, [999, 4], [19, 14, 16]));
        Assert.Equal([(1, 999), (1, 4)], _bought);
        Seconds(ViewerDirector.AugmentDelay - 0.1f);
        Assert.Empty(Game.used_augment_list!);
        Seconds(0.2f);

        // Hero 999 came back once meanwhile, on its six-second timer.
        Assert.Equal([(2, 19), (2, 14), (2, 16)], _bought.Where(b => b.Item1 == 2));
        Assert.Equal([999, 4], Game.stageRoundFightCharIds);
        Assert.Equal([19, 14, 16], Game.used_augment_list);
        Assert.True(Game.is_roll_log && Game.isshowScarecrow);
    }

    [Fact]
    public void A_respawn_factor_scales_the_hero_s_timer_and_the_battle_s_end_stops_every_timer()
    {
        var director = BattleViewer.Start(new BattleSetup(1, [999, 4], []));
        float cd = CoolTime(999);

        // The factor names hero 999 only: its timer is halved, while that of hero 4 keeps its full
        // length.
        BattleEvents.publish(GameManager.NOTIFY_CDTIME_SET, new ParamSender(999, 0.5f));
        Assert.Equal(cd / 2, director.rebirths[0].cdtime, 0.001f);
        Assert.Equal(CoolTime(4), director.rebirths[1].cdtime);
        Seconds(cd / 2 + 0.1f);
        Assert.Equal(2, _bought.Count(b => b == (1, 999)));

        // The fall of the tower ends the battle, with both heroes still waiting on their timers.
        BattleEvents.publish(GameManager.FIGHTER_DIE, new ParamSender(3, Game.tower, Game.tower!.pos));
        Assert.True(Game.isGameOver);
        int before = _bought.Count;
        // Waits out the longer of the two timers, so both would have fired if they were still
        // running.
        Seconds(Math.Max(cd, CoolTime(4)) + 0.1f);
        Assert.Equal(before, _bought.Count);
    }

    [Fact]
    public void A_hero_cashed_in_sends_a_spinning_coin_off_the_field()
    {
        // A setup without heroes or augments is valid and leaves the cashed-in coin as the only
        // one for Single to find.
        BattleViewer.Start(new BattleSetup(1, [], []));

        BattleEvents.publish(GameManager.CHARACTER_COLLECT_TO_GOLD);
        var coin = Game.secondLayer!.GetComponentsInChildren<CollectGoldEffect>().Single();
        Assert.Equal(ViewerDirector.CoinFrom, coin.Node.AnchoredPosition);
        Seconds(ViewerDirector.CoinFlight / 2);
        Assert.Equal(CollectGoldEffect.Animation, coin.entityAni!.state!.Current!.Animation.Name);
        // Two frames beyond the second half leave room for rounding and for the removal itself.
        Seconds(ViewerDirector.CoinFlight / 2 + 2 * Dt);

        Assert.False(coin.IsAlive());
    }

    private List<Vector2> Positions()
    {
        // Three seconds let the units move. Friends come before enemies in a fixed order, because
        // the lists are compared element by element.
        Seconds(3);
        return Game.friends.Select(f => f.pos).Concat(Game.enemys.Select(e => e.pos)).ToList();
    }

    [Fact]
    public void A_seed_replays_the_same_battle_and_another_seed_plays_another()
    {
        BattleViewer.Start(new BattleSetup(1, [999], [], Seed: 5));
        var first = Positions();
        ResetServices();
        Listen();
        BattleViewer.Start(new BattleSetup(1, [999], [], Seed: 5));
        var again = Positions();
        ResetServices();
        Listen();
        BattleViewer.Start(new BattleSetup(1, [999], [], Seed: 6));
        var other = Positions();

        // Two empty lists would be equal as well, so this makes sure that there were positions to
        // compare.
        Assert.True(first.Count >= 2);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(1, 999, 14, null)]
    [InlineData(99, 999, 14, "there is no stage 99 (stages: 1, 2,")]
    [InlineData(1, 3, 14, "hero 3 has no unit (heroes: 1, 2, 4,")]
    [InlineData(1, 999, 500, "there is no augment 500 (augments: 1, 2,")]
    public void A_setup_names_what_the_tables_have_no_row_or_unit_for(int stage, int hero, int augment, string? problem)
    {
        var found = new BattleSetup(stage, [hero], [augment]).Problem();

        // Only the start of the message is checked, so the tables may gain rows without breaking
        // the test.
        if (problem == null) Assert.Null(found);
        else Assert.StartsWith(problem, found);
    }
}
