/*
 * Checks the states that hold an enemy in place: ice, stun and thunder. Each test puts one on an
 * enemy at the origin and runs time up to and past its end. A held enemy is still at the origin,
 * and a freed one has walked down to a negative Y. The marks shown on the enemy are checked as
 * well, since they have to go when the state does.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemiesControlTests : EnemiesTest
{
    private const int Knight = 15;

    /// <summary>
    /// Both freezes last 2 seconds and the second comes at 1 second. Unforced, it is ignored and
    /// the thaw comes at 2; forced, it counts anew and the thaw comes at 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0f)]
    [InlineData(true, 3.0f)]
    public void A_second_freeze_restarts_the_time_only_when_forced(bool force, float thawsAt)
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.iceFrozen(2, false);
        Frames(1);
        enemy.iceFrozen(2, force);

        // One second has already run, so this stops 0.15 seconds before the thaw, and the 0.3
        // seconds below end 0.15 after it.
        Frames(thawsAt - 1 - 0.15f);
        Assert.True(enemy.isIceFrozen);
        Assert.Equal(Vector2.Zero, enemy.pos);
        Assert.NotNull(enemy.Node.Find("img_frozen"));

        Frames(0.3f);
        Assert.False(enemy.isIceFrozen);
        Assert.Null(enemy.img_frozen);
        Assert.True(enemy.pos.Y < 0, "it walks on once thawed");
    }

    [Fact]
    public void A_stunned_enemy_stands_under_its_mark_while_its_damage_over_time_keeps_ticking()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.setStuns(3);
        var mark = Assert.IsType<AugmentSkill_17>(enemy.skill_17);
        Assert.Same(enemy.Node, mark.Node.Parent);
        Assert.Equal(new Vector2(0, 50), mark.Node.AnchoredPosition);
        Assert.Equal(AugmentSkill_17.Animation, mark.entityAni!.state!.Current!.Animation.Name);

        enemy.hurt(new AtkBuff(3, 1, 0, 5, 2000, 500));
        // The packet's first hit lands inside hurt itself, so this value already includes it. The
        // four ticks of 5 that follow, at 0.5 to 2 seconds, take 20 more.
        float afterFirstHit = enemy.hp;
        Frames(2);

        Assert.Equal(afterFirstHit - 4 * 5, enemy.hp);
        Assert.Equal(Vector2.Zero, enemy.pos);
        // Comes to 3.1 seconds in all, just past the stun of 3.
        Frames(1.1f);
        Assert.False(enemy.is_stuns);
        Assert.Null(enemy.skill_17);
        Assert.True(mark.Node.IsDestroyed);
    }

    [Fact]
    public void A_stun_ends_on_time_even_when_its_mark_is_gone()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.setStuns(1);
        enemy.skill_17!.Node.Destroy();
        // Takes the mark away early, so the stun must end by its own time and cope with having no
        // mark to remove.
        enemy.skill_17 = null;

        Frames(1.2f);

        Assert.False(enemy.is_stuns);
        Assert.True(enemy.pos.Y < 0);
    }

    [Fact]
    public void The_thunder_mark_flickers_while_it_holds_the_enemy_and_goes_back_to_its_pool_once()
    {
        var enemy = Spawn(Knight, 0, 0);
        enemy.hurt(new AtkBuff(5, 1, 9, 1, 300, 100));
        var mark = enemy.ET!;
        Assert.Same(enemy.Node, mark.Parent);
        Assert.NotNull(enemy.fff);
        // The angle is kept to show later that the mark turned while the enemy itself stood still.
        float turn = enemy.fff!.Node.LocalRotation;

        Frames(0.3f);
        Assert.True(enemy.isThundering);
        Assert.Equal(Vector2.Zero, enemy.pos);
        Assert.NotEqual(turn, enemy.fff.Node.LocalRotation);

        // The packet runs out and ends the state; ending it again finds nothing to return.
        Frames(0.3f);
        // The state has already ended with its packet. A second return would put the mark in the
        // pool twice, which the single entry below rules out.
        enemy.clearThunderState();
        Assert.False(enemy.isThundering);
        Assert.Same(mark, Assert.Single(Pools._effThunder));
        Assert.False(mark.ActiveSelf);
    }
}
