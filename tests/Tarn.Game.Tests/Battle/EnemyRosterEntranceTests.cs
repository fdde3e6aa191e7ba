/*
 * Checks that a boss's entrance stops battle time and gives back the right speed afterwards. Each
 * entrance holds a freeze of its own, separate from a pause and from the chosen speed, and time
 * runs again only when no reason to stop it is left. The tests end the freeze by death, by its
 * running out, during a pause and after a lost battle.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Enemies;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The bosses' entrance pause: three real seconds of standing time, held beside the other reasons that stop time.</summary>
public sealed class EnemyRosterEntranceTests : EnemyRosterFixture
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(12)]
    public void Clearing_a_boss_during_its_entrance_gives_back_the_chosen_speed(int id)
    {
        GameManager.recordTimeScale(2);
        Assert.Equal(2, Time.timeScale);
        var group = SpawnGroup(id);
        Assert.Equal(0, Time.timeScale);
        Seconds(1);

        // Enemy 8 arrives as a pack of three, so the whole group must die before the freeze count
        // can be back at zero.
        foreach (var e in group) Kill(e);

        Assert.Equal(2, Time.timeScale);
        Assert.Equal(0, GameSpeed.freezes);
    }

    [Fact]
    public void An_entrance_lasts_three_real_seconds_and_overlapping_ones_each_end_their_own()
    {
        float start = Time.time;
        var bear = (Enemy_3)SpawnGroup(3)[0];
        Seconds(2);
        var lich = (Enemy_12)SpawnGroup(12)[0];
        Assert.Equal(start, Time.time);

        // The bear's entrance began at 0 s and the lich's at 2 s. At 3.1 s only the bear's is
        // over, and at 5.1 s both are.
        Seconds(1.1f);
        Assert.False(bear.sceneFrozen);
        Assert.True(lich.sceneFrozen);
        Assert.Equal(0, Time.timeScale);
        Seconds(2);

        Assert.False(lich.sceneFrozen);
        Assert.Equal(1, Time.timeScale);
        Assert.True(Time.time > start);
    }

    [Fact]
    public void A_paused_game_stays_paused_when_an_entrance_ends()
    {
        var lich = (Enemy_12)SpawnGroup(12)[0];
        GameSpeed.setPaused(true);

        AfterEntrance();

        Assert.False(lich.sceneFrozen);
        Assert.Equal(0, Time.timeScale);
        GameSpeed.setPaused(false);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void An_entrance_ends_after_the_battle_is_decided_so_the_result_still_comes()
    {
        SpawnGroup(12);
        Wall.hp = 1;
        Hit(Wall, 10);
        Assert.Equal(1, GameOvers);

        // Long enough for the whole entrance and then the whole result delay, one after the other.
        Seconds(EntrancePause.Seconds + TarnGame.LossResultDelay + 0.1f);

        Assert.Single(Results);
    }
}
