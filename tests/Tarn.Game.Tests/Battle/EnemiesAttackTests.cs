/*
 * Follows an enemy's attack from choosing a target, through the wind-up, to the packet it sends.
 * The enemy is spawned and aimed by hand, stepped for short spans, and the packets it sends are
 * read from Attacks. Several tests change the target or the enemy during the wind-up, because a
 * blow is pending then and must not reach the wrong unit.
 */
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemiesAttackTests : EnemiesTest
{
    private const int Knight = 15;

    [Fact]
    public void A_blow_lands_after_the_wind_up_as_a_plain_enemy_hit_weakened_by_venom()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.weakeningVenom = 0.5f;
        var hero = Target(0, -10);
        Aim(enemy, hero);

        Frames(0.1f);
        // The first tenth of a second lets the enemy take its target and start the swing. No blow
        // may land up to 0.05 seconds past WindUp from aiming, and one must have landed 0.1
        // seconds later.
        Frames(Enemy.WindUp - 0.05f);
        Assert.Empty(Attacks);
        Frames(0.1f);

        var (target, buff) = Assert.Single(Attacks);
        Assert.Same(hero, target);
        Assert.Equal((1, 2, Knight, enemy.Gid), (buff.type, buff.fighterType, buff.charId, buff.fighterGid));
        // Venom is a factor on the attack, so 0.5 halves the damage.
        Assert.Equal(enemy.vo!.appendAtk * 0.5f, buff.damage);
        Assert.False(buff.IsOverTime);
    }

    [Theory]
    [InlineData(300, 8, 10)]
    [InlineData(0, 20, 30)]
    public void Every_blow_lands_even_when_attacks_come_faster_than_the_wind_up(int intervalMs, int least, int most)
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.lo!.AtkSpeed = intervalMs;
        Aim(enemy, Target(0, -10, hp: 1e6f));

        // Three seconds are 60 frames of 0.05. An interval of 300 ms takes 6 frames, so 10 blows
        // at most; the zero interval may give 30 at most, one every second frame.
        Frames(3, dt: 0.05f);

        // One blow per interval (the floor for a zero interval), the interval rounded up to whole frames.
        Assert.InRange(Attacks.Count, least, most);
    }

    [Fact]
    public void A_blow_aimed_at_a_unit_that_died_and_came_back_from_the_pool_is_dropped()
    {
        var enemy = Spawn(Knight, 0, 0);
        var hero = Target(0, -10);
        Aim(enemy, hero);
        Frames(0.1f);

        // The hero falls during the wind-up and the same unit is set up again as a new hero.
        hero.isDie = true;
        // It is the same object with hit points again, so neither the reference nor isDie tells
        // the pending blow that its target is gone.
        hero.respawn();
        Frames(0.5f);

        Assert.Empty(Attacks);
    }

    [Fact]
    public void A_target_found_without_hit_points_is_dropped_and_the_enemy_stands_idle()
    {
        var enemy = Spawn(Knight, 0, 0);
        Aim(enemy, Target(0, -10, hp: 0));

        Frames(0.1f);

        Assert.Empty(Attacks);
        Assert.Null(enemy.targetFighter);
        // State 1 is the idle pose; without dropping the target the enemy would stay in its
        // attack.
        Assert.Equal(1, enemy.ani_state);
    }

    [Fact]
    public void Clearing_an_enemy_cancels_its_pending_blow_and_returns_it_to_its_pool_once()
    {
        var enemy = Spawn(Knight, 0, 0);
        Aim(enemy, Target(0, -10));
        Frames(0.1f);

        enemy.clear();
        // The second call must find nothing to do, or the pool would hold the enemy twice and hand
        // it out to two spawns.
        enemy.clear();
        // With no unit left to step, a blow in the next half second could only come from one that
        // clearing failed to cancel.
        Stepped.Clear();
        Frames(0.5f);

        Assert.Empty(Attacks);
        Assert.Same(enemy, Assert.Single(Pools._enemysDic[Knight]));
        Assert.False(enemy.Node.ActiveSelf);
    }
}
