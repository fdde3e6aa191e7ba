/*
 * Checks how the factory makes heroes and the records behind them. The factory keeps a stored
 * record for each hero id, gives each created hero a record of its own, and takes heroes back from
 * pools. Augments reach a hero by changing the stored record, by changing the hero on the field,
 * or through the skill registry, which is read when a record is made. Clearing the factory drops
 * the stored records, so the next request computes them again.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

public sealed class HeroesFactoryTests : HeroesFixture
{
    [Fact]
    public void A_new_hero_appears_around_the_wall_over_its_arrival_flash_which_then_goes()
    {
        Gems.wudiTime = 2;
        // The place is random when none is given, so twenty heroes are tried against the bounds.
        for (int i = 0; i < 20; i++)
        {
            var hero = Factory.create(4, Field)!;
            Assert.Same(Field, hero.Node.Parent);
            Assert.InRange(hero.pos.X, -210, 209);
            Assert.InRange(hero.pos.Y, WallY - 30, WallY + 149);
            Assert.Equal(MathF.Floor(hero.pos.Y), hero.pos.Y);
            Assert.Equal(2f, hero.vo!.wudiTime);
            // A hero has its own record, so changes to it during battle do not reach the stored
            // one.
            Assert.NotSame(Factory.getFriendVo(4, false), hero.vo);
        }
        // A given position is cut towards zero: 12.7 becomes 12 and -3.9 becomes -3, where
        // rounding down would give -4.
        var placed = Factory.create(999, Field, new Vector2(12.7f, -3.9f))!;
        Assert.Equal(new Vector2(12, -3), placed.pos);
        var flashes = Field.GetComponentsInChildren<CharacterBornEffect>();
        // Twenty random heroes and the placed one make 21 flashes. The last lies 30 below its
        // hero, at -3 - 30 = -33.
        Assert.Equal(21, flashes.Count);
        Assert.Equal(new Vector2(12, -33), flashes[^1].Node.AnchoredPosition);

        Frames(1f);
        Assert.Empty(Field.GetComponentsInChildren<CharacterBornEffect>());
    }

    [Fact]
    public void The_militia_after_its_crossbow_augment_comes_from_pool_key_9992_and_its_own_template()
    {
        // The form is set on the stored record, which the factory consults at each creation; the
        // pool key is the id followed by the form, 999 and 2.
        Factory.getFriendVo(999, false).growupType = 2;
        var hero = Factory.create(999, Field)!;
        Assert.Equal("Character_999_109", hero.Node.Name);
        Assert.IsNotType<Character_999>(hero);
        Assert.True(Factory.rawDic.ContainsKey(9992));
        hero.clear();
        Assert.Contains(hero, Pools._friendsDic[9992]);
        Assert.Same(hero, Factory.create(999, Field));

        Factory.getFriendVo(999, false).growupType = 1;
        Assert.IsType<Character_999>(Factory.create(999, Field));
    }

    [Fact]
    public void Augment_11s_range_is_the_same_for_a_new_record_a_stored_record_and_a_hero_on_the_field()
    {
        // Augment 11 with Value 1 and no gem bonus leaves 100 layout units in the registry.
        const float bonus = 100;
        var stored = Factory.getFriendVo(4, false);
        var onField = Factory.create(4, Field)!;
        // The same bonus travels three ways: into the stored record, into the hero already on the
        // field, whose record is separate, and into the registry for records made later.
        Factory.appendRange([4], bonus, false);
        onField.appendRange(bonus, false);
        SkillFactory.ins.aug_11 = bonus;
        // Without this the next request would return the stored record, and the registry's bonus
        // would go untested.
        Factory.clear();
        var made = Factory.getFriendVo(4, false);

        Assert.Equal(320 + bonus, made.range);
        Assert.Equal((made.range, made.range, made.range), (stored.range, onField.vo!.range, onField.range));
    }

    [Fact]
    public void A_doubled_hero_without_a_unit_is_never_created()
    {
        Factory.setDoubleBurn(3);
        Factory.setDoubleBurn(77);
        Assert.True(Factory.isDoubleBurn(3));
        Assert.False(Factory.isDoubleBurn(77));
        Assert.Null(Factory.create(3, Field));
        Assert.Null(Factory.create(12, Field));
        // No child at all means that the refused heroes did not leave an arrival flash behind
        // either.
        Assert.Equal(0, Field.ChildCount);
    }

    [Fact]
    public void A_new_battle_computes_every_record_afresh()
    {
        Factory.getFriendVo(4, false);
        Factory.getFriendVo(7, false);
        Factory.appendAttack(0.5f, true);
        Factory.setDoubleBurn(4);
        // The level changes after the record was made, so the stored record does not notice it
        // until the factory is cleared.
        SetHeroLevel(4, 5);
        Assert.Equal(24f, Factory.getFriendVo(4, false).appendAtk);
        // Hero 7 shows the share alone: 8 raised by half is 12, and it is back at 8 after the
        // clear.
        Assert.Equal(12f, Factory.getFriendVo(7, false).appendAtk);

        Factory.clear();
        Assert.Equal(20f, Factory.getFriendVo(4, false).appendAtk);
        Assert.Equal(8f, Factory.getFriendVo(7, false).appendAtk);
        Assert.False(Factory.isDoubleBurn(4));
    }

    [Fact]
    public void A_record_made_after_augments_takes_over_what_they_left_in_the_registry()
    {
        var s = SkillFactory.ins;
        (s.aug_2, s.aug_28, s.aug_34, s.aug_31, s.aug_35, s.aug_36) = (true, 3, 1.5f, 2, true, 0.5f);
        var sword = Factory.getFriendVo(1, false);
        var archer = Factory.getFriendVo(5, false);
        var mage = Factory.getFriendVo(9, false);
        Assert.True(sword.isSprint);
        // The shooter takes over piercing and strengthening but no cover charges, although the
        // registry holds 2; the mage below does get them.
        Assert.Equal((3, 1.5f, 0), (archer.passCount, archer.strengthenArrow, archer.protectionCount));
        Assert.Equal((2, true), (mage.protectionCount, mage.iceCrystalsProtection));
        // aug_36 adds its share to the walking speed: 0.06 × 1.5 = 0.09.
        Assert.Equal(1.8f / 30 * 1.5f, mage.MoveSpeed, 5);

        s.clear();
        // After a clear, counts and shares are back at 0 and multipliers at 1, so that neither
        // changes a new record.
        Assert.Equal((false, 0, 1f, 0, false, 0f, 1f, 1f), (s.aug_2, s.aug_28, s.aug_34, s.aug_31, s.aug_35, s.aug_36, s.aug5, s.weakeningVenom));
    }
}
