using Tarn.Engine.Skeletal;
using Tarn.Game.Battle;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// Augments that change heroes: those on the field and, through the hero factory's records, those
/// bought later, whether their record existed before the augment or is made after it.
/// </summary>
public sealed class AugmentsHeroesTests : AugmentsFixture
{
    private static float Stat(FriendVo vo, string stat) => stat switch
    {
        "attack" => vo.appendAtk,
        "hp" => vo.hp,
        "interval" => vo.AtkSpeed,
        "speed" => vo.MoveSpeed,
        _ => throw new ArgumentException(stat),
    };

    /// <summary>
    /// The factor on the stat of a hero bought before the augment (on the field) and of one bought
    /// after it (from the changed record), against a fresh record. 40, 7 and 109 change only the record.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "attack", 1.1f, 1.1f)]
    [InlineData(4, 7, "attack", 1.05f, 1.05f)]
    [InlineData(3, 4, "interval", 0.92f, 0.92f)]
    [InlineData(40, 6, "attack", 1, 0.8f)]
    [InlineData(49, 1, "attack", 1.15f, 1.15f)]
    [InlineData(49, 1, "hp", 1.05f, 1.05f)]
    [InlineData(62, 4, "hp", 1.3f, 1.3f)]
    [InlineData(74, 7, "hp", 1.3f, 1.3f)]
    [InlineData(97, 999, "attack", 1.15f, 1.15f)]
    [InlineData(36, 8, "speed", 1.3f, 1.3f)]
    [InlineData(7, 999, "attack", 1, 0.5f)]
    [InlineData(109, 999, "attack", 1, 0.7f)]
    public void An_augment_changes_a_stat_of_the_heroes_there_and_of_those_bought_after(int aug, int hero, string stat, float onField, float later)
    {
        float fresh = Stat(new FriendVo(hero), stat);
        var first = BuyHero(hero)[0];

        BuyAugment(aug);
        var second = BuyHero(hero)[0];

        Assert.Equal(fresh * onField, Stat(first.vo!, stat), 0.001f);
        Assert.Equal(fresh * later, Stat(second.vo!, stat), 0.001f);
        if (stat == "speed") Assert.Equal(second.vo!.MoveSpeed, second.MoveSpeed);
    }

    /// <summary>
    /// What the roster and the hero's guards read from the record: a hero whose record existed is bought
    /// again, and (where the augment names more heroes) another is bought for the first time.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 10, "isSprint", 1)]
    [InlineData(28, 4, 11, "passCount", 2)]
    [InlineData(31, 7, 9, "protectionCount", 2)]
    [InlineData(34, 5, 4, "strengthenArrow", 1.5f)]
    [InlineData(35, 7, 8, "iceCrystalsProtection", 1)]
    [InlineData(37, 2, 0, "suckbloodPer", 0.1f)]
    [InlineData(40, 6, 0, "arrowSupply", 1)]
    public void Heroes_bought_after_an_augment_carry_what_it_gives(int aug, int known, int firstTime, string field, float expected)
    {
        BuyHero(known);

        BuyAugment(aug);
        var later = new List<Friend>(BuyHero(known));
        if (firstTime != 0) later.AddRange(BuyHero(firstTime));

        foreach (var hero in later)
        {
            Assert.Equal(expected, RecordField(hero.vo!, field), 0.0001f);
            if (field == "protectionCount") Assert.NotNull(hero.img_pc);
            if (field == "iceCrystalsProtection") Assert.NotNull(hero.iceCrystalsProtection);
        }
    }

    /// <summary>
    /// Bought twice, 11, 28 and 36 leave the same total on heroes that were on the field, on heroes
    /// bought again from their record, and on heroes whose record is made afterwards.
    /// </summary>
    [Fact]
    public void Augments_bought_twice_give_earlier_and_later_heroes_the_same_total()
    {
        var archer = BuyHero(4)[0];
        var mage = BuyHero(7)[0];
        float archerRange = new FriendVo(4).range, crossbowRange = new FriendVo(5).range;
        float mageSpeed = new FriendVo(7).MoveSpeed, warlockSpeed = new FriendVo(8).MoveSpeed;

        foreach (var id in new[] { 11, 28, 36, 11, 28, 36 }) BuyAugment(id);
        var archerAgain = BuyHero(4)[0];
        var crossbow = BuyHero(5)[0];
        var mageAgain = BuyHero(7)[0];
        var warlock = BuyHero(8)[0];

        foreach (var (hero, range) in new[] { (archer, archerRange), (archerAgain, archerRange), (crossbow, crossbowRange) })
        {
            Assert.Equal(range + 200, hero.range, 0.001f);
            Assert.Equal(4, hero.vo!.passCount);
        }
        foreach (var (hero, speed) in new[] { (mage, mageSpeed), (mageAgain, mageSpeed), (warlock, warlockSpeed) })
            Assert.Equal(speed * 1.3f * 1.3f, hero.MoveSpeed, 0.0001f);
    }

    /// <summary>
    /// The ice guard replaces the cover: a mage whose record is made after 35 gets no cover charges
    /// from an earlier 31 either, so an enemy's first blow hurts it as it hurts the mage bought again.
    /// </summary>
    [Fact]
    public void After_the_ice_guard_no_mage_bought_later_keeps_cover_charges()
    {
        BuyHero(7);
        BuyAugment(31);
        BuyAugment(35);

        var again = BuyHero(7)[0];
        var firstTime = BuyHero(8)[0];

        foreach (var hero in new[] { again, firstTime })
        {
            Assert.Equal((true, 0), (hero.vo!.iceCrystalsProtection, hero.vo.protectionCount));
            Assert.Null(hero.img_pc);
            hero.vo.wudiTime = 0;
            float hp = hero.hp;
            hero.hurt(new AtkBuff(1, 2, 1, 10, 0, 0));
            Assert.True(hero.hp < hp);
        }
        Assert.Equal(0, Skills.aug_31);
    }

    /// <summary>Augments 7 and 109 change the militia's form, and with it the template the pool draws it from.</summary>
    [Theory]
    [InlineData(7, 3, "spineAni/Character_999_bull/skeleton")]
    [InlineData(109, 2, "spineAni/Character_999_109/skeleton")]
    public void The_militia_bought_after_a_form_augment_comes_in_that_form(int aug, int form, string skeleton)
    {
        BuyHero(999);

        BuyAugment(aug);
        var later = BuyHero(999)[0];

        Assert.Equal(form, later.vo!.growupType);
        Assert.Equal(skeleton, later.entity!.GetComponent<SkeletonAnimation>()!.dataPath);
    }

    /// <summary>The double-burn augments raise the hero's attack and make every later purchase of it a pair.</summary>
    [Theory]
    [InlineData(51, 1)]
    [InlineData(63, 4)]
    [InlineData(75, 7)]
    [InlineData(87, 10)]
    [InlineData(91, 11)]
    [InlineData(99, 999)]
    public void Pair_augments_make_a_later_purchase_bring_two_stronger_heroes(int aug, int hero)
    {
        float fresh = new FriendVo(hero).appendAtk;
        Assert.True(fresh > 0);
        var first = Assert.Single(BuyHero(hero));

        BuyAugment(aug);
        var pair = BuyHero(hero);

        Assert.Equal(2, pair.Count);
        Assert.All(pair.Append(first), h => Assert.Equal(fresh * 1.1f, h.vo!.appendAtk, 0.001f));
    }
}
