using Tarn.Game.Simulation;

namespace Tarn.Window.Tests;

/// <summary>The campaign's answer from a worker and the table printed from the answers.</summary>
public sealed class CampaignTableTests
{
    private static readonly CampaignRun[] Runs =
    [
        new(1, [new(1, true, 1, 0.01, 1, 1.5, 1.25, 5, 5), new(2, true, 3, 0.3, 2, 2, 1.5, 5, 1)], 5),
        new(2, [new(1, true, 2, 0.02, 1, 1, 1, 5, 4), new(2, false, 40, 90.5, 0, 0, 0, 5, 0)], 7),
        new(3, [new(1, true, 4, 0.1, 2, 1 / 3.0, 2, 5, 3)], 6),
    ];

    [Fact]
    public void A_campaign_comes_back_from_its_worker_as_it_was_played()
    {
        foreach (var run in Runs)
        {
            var back = CampaignSimulator.Decode(CampaignSimulator.Encode(run));
            Assert.NotNull(back);
            Assert.Equal((run.Player, run.LeastStaminaAtStart), (back.Player, back.LeastStaminaAtStart));
            Assert.Equal(run.Stages, back.Stages);
        }
        Assert.Null(CampaignSimulator.Decode("player\t1\t5\t1,1,1"));
        Assert.Null(CampaignSimulator.Decode("player\t1\t5\t1,1,1,0.5,1,1,1"));
    }

    [Fact]
    public void The_table_counts_a_stage_cleared_by_some_players_over_all_of_them_and_takes_medians_of_those_who_cleared()
    {
        var rows = CampaignSimulator.Table(Runs, Runs.Length).ToArray();
        Assert.Equal(1 + CampaignSimulator.Stages, rows.Length);
        // Stage 1: all three; arrival wins 12 of 15; attempts 1, 2, 4: median 2, p90 4.
        Assert.Matches(@"^\s+1\s+80 %\s+100 %\s+2/4\s+0\.02/0\.10\s+1\s+1\.0\s+1\.3$", rows[1]);
        // Stage 2: one of three cleared, the one that gave up left out of the figures but not out of the arrival wins (1 of 10).
        Assert.Matches(@"^\s+2\s+10 %\s+33 %\s+3/3\s+0\.30/0\.30\s+2\s+2\.0\s+1\.5$", rows[2]);
        Assert.Matches(@"^\s+3\s+-\s+0 %$", rows[3]);
    }
}
