/*
 * Pins down how the controller picks targets and looks up enemies. Each test starts from an empty
 * battle, puts heroes or enemies at chosen points and calls the search directly, without running
 * frames in between.
 */
using System.Numerics;
using Tarn.Game.Battle;

namespace Tarn.Game.Tests.Battle;

/// <summary>Target search: who is nearest, ties, the wall in reach straight above, and the enemy lookups.</summary>
public sealed class ControllerSearchTests : BattleFixture
{
    public ControllerSearchTests() => StartEmptyBattle();

    private Friend HeroAt(float x, float y)
    {
        var hero = CharacterFactory.ins.create(999, Field, new Vector2(x, y))!;
        Game.friends.Add(hero);
        return hero;
    }

    private float WallTop => Game.tower!.pos.Y;

    [Fact]
    public void An_enemy_takes_the_nearest_hero_in_reach_the_earlier_on_a_tie_and_otherwise_the_wall_straight_below()
    {
        var first = HeroAt(-50, 0);
        HeroAt(50, 0);
        Assert.Same(first, Game.find(1, new Vector2(0, 0), 60));
        // Both heroes stand exactly 50 away, which a reach of 50 does not cover, while 60 finds
        // the first one added.
        Assert.Null(Game.find(1, new Vector2(0, 0), 50));

        // Far from both heroes: the wall counts by height alone, wherever the enemy stands across the field.
        Assert.Same(Game.tower, Game.find(1, new Vector2(400, WallTop + 59), 60));
        Assert.Null(Game.find(1, new Vector2(400, WallTop + 61), 60));
        // Type 3 is the wall, which finds no target even with heroes well within 1000.
        Assert.Null(Game.find(3, new Vector2(0, 0), 1000));
    }

    [Fact]
    public void A_hero_takes_the_nearest_ready_enemy_whatever_its_range_the_earlier_on_a_tie()
    {
        var enemies = Place(1, new Vector2(-100, 300), new Vector2(100, 300), new Vector2(0, 250));
        // The third enemy is nearest, 50 away against 100 for the others, but is skipped while not
        // ready. The first is then found although the range passed is only 10.
        enemies[2].isReady = false;

        Assert.Same(enemies[0], Game.find(2, new Vector2(0, 300), 10));
        // From 2000 below, the search gives nothing, so ignoring the range does not make it
        // unlimited.
        Assert.Null(Game.find(2, new Vector2(0, 300 - 2000), 10));
        Assert.Same(enemies[0], Game.findEnemy(enemies[0].Gid));
        Assert.Null(Game.findEnemy(enemies[2].Gid));
        Assert.Null(Game.findEnemy(-1));
    }

    [Fact]
    public void The_lowest_enemy_is_the_earliest_at_its_height_and_the_top_of_the_field_without_one()
    {
        Assert.Equal(new Vector2(0, TarnGame.FieldTop), Game.findEnemyMinY());
        Place(1, new Vector2(30, 1100), new Vector2(-40, 200), new Vector2(40, 200), new Vector2(0, 500));

        // Two enemies share the lowest height of 200, and the one at -40 was placed first.
        Assert.Equal(new Vector2(-40, 200), Game.findEnemyMinY());
    }
}
