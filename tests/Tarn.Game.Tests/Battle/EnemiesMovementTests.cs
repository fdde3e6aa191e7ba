/*
 * Checks when an enemy walks and when it strikes, and which way it faces. Most tests place an
 * enemy and a target at a measured distance, fix the aim so that no new search replaces the
 * target, and run a few frames. The state reads 3 for striking and 2 for walking, and the packet
 * is recorded some frames after the strike begins.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemiesMovementTests : EnemiesTest
{
    // Enemy 15 keeps the common walking and striking (its own class only adds a sound).
    private const int Knight = 15;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void An_enemy_strikes_at_exactly_its_range_and_walks_when_just_beyond(float beyond, bool strikes)
    {
        var enemy = Spawn(Knight, 0, 0);
        var hero = Target(0, -(enemy.range + beyond));
        Aim(enemy, hero);

        // With steps of 0.125 s this runs exactly one frame, enough to choose between striking and
        // walking but too early for the packet.
        Frames(0.1f);
        Assert.Equal(strikes, enemy.pos == Vector2.Zero);
        Assert.Equal(strikes ? 3 : 2, enemy.ani_state);

        Assert.Empty(Attacks);
        Frames(0.5f);
        if (strikes) Assert.Same(hero, Assert.Single(Attacks).Target);
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void The_wall_is_in_reach_by_height_alone_wherever_the_enemy_stands(float beyond, bool strikes)
    {
        var wall = Field.AddChild(new Node("wall")).AddComponent<TowerWall>();
        wall.Node.AnchoredPosition = new Vector2(0, -600);
        wall.init();
        // Standing 400 to the side makes the straight-line distance longer than the height
        // difference, so a strike at the edge shows that only height counts.
        var enemy = Spawn(Knight, 400, 0);
        enemy.Node.AnchoredPosition = new Vector2(400, -600 + enemy.range + beyond);
        Aim(enemy, wall);

        Frames(0.1f);
        Assert.Equal(strikes, enemy.ani_state == 3);
        Assert.Equal(strikes, enemy.pos.Y == -600 + enemy.range + beyond);

        Frames(0.5f);
        if (strikes) Assert.Same(wall, Assert.Single(Attacks).Target);
    }

    [Fact]
    public void Without_a_target_an_enemy_walks_straight_down_at_its_speed()
    {
        var enemy = Spawn(Knight, 50, 0);

        Frames(1);

        Assert.Equal(50, enemy.pos.X, 3);
        // Speed is in units per millisecond, hence the factor of 1000 for one second.
        Assert.Equal(-enemy.speed * 1000, enemy.pos.Y, 1);
        Assert.Equal(2, enemy.ani_state);
    }

    [Fact]
    public void Turning_flips_only_the_sign_of_the_entity_scale()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.entity!.LocalScale = new Vector2(2, 2);

        enemy.dirToMonster(Target(100, -50));
        // A target on the right gives a negative X scale, and the size of 2 must survive the flip.
        Assert.Equal(new Vector2(-2, 2), enemy.entity.LocalScale);

        enemy.dirToMonster(Target(-100, -50));
        Assert.Equal(new Vector2(2, 2), enemy.entity.LocalScale);
    }
}
