/*
 * Buys augments and checks the number or flag that each leaves in the skill registry, then what
 * later readers make of it: weapons created afterwards, the events told to the HUD, and the state
 * after a new battle. Registry() gives a snapshot keyed by field name, in which flags show as 1,
 * so a test takes one before the purchase and compares it with one taken after. Listeners must be
 * added before the purchase, since the announcement comes during it.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Battle;

/// <summary>Augments that set a number or a flag of the registry, which the weapons, heroes, HUD and hero factory read later.</summary>
public sealed class AugmentsNumbersTests : AugmentsFixture
{
    /// <summary>The shipped rows: Value 2000 for 5 and 44, 2500 for 25, 1 for 11, 2 for 28 and 31, 5000 for 34 and 43, 3000 for 29 and 36.</summary>
    [Theory]
    [InlineData(2, "aug_2", 1, 0)]
    [InlineData(4, "isAug4", 1, 0)]
    [InlineData(5, "aug5", 0.8f, 0)]
    [InlineData(11, "aug_11", 100, 0)]
    [InlineData(11, "aug_11", 300, 2)]
    [InlineData(17, "stunsSecond", 3, 0)]
    [InlineData(17, "stunsSecond", 4.5f, 1.5f)]
    [InlineData(25, "swordAug25Rate", 0.25f, 0)]
    [InlineData(28, "aug_28", 2, 0)]
    [InlineData(29, "archerStrikeback", 0.3f, 0)]
    [InlineData(31, "aug_31", 2, 0)]
    [InlineData(33, "isAug33", 1, 0)]
    [InlineData(34, "aug_34", 1.5f, 0)]
    [InlineData(35, "aug_35", 1, 0)]
    [InlineData(36, "aug_36", 0.3f, 0)]
    [InlineData(39, "isAug39", 1, 0)]
    [InlineData(41, "flameZone", 1, 0)]
    [InlineData(42, "thunderX2", 1, 0)]
    [InlineData(43, "longSword", 0.5f, 0)]
    [InlineData(44, "weakeningVenom", 0.8f, 0)]
    [InlineData(44, "weakeningVenom", 0.75f, 0.05f)]
    [InlineData(110, "isAug110", 1, 0)]
    public void An_augment_sets_its_own_value_and_no_other(int id, string field, float expected, float gemBonus)
    {
        // The bonus field is found by its name, val_t22_ plus the augment id, and must be set
        // before the purchase that reads it: 17 with 1.5 gives 3 + 1.5 = 4.5, while 44 with 0.05
        // lowers 0.8 to 0.75.
        if (gemBonus != 0) typeof(GemData).GetField("val_t22_" + id)!.SetValue(SingleDataMgr.ins.gemData, gemBonus);
        var before = Registry();

        BuyAugment(id);

        var after = Registry();
        Assert.Equal(expected, after[field], 0.0001f);
        // With the augment's own key left out, the two snapshots must match, so a side effect on
        // another registry value fails here.
        Assert.Equal(before.Where(kv => kv.Key != field), after.Where(kv => kv.Key != field));
    }

    /// <summary>The frost orb's burst (4), the heavy bolt's blast (39) and the beam's width (42), as weapons fired after the purchase read them.</summary>
    [Fact]
    public void Weapons_fired_after_their_augment_is_bought_carry_it()
    {
        // A new weapon is created on every call, so the shapes reflect the registry at that
        // moment; a weapon kept from before the purchase would prove nothing.
        T Fire<T>(int id) where T : WeaponBase => Assert.IsType<T>(WeaponFactory.ins.create(id, Effects, Vector2.Zero, Game.enemys));
        (int, bool, float) Shapes() => (Fire<Weapon7>(7).range, Fire<Weapon5>(5).isboom, Fire<Weapon9>(9).width);
        var plain = Shapes();

        foreach (var id in new[] { 4, 39, 42 }) BuyAugment(id);

        Assert.Equal((Weapon7.Range, false, Weapon9.Width), plain);
        Assert.Equal((Weapon7.WideRange, true, Weapon9.WideWidth), Shapes());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(999)]
    public void An_id_without_a_row_changes_nothing(int id)
    {
        // A hero on the field gives the call someone to boost, so an unknown id that still raised
        // attack would show in appendAtk.
        var hero = BuyHero(4)[0];
        var before = Registry();
        float attack = hero.vo!.appendAtk;

        Skills.applyAugment(id, Game.friends);

        Assert.Equal(before, Registry());
        Assert.Equal(attack, hero.vo.appendAtk);
    }

    [Fact]
    public void A_new_battle_puts_every_value_back_but_the_stun_length()
    {
        // Taken before any purchase, this is the state that the next battle has to return to.
        var reset = Registry();
        foreach (var id in new[] { 2, 4, 5, 11, 15, 16, 17, 25, 28, 29, 31, 33, 34, 35, 36, 39, 41, 42, 43, 44, 110 }) BuyAugment(id);
        Game.clear();

        Game.startGame(1);

        var now = Registry();
        // The stun length is checked by itself and kept out of the comparison below, because the 3
        // set by augment 17 outlives both clear and startGame.
        Assert.Equal(3, now["stunsSecond"]);
        Assert.Equal(reset.Where(kv => kv.Key != "stunsSecond"), now.Where(kv => kv.Key != "stunsSecond"));
        // These three are factors, so their neutral value is 1 and not 0.
        Assert.Equal(1, now["aug5"]);
        Assert.Equal(1, now["aug_34"]);
        Assert.Equal(1, now["weakeningVenom"]);
    }

    /// <summary>The HUD scales a hero's repeat countdown by 1 + Value / 10000; augment 7 gives its ValueSub (10000: twice as long) on the same scale.</summary>
    [Theory]
    [InlineData(7, 999, 2f)]
    [InlineData(54, 2, 0.8f)]
    [InlineData(66, 5, 0.8f)]
    [InlineData(70, 6, 0.8f)]
    [InlineData(78, 8, 0.8f)]
    [InlineData(82, 9, 0.8f)]
    public void Cooldown_augments_tell_the_hud_the_hero_and_its_factor(int id, int hero, float factor)
    {
        var told = new List<ParamSender>();
        RynEvent.AddEventListener<ParamSender>(GameManager.NOTIFY_CDTIME_SET, BattleEvents.scope, told.Add);

        BuyAugment(id);

        // Single also rules out a second announcement from the same purchase.
        var p = Assert.Single(told);
        Assert.Equal(hero, p.param1);
        Assert.Equal(factor, Assert.IsType<float>(p.param2), 0.00001f);
    }

    [Fact]
    public void The_income_augment_tells_the_hud_once()
    {
        int told = 0;
        void Told() => told++;
        RynEvent.AddEventListener(GameManager.NOTIFY_TAX_INCREASE, BattleEvents.scope, Told);

        BuyAugment(5);

        Assert.Equal(1, told);
        Assert.Equal(0.8f, Skills.aug5, 0.0001f);
    }
}
