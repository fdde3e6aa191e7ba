using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Tests.Battle;

/// <summary>The rolling log of augment 14 and its upgrades 15 (burning) and 16 (long).</summary>
public sealed class AugmentsLogTests : AugmentsFixture
{
    private AugmentSkill_14 Log() => Assert.IsType<AugmentSkill_14>(Skills.create(TarnGame.AugLog, Field));

    /// <summary>An enemy of the first kind at <paramref name="at"/>, held in place by ice and sturdy enough to live through the log.</summary>
    private Enemy Foe(Vector2 at, float hp = 1000)
    {
        var foe = Place(1, at)[0];
        foe.hp = hp;
        foe.iceFrozen(15, true);
        return foe;
    }

    [Fact]
    public void Upgrades_bought_before_the_log_shape_the_first_one_near_the_wall()
    {
        BuyAugment(16);
        BuyAugment(15);

        BuyAugment(14);

        var log = Assert.Single(Field.GetComponentsInChildren<AugmentSkill_14>());
        Assert.True(Game.is_roll_log);
        Assert.Equal((true, true, 360), (log.isLong, log.isBurning, log.width));
        Assert.Equal("2_huo_yuanmu_chang", log.entityAni!.state!.Current!.Animation.Name);
        Assert.InRange(log.pos.X, -SkillFactory.LogHalfWidth, SkillFactory.LogHalfWidth - 1);
        Assert.InRange(log.pos.Y, Game.wallY - SkillFactory.LogBelowWall, Game.wallY + SkillFactory.LogAboveWall - 1);
    }

    [Theory]
    [InlineData(false, 85, true)]
    [InlineData(false, 95, false)]
    [InlineData(true, 175, true)]
    [InlineData(true, 185, false)]
    public void The_log_strikes_the_enemies_inside_its_width_as_it_rolls_up_over_them(bool isLong, float dx, bool hit)
    {
        if (isLong) Skills.set_augment14(TarnGame.AugLongLog);
        var log = Log();
        Foe(log.pos + new Vector2(dx, 150));

        Seconds(1);

        Assert.Equal(hit ? [AugmentSkill_14.Damage] : [], LogDamage());
        Assert.True(log.pos.Y > Game.wallY + 400);
    }

    [Fact]
    public void An_enemy_that_stays_inside_the_log_is_struck_once_a_second()
    {
        var log = Log();
        var foe = Foe(log.pos);

        for (int i = 0; i < 150; i++)
        {
            foe.Node.AnchoredPosition = log.pos;
            Frames(1);
        }

        // The damage records keep one running total per attacker: three strikes of 55.
        Assert.Equal([3 * AugmentSkill_14.Damage], LogDamage());
    }

    [Fact]
    public void A_burning_log_sets_what_it_strikes_alight_for_three_seconds()
    {
        Skills.set_augment14(TarnGame.AugBurningLog);
        var log = Log();
        Assert.Equal("2_huo_yuanmu_duan", log.entityAni!.state!.Current!.Animation.Name);
        Foe(log.pos + new Vector2(0, 100));

        Seconds(5);

        // One running total for the log: its strike and then three or four burn ticks.
        float burnt = Assert.Single(LogDamage()) - AugmentSkill_14.Damage;
        Assert.Contains(burnt, new[] { 3 * AugmentSkill_14.BurnDamage, 4 * AugmentSkill_14.BurnDamage });
    }

    /// <summary>
    /// The blow that kills sends the enemy back to its pool; the next enemy of that kind is the same
    /// unit in a new life, and neither the log's pause nor the burn may follow it there.
    /// </summary>
    [Fact]
    public void A_log_that_kills_leaves_nothing_on_the_unit_s_next_life()
    {
        Skills.set_augment14(TarnGame.AugBurningLog);
        var log = Log();
        var doomed = Foe(log.pos + new Vector2(0, 60), hp: 50);
        int frames = 0;
        while (!doomed.isDie && frames++ < 60) Frames(1);
        Assert.True(doomed.isDie);

        var reborn = Place(1, log.pos + new Vector2(300, 0))[0];
        float full = reborn.hp;
        Seconds(1.5f);

        Assert.Same(doomed, reborn);
        Assert.False(reborn.isLogHurt);
        Assert.Equal(full, reborn.hp);
        Assert.Equal([50f], LogDamage());
    }

    [Fact]
    public void The_log_ends_when_it_leaves_the_top_of_the_field()
    {
        var log = Log();

        Seconds((AugmentSkill_14.TopY - log.pos.Y) / AugmentSkill_14.Speed + 0.1f);

        Assert.True(log.isDie);
        Assert.True(log.Node.IsDestroyed);
        Assert.Empty(Field.GetComponentsInChildren<AugmentSkill_14>());
    }

    [Fact]
    public void A_log_still_rolling_when_the_battle_is_cleared_goes_with_it()
    {
        var log = Log();
        Frames(10);

        Game.clear();
        Frames(1);

        Assert.True(log.isDie);
        Assert.True(log.Node.IsDestroyed);
    }
}
