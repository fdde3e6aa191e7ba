/*
 * Covers the HUD's economy: income, slot offers, prices, surcharges, broken slots and the wave
 * clock. Tests open a battle, set the gold, then click slots or publish the battle events the HUD
 * listens to, and compare its state with the purchases and summons the fixture recorded. In offers
 * and events kind 1 is a hero and kind 2 an augment. A purchase redraws the slots, so a test that
 * needs the old offer reads it before clicking.
 */
using Tarn.Engine;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class HudEconomyTests : HudFixture
{
    [Theory]
    [InlineData(1, 3f)]
    [InlineData(2, 3f)]
    [InlineData(3, 1f)]
    [InlineData(6, 1f)]
    public void Gold_comes_one_coin_per_interval_and_faster_gold_halves_it(int stage, float interval)
    {
        Open(stage);
        Gold(0);
        // Clears the progress towards the next coin, so that the measured time starts on a full
        // interval.
        Hud.interval_percent = 0;
        Seconds(interval * 3 + 0.05f);
        Assert.Equal(3, Game.ingameGold);
        Hud.startBoost(GameUI.FastGold);
        Gold(0);
        Hud.interval_percent = 0;
        // One and a half intervals hold three halved ones: at 3 seconds that is 4.5 seconds for
        // three coins. The extra 0.05 keeps the last coin off the edge.
        Seconds(interval * 1.5f + 0.05f);
        Assert.Equal(3, Game.ingameGold);
    }

    [Fact]
    public void The_free_hero_joins_first_and_every_slot_shows_an_offer()
    {
        Open();
        Assert.Equal((1, GameUI.StarterHero), Summoned[0]);
        Assert.Equal(new[] { GameUI.StarterHero }, Game.stageRoundFightCharIds);
        // The starter reaches the field through the summon event alone; no purchase is announced
        // for it.
        Assert.Empty(Bought);
        for (int i = 0; i < GameUI.Slots; i++)
        {
            Assert.NotEqual(0, Slot(i).notify_type);
            Assert.Equal(Slot(i).cost_gold.ToString(), Slot(i).lab_cost!.text);
        }
    }

    [Fact]
    public void Every_part_the_HUD_drives_is_found_in_its_template()
    {
        Open();
        Assert.NotNull(Hud.gold_pro);
        Assert.NotNull(Hud.lab_ingameGold);
        Assert.NotNull(Hud.lab_time);
        Assert.NotNull(Hud.img_gold);
        Assert.NotNull(Hud.ss_ing);
        Assert.Equal(GameUI.Slots, Hud.goodsItem.Count);
        Assert.Equal(GameUI.Timers, Hud.cdList.Count);
        Assert.All(Hud.goodsItem, s => Assert.True(s.btn != null && s.icon != null && s.lab_cost != null && s.img_mark != null && s.pp1_cost != null));
        foreach (var name in new[] { "btn_jdld", "btn_sbsh", "btn_ss", "btn_tjzy", "btn_speed" })
        {
            var b = Hud.Node.Find(name)!;
            Assert.NotNull(b.GetComponent<Button1>());
            Assert.NotNull(b.Find("lab"));
            Assert.NotNull(b.Find("vdo"));
        }
    }

    [Fact]
    public void A_hero_cashed_in_flies_a_coin_that_pays_one_on_arrival_and_a_tax_slows_the_income()
    {
        Open();
        Gold(0);
        // An interval this long keeps ordinary income out of the count, so the one coin can only
        // come from the hero.
        Hud.interval = 1000;
        Publish(GameManager.CHARACTER_COLLECT_TO_GOLD);
        Seconds(0.5f);
        Assert.Equal(0, Game.ingameGold);
        // The coin is still flying after 0.5 seconds and has landed by 1.1.
        Seconds(0.6f);
        Assert.Equal(1, Game.ingameGold);

        Hud.interval = 3;
        SkillFactory.ins.aug5 = 1.5f;
        Publish(GameManager.NOTIFY_TAX_INCREASE);
        // The tax multiplies the interval: 3 * 1.5 = 4.5 seconds per coin.
        Assert.Equal(4.5f, Hud.interval, 4);
    }

    [Fact]
    public void A_tap_buys_only_when_the_gold_covers_price_and_surcharge_and_takes_exactly_that()
    {
        Open();
        var slot = Slot(0);
        Gold(slot.cost_gold - 1);
        slot.onClick();
        Assert.Empty(Bought);
        Assert.Equal(slot.cost_gold - 1, Game.ingameGold);
        Assert.True(slot.img_mark!.Node.ActiveSelf);

        // The goblin raises every slot after the gold was enough: the tap is refused all the same.
        Gold(slot.cost_gold);
        // Four goblins put 1 on each of the four slots, so slot 0 is certain to be raised
        // whichever order they strike in.
        for (int i = 0; i < 4; i++) Publish(GameManager.GOBLIN_NOTIFY_PRICE_PLUS);
        slot.onClick();
        Assert.Empty(Bought);
        Assert.Equal(slot.cost_gold, Game.ingameGold);

        // Price, surcharge of 1 and 5 to spare: the 5 left over proves the exact charge, and the
        // second click must not buy again.
        Gold(slot.cost_gold + 1 + 5);
        var (kind, id) = (slot.notify_type, slot.notify_id);
        slot.onClick();
        slot.onClick();
        Assert.Equal(new[] { (kind, id) }, Bought);
        Assert.Equal(5, Game.ingameGold);
        Assert.Contains((kind, id), Summoned);
    }

    [Fact]
    public void A_purchase_draws_every_slot_anew_and_drops_the_surcharges()
    {
        Open();
        Publish(GameManager.GOBLIN_NOTIFY_PRICE_PLUS);
        Gold(100);
        Slot(1).onClick();
        Settle();
        // Null means no surcharge round is under way, unlike the empty list left when every slot
        // has been raised.
        Assert.Null(Hud.pp1state);
        for (int i = 0; i < GameUI.Slots; i++)
        {
            Assert.Equal(0, Slot(i).cost_plusNum);
            Assert.False(Slot(i).pp1!.ActiveSelf);
            var row = (TableRow)Hud.goods[i].param2!;
            Assert.Equal(row.Id, Slot(i).notify_id);
            Assert.Equal(Hud.goods[i].param1, Slot(i).notify_type);
        }
    }

    [Fact]
    public void Five_goblins_surcharge_four_slots_once_each_and_the_fifth_does_nothing()
    {
        Open();
        for (int i = 0; i < 5; i++) Publish(GameManager.GOBLIN_NOTIFY_PRICE_PLUS);
        // The list holds the slots still open to a surcharge; four goblins use it up and the fifth
        // finds nothing to raise.
        Assert.Empty(Hud.pp1state!);
        for (int i = 0; i < GameUI.Slots; i++)
        {
            var slot = Slot(i);
            Assert.Equal(1, slot.cost_plusNum);
            Assert.Equal(slot.cost_gold + " + 1", slot.pp1_cost!.text);
        }
    }

    [Fact]
    public void Draws_never_offer_a_hired_hero_nor_one_offer_twice_and_no_hero_beyond_five()
    {
        Open();
        for (int round = 0; round < 60; round++)
        {
            Hud.goodsItemChange();
            // The key pairs kind with id, since a hero and an augment may carry the same number.
            var shown = new HashSet<(object, int)>();
            foreach (var g in Hud.goods)
            {
                var row = (TableRow)g.param2!;
                Assert.True(shown.Add((g.param1!, row.Id)), "offered twice in one refresh: " + row.Id);
                if ((int)g.param1! == 1) Assert.DoesNotContain(row.Id, Game.stageRoundFightCharIds);
            }
        }
        // With the starter these make five hired heroes, the limit, so from here only augments
        // (kind 2) may be offered.
        Game.stageRoundFightCharIds.AddRange([1, 2, 3, 4]);
        for (int round = 0; round < 30; round++)
        {
            Hud.goodsItemChange();
            Assert.All(Hud.goods, g => Assert.Equal(2, g.param1));
        }
    }

    [Fact]
    public void An_augment_taken_rules_out_the_augments_it_names_for_the_rest_of_the_battle()
    {
        Open();
        var table = ConfigManager.getConfig<AugmentLo>();
        var common = table.getCommonAugments();
        // An augment that rules others out, and whose prerequisite is taken first so the ruled-out ones qualify.
        var taker = common.Find(a => a.ImpossibleId.Length > 0);
        Assert.NotNull(taker);
        // Prerequisites are announced as purchases too, the same way the HUD learns of a real one.
        foreach (var before in taker!.BeforeId) Publish(GameManager.BUY_INGAME_GOODS, new ParamSender(2, before));
        Publish(GameManager.BUY_INGAME_GOODS, new ParamSender(2, taker.Id));
        Assert.Contains(taker.Id, Game.used_augment_list!);
        // An exact match, so it also requires that the prerequisites added nothing of their own to
        // the list.
        Assert.Equal(taker.ImpossibleId, Hud.impossible_list);
        Hud.afterList.Clear();
        // One draw could miss a forbidden augment by luck, so many are checked.
        for (int round = 0; round < 80; round++)
        {
            Hud.goodsItemChange();
            foreach (var g in Hud.goods)
                if (g.param2 is AugmentLoItem a) Assert.DoesNotContain(a.Id, taker.ImpossibleId);
        }
    }

    [Fact]
    public void The_bear_breaks_slots_once_each_a_broken_slot_sells_nothing_and_four_broken_are_drawn_anew()
    {
        Open();
        Gold(100);
        // Caps the attacks, as which slot the bear hits isn't set here. The count runs on through
        // the second loop, and the assertion after each loop fails if the cap was reached first.
        int guard = 0;
        while (!Slot(0).isBreak && guard++ < 200) Publish(GameManager.ROAMING_BEAR_ATTACK);
        Assert.True(Slot(0).isBreak);
        Assert.NotNull(Slot(0).eff_break);
        var crack = Slot(0).eff_break;
        Publish(GameManager.ROAMING_BEAR_ATTACK);
        // The extra attack may fall on any slot; if slot 0 is still broken it must keep the same
        // crack effect, not gain a new one.
        if (Slot(0).isBreak) Assert.Same(crack, Slot(0).eff_break);
        // Gold is still 100, so the refusal comes from the break and not from the price.
        Slot(0).onClick();
        Assert.Empty(Bought);

        while (!Hud.goodsItem.TrueForAll(s => s.isBreak) && guard++ < 400) Publish(GameManager.ROAMING_BEAR_ATTACK);
        Assert.True(Hud.goodsItem.TrueForAll(s => s.isBreak));
        // The new draw comes between 0.9 and 1.2 seconds after the last slot breaks.
        Seconds(0.9f);
        Assert.True(Slot(0).isBreak);
        Seconds(0.3f);
        Assert.True(Hud.goodsItem.TrueForAll(s => !s.isBreak));
    }

    /// <summary>
    /// Fractions are cut, not rounded (59.9 reads 00:59), and minutes run past 99 with no hours:
    /// 6000 / 60 = 100.
    /// </summary>
    [Theory]
    [InlineData(65f, "01:05")]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(6000f, "100:00")]
    public void The_wave_countdown_reads_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, GameUI.formatWaveTime(seconds));

    [Fact]
    public void The_wave_label_follows_the_battle()
    {
        Open();
        Assert.NotNull(Game.waveTimeHandler);
        Frames(15);
        Assert.Matches(@"^\d\d:\d\d$", Hud.lab_time!.text);
    }
}
