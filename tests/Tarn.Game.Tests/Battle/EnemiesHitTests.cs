/*
 * Checks how a hit on an enemy is worked out and how a wave's increase changes its stats. Each
 * test spawns one enemy, sets the gem data or stats it depends on, and calls the enemy's own
 * method directly instead of letting a fight run. Rolls come from the shared random source, so it
 * is seeded right before the call that consumes them.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemiesHitTests : EnemiesTest
{
    private const int Knight = 15;

    /// <summary>A seed whose first roll is well above the artifacts' own 2 % critical chance at level 1.</summary>
    private static int SeedRollingHigh()
    {
        // Testing a seed uses up its first roll, so callers must seed again with the returned
        // number to get that same high roll.
        for (int seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.value > 0.5f) return seed;
        }
    }

    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.30f, false)]
    public void The_gem_low_health_bonus_makes_criticals_only_below_thirty_percent(float share, bool critical)
    {
        var enemy = Spawn(Knight, 0, 0);
        SingleDataMgr.ins.gemData.val_t12 = 1;
        GameRandom.Seed(SeedRollingHigh());

        var (crit, damage) = enemy.isCrit(1, 40, share);

        // Level 1 of artifact 3 gives critical hits half again their damage; artifact 5 adds nothing.
        Assert.Equal(critical ? (1f, 60f) : (0f, 40f), (crit, damage));
    }

    /// <summary>
    /// Type 1 takes both factors, 10 × 1.5 × 2 = 30, while type 3 takes only the gem's, 10 × 2 =
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(1, 10 * 1.5f * 2)]
    [InlineData(3, 10 * 2f)]
    public void A_hero_critical_and_the_gem_bonus_against_the_kind_change_the_packet_the_enemy_takes(int fighterType, float taken)
    {
        var enemy = Spawn(Knight, 0, 0);
        var gems = SingleDataMgr.ins.gemData;
        gems.val_t2_dic[6] = 1;
        gems.val_t8_dic[enemy.lo!.KindId] = 2;
        GameRandom.Seed(SeedRollingHigh());
        // Hero 6's certain critical; the holy sword, an augment effect, also sends id 6.
        var buff = new AtkBuff(1, fighterType, 6, 10, 0, 0);

        enemy.hurt(buff);

        Assert.Equal(taken, buff.damage);
        Assert.Equal(enemy.vo!.maxHP - taken, enemy.hp);
        Assert.True(enemy.blood!.Node.ActiveSelf, "the first hit shows the health bar");
        Assert.Equal(enemy.hp * enemy.barWidth / enemy.vo.maxHP, enemy.blood.Node.SizeDelta.X, 3);
    }

    [Fact]
    public void A_wave_increase_of_half_raises_attack_and_hit_points_to_a_full_bar()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.vo!.appendAtk = 100;
        enemy.vo.hp = enemy.vo.maxHP = 1000;
        enemy.hp = 500;
        enemy.showBlood();

        // The share is 5000 / 10000 = 0.5, so attack goes from 100 to 150 and maximum hit points
        // from 1000 to 1500. Current hit points start at 500 and must end at 1500, not 750.
        enemy.appendAttack(5000 / 10000f, true);
        enemy.appendHP(5000 / 10000f, true);

        Assert.Equal((150f, 1500f, 1500f, 1500f), (enemy.vo.appendAtk, enemy.vo.hp, enemy.vo.maxHP, enemy.hp));
        Assert.Equal(enemy.barWidth, enemy.blood!.Node.SizeDelta.X);
    }
}
