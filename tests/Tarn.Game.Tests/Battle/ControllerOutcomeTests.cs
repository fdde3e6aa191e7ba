/*
 * Checks that a battle is decided once and publishes at most one result. The tests start a
 * one-wave stage, kill its enemy or the wall with oversized hits, and then keep disturbing the
 * battle. GameOvers rises when the battle is decided, while Results fills only after a delay, so
 * the tests act in the gap between the two and compare both afterwards.
 */
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>A battle is decided once, with one result, whatever is still in flight.</summary>
public sealed class ControllerOutcomeTests : BattleFixture
{
    /// <summary>
    /// The cast drops the part frame and the two extra frames outweigh it, so the wait is longer
    /// than one step period and at least one controller step falls inside it.
    /// </summary>
    private static readonly int StepFrames = (int)(TarnGame.StepPeriod / Dt) + 2;

    /// <summary>
    /// Leaves the battle decided but its result still pending, which the callers rely on. One frame
    /// must pass after the start, or the wave has not yet put its enemy on the field.
    /// </summary>
    private void WinSingleWave()
    {
        Stage(1).WaveId = [101];
        Game.startGame(1);
        Frames(1);
        Hit(Game.enemys[0], 10000);
        Frames(StepFrames);
        Assert.Equal(1, GameOvers);
    }

    [Fact]
    public void After_a_victory_a_hit_still_in_flight_at_the_wall_and_the_wall_falling_change_nothing()
    {
        WinSingleWave();
        var wall = Game.tower!;

        var late = Hit(wall, 1e6f);
        Assert.True(late.die);
        Assert.Equal(wall.rawHP, wall.hp);
        // Announces the wall's fall by hand, with its fighter type 3, because the hit above left
        // it standing.
        Publish(GameManager.FIGHTER_DIE, new ParamSender(3, wall, wall.pos));
        Seconds(3);

        Assert.Equal(1, GameOvers);
        var result = Assert.Single(Results);
        Assert.Equal(true, result.param1);
        Assert.Equal(1f, result.param2);
    }

    [Fact]
    public void A_defeat_is_decided_once_and_the_step_no_longer_looks_for_a_victory()
    {
        Stage(1).WaveId = [101];
        Game.startGame(1);
        Frames(1);
        var wall = Game.tower!;

        Hit(wall, 1e6f);
        Assert.True(wall.isDie);
        Hit(wall, 1e6f);
        // No enemy is left and no wave either: only the defeat may count.
        Hit(Game.enemys[0], 10000);
        Seconds(1);
        Assert.Empty(Results);
        // Brings the time since the fall to 2.2 seconds; after 1 second the result was still
        // pending.
        Seconds(1.2f);

        Assert.Equal(1, GameOvers);
        var result = Assert.Single(Results);
        Assert.Equal(false, result.param1);
        Assert.Equal(0f, result.param2);
        Game.showResult(true);
        Assert.Single(Results);
    }

    [Fact]
    public void A_battle_cleared_before_its_result_is_due_announces_none_and_the_next_battle_starts_afresh()
    {
        WinSingleWave();
        Game.clear();
        Seconds(2);
        Assert.Empty(Results);
        Assert.True(GameManager.isGamePause);

        Stage(1).WaveId = [101];
        Game.startGame(1);
        Frames(1);
        Assert.False(Game.isGameOver);
        Assert.Single(Game.enemys);
        Assert.NotNull(Game.tower);
        Assert.Empty(Game.damageCollectList);
        Hit(Game.enemys[0], 10000);
        Frames(StepFrames);
        Seconds(1.05f);
        // Both battles count here, but only the second lived long enough to announce its result.
        Assert.Equal(2, GameOvers);
        Assert.Equal(true, Assert.Single(Results).param1);
    }
}
