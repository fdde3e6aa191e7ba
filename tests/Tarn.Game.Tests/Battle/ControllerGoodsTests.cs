/*
 * Drives purchases, gold, the stun wave and the lich's summons through the controller, mostly by
 * publishing the events it listens to. A fake augment registry replaces the real one and writes
 * down the calls it gets, so the tests see which way the controller sends each augment without
 * running its effect. Fake scarecrows report their end through the callback they were given, as
 * the controller relies on that to forget them. Repeats are tested by stepping past their
 * interval.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>Goods bought in battle (heroes, augments), gold, the stun wave and the lich's summons.</summary>
public sealed class ControllerGoodsTests : BattleFixture
{
    /// <summary>The fallen knight: an enemy of the plain kind, who may be stunned.</summary>
    private const int PlainEnemy = 15;

    /// <summary>An augment registry that notes what it is asked for and makes plain scarecrows.</summary>
    private sealed class FakeAugments : IBattleAugments
    {
        public readonly List<string> Calls = new();
        public readonly List<BaseFighter> Scarecrows = new();

        public void releaseRollingLog(Node sceneRoot) => Calls.Add("log");
        public void set_augment14(int id) => Calls.Add("log" + id);
        public void applyAugment(int id, List<Friend> friends) => Calls.Add($"apply{id}:{friends.Count}");

        public BaseFighter? createScarecrow(Node sceneRoot, int form, Action<Vector2> onTaunt, Action onGone)
        {
            // The form is part of the text, so a test can tell which scarecrow was asked for, as
            // in "scarecrow19".
            Calls.Add("scarecrow" + form);
            var decoy = sceneRoot.AddChild(new Node("scarecrow")).AddComponent<Decoy>();
            decoy.onGone = onGone;
            Scarecrows.Add(decoy);
            return decoy;
        }
    }

    private sealed class Decoy : BaseFighter
    {
        public Action? onGone;
        public int cleared;

        /// <summary>
        /// Counts every call but reports the end only once: the callback is taken out before it
        /// runs, so a clear made from inside it, or a later one, finds nothing to invoke.
        /// </summary>
        public override void clear()
        {
            cleared++;
            isDie = true;
            var gone = onGone;
            onGone = null;
            gone?.Invoke();
        }
    }

    private readonly FakeAugments _augments = new();

    public ControllerGoodsTests()
    {
        StartEmptyBattle();
        // Must be in place before a test buys anything, or the calls would go to the real registry
        // and the list would stay empty.
        Game.augments = _augments;
    }

    private static void Buy(int kind, int id) => Publish(GameManager.ROLE_CD_REBORN, new ParamSender(kind, id));

    [Theory]
    [InlineData(999, false, 1)]
    [InlineData(999, true, 2)]
    [InlineData(3, true, 0)]
    public void A_bought_hero_joins_the_field_and_a_doubled_one_brings_a_second_60_to_its_left(int id, bool doubled, int expected)
    {
        // Doubling has to be set before the purchase, which is when the second hero is made.
        if (doubled) CharacterFactory.ins.setDoubleBurn(id);

        Buy(1, id);

        // Id 3 brings nobody even when doubled, so the expected count there is 0.
        Assert.Equal(expected, Game.friends.Count);
        if (expected == 2) Assert.Equal(Game.friends[0].pos - new Vector2(60, 0), Game.friends[1].pos);
        Assert.All(Game.friends, f => Assert.Same(Field, f.Node.Parent));
    }

    [Theory]
    [InlineData(14, "log")]
    [InlineData(15, "log15")]
    [InlineData(16, "log16")]
    [InlineData(19, "scarecrow19")]
    [InlineData(20, "")]
    [InlineData(21, "")]
    [InlineData(1, "apply1:1")]
    [InlineData(999, "apply999:1")]
    public void Each_bought_augment_goes_its_way(int id, string call)
    {
        // One hero on the field makes the friend count in "apply1:1" meaningful.
        Buy(1, 999);

        Buy(2, id);

        // Forms 20 and 21 call nothing when bought alone; they only leave their id in
        // aug_192021_id for a scarecrow placed later.
        Assert.Equal(call == "" ? [] : new[] { call }, _augments.Calls);
        Assert.Equal(id is 19 or 20 or 21 ? id : 0, Game.aug_192021_id);
    }

    [Fact]
    public void The_rolling_log_and_the_scarecrow_come_back_every_20_seconds_and_one_scarecrow_stands_at_a_time()
    {
        // Held still: it only marks where the lowest enemy is, and must not beat the scarecrow down before the next one comes.
        Place(PlainEnemy, new Vector2(50, 200))[0].isReady = false;
        Buy(2, 14);
        Buy(2, 21);
        // Buying 19 after 21 puts the form back to 19, so the scarecrow placed now is the plain
        // one.
        Buy(2, 19);
        var first = Assert.Single(_augments.Scarecrows);
        // It stands 100 below the lowest enemy: (50, 200) gives (50, 100).
        Assert.Equal(new Vector2(50, 100), first.pos);
        Assert.Same(first, Game.find(1, first.pos, 10));
        // The standing scarecrow keeps its form; the new one shows only at the next return, as
        // "scarecrow20".
        Buy(2, 20);

        Seconds(20.5f);

        Assert.Equal(new[] { "log", "scarecrow19", "log", "scarecrow20" }, _augments.Calls);
        // The old scarecrow is cleared exactly once when its successor takes over.
        Assert.Equal(1, ((Decoy)first).cleared);
        Assert.Same(_augments.Scarecrows[1], Game.scarecrow);
    }

    [Fact]
    public void The_stun_wave_stuns_every_enemy_for_the_registry_s_time_and_comes_back_every_30_seconds()
    {
        var enemies = Place(PlainEnemy, new Vector2(-50, 700), new Vector2(50, 700));
        // Set here because the value lives in a shared registry and is not put back by a new
        // battle.
        SkillFactory.ins.stunsSecond = 3;

        Game.showStuns();
        Assert.All(enemies, e => Assert.True(e.is_stuns));
        Seconds(3.1f);
        Assert.All(enemies, e => Assert.False(e.is_stuns));
        // 3.1 + 27 = 30.1 seconds since the first wave, just past its return.
        Seconds(27);

        Assert.All(enemies, e => Assert.True(e.is_stuns));
    }

    [Fact]
    public void Gold_is_announced_when_it_changes_and_spending_more_than_there_is_is_refused()
    {
        int told = 0;
        void Told() => told++;
        RynEvent.AddEventListener(GameManager.UPDATE_INGAME_GOLD, BattleEvents.scope, Told);

        Game.addInGameGold(30);
        // Only 30 is there, so 40 is refused whole: the gold stays at 30 and nothing is announced,
        // which leaves two announcements in all.
        Game.subGold(40);
        Assert.Equal(30, Game.getGold());
        Game.subGold(30);

        Assert.Equal(0, Game.getGold());
        Assert.Equal(2, told);
    }

    [Fact]
    public void The_fourth_lich_summon_also_brings_a_delayed_extra_one_and_the_first_three_do_not()
    {
        Buy(1, 999);
        // Two bought heroes are on record while one stands on the field, which lets the knight
        // count at the end tell the two outcomes apart.
        Game.stageRoundFightCharIds.AddRange([999, 999]);
        for (int i = 0; i < 3; i++) Publish(GameManager.LICK_SUMMON);
        // Each summon brings two at once: 3 x 2 = 6.
        Assert.Equal(6, Game.enemys.Count);
        Assert.All(Game.enemys, e => Assert.Contains(e.vo!.id, new[] { 5, 6 }));
        // Waits longer than the delay of the extra summon, so one wrongly started by the first
        // three would have arrived.
        Seconds(2.5f);
        Assert.Equal(6, Game.enemys.Count);

        Publish(GameManager.LICK_SUMMON);
        // The fourth summon's own pair is here at once, 6 + 2 = 8; the extra one is still to come.
        Assert.Equal(8, Game.enemys.Count);
        Seconds(2.5f);

        int knights = Game.enemys.Count(e => e.vo!.id == 15);
        // Either the hero was taken and one knight came, or one knight came per bought hero.
        Assert.Equal(Game.friends.Count == 0 ? 1 : 2, knights);
    }
}
