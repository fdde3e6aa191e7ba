/*
 * Drives the wave timeline frame by frame and checks which groups, bosses and banners it brings
 * and when a stage counts as won. Tests reshape the rows of stage 1 before starting it, so short
 * intervals and faulty rows can be tried quickly. The victory check belongs to the controller's
 * step, hence the waits of StepFrames.
 */
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The wave timeline and the spawn countdown, on the shipped waves of stage 1 shaped per test.</summary>
public sealed class ControllerWavesTests : BattleFixture
{
    private static readonly int StepFrames = (int)(Tarn.Game.Battle.TarnGame.StepPeriod / Dt) + 2;

    [Fact]
    public void A_single_wave_stage_is_won_at_the_first_step_after_its_first_group_dies()
    {
        Stage(1).WaveId = [101];
        Game.startGame(1);
        Frames(1);
        var first = Assert.Single(Game.enemys);

        Seconds(1);
        Assert.Equal(0, GameOvers);
        Hit(first, 10000);
        Assert.Empty(Game.enemys);
        Frames(StepFrames);

        Assert.Equal(1, GameOvers);
        // The victory is already decided, but its result is published only after about a second
        // more.
        Assert.Empty(Results);
        Seconds(1.05f);
        var result = Assert.Single(Results);
        Assert.Equal(true, result.param1);
        Assert.Equal(1f, result.param2);
    }

    [Fact]
    public void A_wave_whose_interval_is_shorter_than_the_time_to_the_next_brings_its_group_and_boss_every_time()
    {
        Stage(1).WaveId = [101, 102];
        // The interval is in milliseconds: a group every second, well before the next wave is due.
        Wave(101).RespawnCoolTime = 1000;
        Wave(101).BossId = 2;
        int banners = 0;
        BossWarning? last = null;
        Game.startGame(1);
        for (int i = 0; i < 210; i++)
        {
            Frames(1);
            // A new object means a new banner. Comparing with the last one seen stops a banner
            // that stays up for many frames from being counted again.
            if (Game.bosswarning != null && Game.bosswarning != last) banners++;
            last = Game.bosswarning;
        }

        // Groups at the first frame and after 1, 2 and 3 seconds.
        Assert.Equal(8, Game.enemys.Count);
        // Half of the eight enemies are the boss, id 2: one boss and one ordinary enemy for each
        // of the four groups.
        Assert.Equal(4, Game.enemys.Count(e => e.vo!.id == 2));
        Assert.Equal(4, banners);
        Assert.Equal(-100, last!.Node.AnchoredPosition.Y - GameManager.enemyWallY);
    }

    [Fact]
    public void Two_heroes_collected_at_the_top_run_the_timeline_12_seconds_in_10_and_the_next_wave_comes_early()
    {
        StartEmptyBattle();
        var shown = new List<float>();
        Game.listenNextWaveTime(shown.Add);
        // Two collected heroes raise the timeline's speed to 1.2, so 10 seconds of frames move it
        // by 12.
        Publish(GameManager.CHARACTER_COLLECT_TO_GOLD);
        Publish(GameManager.CHARACTER_COLLECT_TO_GOLD);

        Seconds(10);
        Assert.Equal(12, Game.currWaveTimeline, 0.05f);
        // The listener is told the time left: wave 102 starts at 30, so 18 remain. The tolerance
        // is wider than for the timeline itself.
        Assert.Equal(30 - 12, shown[^1], 0.3f);
        Assert.Same(Wave(101), Game.currWaveLoItem);

        // Wave 102 begins at 30 s of battle time: 25 s of frame time at 1.2.
        Seconds(15.1f);
        Assert.Same(Wave(102), Game.currWaveLoItem);
        // It is the last of the shaped stage: no wave is left to start.
        Assert.Equal(0, Game.next_WaveTime);
        Assert.False(Game.hasNextWave);
    }

    [Fact]
    public void A_wave_with_fewer_counts_than_enemies_brings_the_counted_ones_and_says_so_once()
    {
        ExpectLog("wave 104 has 1 counts for 2 enemies");
        Stage(1).WaveId = [104, 105];
        // One count for two enemy kinds: the first kind comes in twos, the second has no count and
        // is left out, so the enemies seen have id 1.
        Wave(104).EnemyValue = [2];
        Game.startGame(1);
        Seconds(6.1f);

        Assert.Equal(4, Game.enemys.Count);
        Assert.All(Game.enemys, e => Assert.Equal(1, e.vo!.id));
        Assert.Single(Logged, l => l.Contains("wave 104 has 1 counts for 2 enemies"));
    }

    [Theory]
    [InlineData(new int[0], "stage 1 has no waves")]
    [InlineData(new[] { 99999 }, "stage 1 names wave 99999, which has no row")]
    public void A_stage_without_playable_waves_says_so_and_is_won_at_once(int[] waves, string logged)
    {
        ExpectLog(logged);
        Stage(1).WaveId = waves;
        Game.startGame(1);
        // No hit is needed: with no wave to play and no enemy on the field, the first step finds
        // the battle won.
        Frames(StepFrames);

        Assert.Equal(1, GameOvers);
        Assert.Empty(Game.enemys);
    }
}
