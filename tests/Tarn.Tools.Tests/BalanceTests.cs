/*
 * Tests the balance report from campaign runs to finished files, using small invented campaigns
 * instead of simulated ones. Campaign builds the runs, CampaignSummary.Of condenses them, and from
 * that summary come the verdicts of Goals.Judge, the table of MeasuredSection.Body and the picture
 * of Chart.Png. MeasuredSection.Rewrite places the table between two markers in the notes, and
 * CampaignCsv carries runs to text and back. Program.Write joins these steps and must give the
 * same files when run again.
 */
using SkiaSharp;
using Tarn.Balance;
using Tarn.Game.Simulation;

namespace Tarn.Tools.Tests;

public class BalanceTests
{
    // Arrival wins out of 20 per stage: 100 % on stage 1, then falling gently inside the band.
    private static readonly int[] Smooth = [20, 16, 16, 15, 15, 14, 14, 13, 13, 12, 12, 11];

    /// <summary>
    /// Three players with the same arrival figures; player p takes p*p battles on stage 3 and clears
    /// stage 12 after <paramref name="lastDays"/>[p-1] days, earlier stages pro rata. A player stops
    /// (gives up) at <paramref name="stopAt"/> when given.
    /// </summary>
    private static List<CampaignRun> Campaign(int[]? wins = null, double[]? lastDays = null, int? stopAt = null, int lastStage = 12)
    {
        wins ??= Smooth;
        lastDays ??= [10, 20, 30];
        // Only player 1 can stop: the stage at stopAt is kept as reached but not cleared, and
        // later ones are left out. A smaller lastStage instead ends all players there with the
        // stage cleared. Days are pro rata of 12 stages either way, so player 2 clears stage 3
        // after 20 * 3 / 12 = 5 days.
        return Enumerable.Range(1, lastDays.Length).Select(p => new CampaignRun(p,
            Enumerable.Range(1, lastStage).Where(s => stopAt == null || p != 1 || s <= stopAt).Select(s => new StageClear(s,
                !(p == 1 && s == stopAt), s == 3 ? p * p : 1, lastDays[p - 1] * s / 12, s, 1 + s / 4.0, s / 2.0, 20, wins[s - 1])).ToList(), 5)).ToList();
    }

    /// <summary>
    /// Changes one stage, counted from 1, in a copy; Smooth is shared by the other cases and must
    /// stay as it is. With(1, 18) gives 18 of 20 for three players, the 54 of 60 expected below.
    /// </summary>
    private static int[] With(int stage, int wins)
    {
        var w = (int[])Smooth.Clone();
        w[stage - 1] = wins;
        return w;
    }

    /// <summary>
    /// The limits themselves count as met: 40 % and 85 % for the band, a drop of 25 points, 60 days
    /// for the slowest and 7 for the fastest. The band leaves out stage 1, but the drop from stage
    /// 1 to 2 counts. On a tie the first stage is named: in "boundaries", stages 10 to 12 all stand
    /// at 40 % and 10 is reported. When nobody clears stage 12, the fastest goal is met and the
    /// slowest is not.
    /// </summary>
    public static TheoryData<string, int, bool, string> Cases => new()
    {
        // case, goal (0 stage 1, 1 band, 2 drops, 3 slowest, 4 fastest), met, figure
        { "smooth", 0, true, "100.0 % (60 of 60)" },
        { "smooth", 1, true, "lowest 55.0 % (stage 12), highest 80.0 % (stage 2)" },
        { "smooth", 2, true, "largest drop 20.0 points (stage 1 to 2)" },
        { "smooth", 3, true, "cleared by 3 of 3, the slowest in 30.0 days" },
        { "smooth", 4, true, "the fastest in 10.0 days" },
        { "stage 1 lost too often", 0, false, "90.0 % (54 of 60)" },
        { "walkover", 1, false, "outside: stage 2 (90.0 %)" },
        { "wall", 1, false, "outside: stage 7 (35.0 %)" },
        { "steep drop", 2, false, "largest drop 30.0 points (stage 6 to 7); steeper than 25: 6 to 7" },
        { "steep drop", 1, true, "lowest 40.0 % (stage 7)" },
        { "slow player", 3, false, "the slowest in 61.0 days" },
        { "quick player", 4, false, "the fastest in 6.5 days" },
        { "gave up", 3, false, "cleared by 2 of 3" },
        { "gave up", 1, true, "lowest 55.0 %" },
        { "boundaries", 0, true, "95.0 %" },
        { "boundaries", 1, true, "lowest 40.0 % (stage 10), highest 85.0 % (stage 2)" },
        { "boundaries", 2, true, "largest drop 25.0 points (stage 6 to 7)" },
        { "boundaries", 3, true, "the slowest in 60.0 days" },
        { "boundaries", 4, true, "the fastest in 7.0 days" },
        { "stopped at 8", 1, false, "not reached: stage 9, 10, 11, 12" },
        { "stopped at 8", 2, false, "stage 9 not reached" },
        { "stopped at 8", 3, false, "cleared by none of 3" },
        { "stopped at 8", 4, true, "nobody cleared it" },
    };

    /// <summary>
    /// The boundaries case sits on the limits: 14 to 9 wins of 20 is 70 % to 45 %, a drop of
    /// exactly 25 points.
    /// </summary>
    private static List<CampaignRun> Named(string name) => name switch
    {
        "smooth" => Campaign(),
        "stage 1 lost too often" => Campaign(With(1, 18)),
        "walkover" => Campaign(With(2, 18)),
        "wall" => Campaign(With(7, 7)),
        "steep drop" => Campaign(With(7, 8)),
        "slow player" => Campaign(lastDays: [10, 61, 30]),
        "quick player" => Campaign(lastDays: [10, 6.5, 30]),
        "gave up" => Campaign(stopAt: 10),
        "boundaries" => Campaign([19, 17, 17, 16, 16, 14, 9, 9, 9, 8, 8, 8], [7, 20, 60]),
        "stopped at 8" => Campaign(lastStage: 8),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_goal_gives_its_measured_figure_and_verdict(string campaign, int goal, bool met, string figure)
    {
        var g = Goals.Judge(CampaignSummary.Of(Named(campaign)))[goal];
        // The expected figure is only a part of the text, so a row can check one detail and leave
        // the rest open.
        Assert.Contains(figure, g.Figure);
        Assert.True(g.Met == met, $"{g.Text}: {g.Figure} should be {(met ? "met" : "not met")}");
    }

    [Fact]
    public void The_section_lists_each_stage_its_figures_and_the_goals()
    {
        var body = MeasuredSection.Body(CampaignSummary.Of(Campaign(stopAt: 10)), [7], 48, "balance.png");
        var lines = body.Split('\n');
        Assert.Contains("`dotnet run -c Release --project tools/Balance -- --players 3 --seed 7`", lines[0]);
        // Stage 3: battles 1, 4, 9 (median 4, p90 9); days 2.5, 5, 7.5 pro rata; castle 3, hero 1.75, artifact 1.5.
        Assert.Contains("| 3 | 3 | 80.0 % | 100 % | 4/9 | 5.00/7.50 | 3 | 1.8 | 1.5 |", lines);
        // Stage 10: player 1 gave it up, so two of three cleared it, but all three reached it.
        Assert.Contains("| 10 | 3 | 60.0 % | 67 % | 1/1 | 16.67/25.00 | 10 | 3.5 | 5.0 |", lines);
        // Two players reached stage 11, but the share cleared is still of all three: 67 %. With
        // two values the median is the lower one, 20 * 11 / 12 = 18.33 days, not the mean of
        // 22.92.
        Assert.Contains("| 11 | 2 | 60.0 % | 67 % | 1/1 | 18.33/27.50 | 11 | 3.8 | 5.5 |", lines);
        // Player 1 would have been the quickest at 10 days but never cleared the stage, so the
        // least is player 2's 20.
        Assert.Contains("Stage 12 was cleared by 2 of 3 players, in 20.0 / 20.0 / 30.0 days of play (least / median / most).", lines);
        Assert.Contains(lines, l => l.StartsWith("| Every player clears stage 12 within 60 days of play | cleared by 2 of 3") && l.EndsWith("| not met |"));
        Assert.Contains(lines, l => l.StartsWith("| Stage 1 is won by a fresh save") && l.EndsWith("| met |"));
        Assert.Contains("![Arrival win rate, attempts and days per stage](balance.png)", lines);
    }

    /// <summary>
    /// Mixed line endings here, and trailing spaces and a foreign comment below, would show any
    /// normalising, trimming or confusion of markers.
    /// </summary>
    private const string Before = "# Notes\r\n\r\nIntro line.\n\n## Measured\n\n";
    private const string After = "\n<!-- a comment -->\n\n## The stage curve\n\nText  with trailing spaces  \n";

    [Fact]
    public void The_rewrite_keeps_the_text_around_the_markers_byte_for_byte_and_changes_nothing_the_second_time()
    {
        var notes = Before + MeasuredSection.Start + "\nold figures\n| 1 | 2 |\n" + MeasuredSection.End + After;
        var once = MeasuredSection.Rewrite(notes, "new figures\n");
        Assert.Equal(Before + MeasuredSection.Start + "\nnew figures\n" + MeasuredSection.End + After, once);
        Assert.Equal(once, MeasuredSection.Rewrite(once, "new figures\n"));
    }

    [Fact]
    public void Notes_without_markers_get_the_section_after_the_intro_and_keep_the_rest()
    {
        // The ## inside the intro line is not a heading; the section has to go before the first
        // line that starts with one.
        const string intro = "# Notes\n\nIntro, with a line about ## in it.\n\n", rest = "## The stage curve\n\nText.\n";
        var once = MeasuredSection.Rewrite(intro + rest, "figures\n");
        Assert.Equal(intro + "## Measured\n\n" + MeasuredSection.Start + "\nfigures\n" + MeasuredSection.End + "\n\n" + rest, once);
        Assert.Equal(once, MeasuredSection.Rewrite(once, "figures\n"));
        // With no later heading the section goes to the end, after a blank line.
        Assert.Equal("# Notes\n\n## Measured\n\n" + MeasuredSection.Start + "\nfigures\n" + MeasuredSection.End + "\n",
            MeasuredSection.Rewrite("# Notes\n", "figures\n"));
    }

    /// <summary>
    /// One start marker without an end, and one pair in the wrong order. Neither bounds a stretch
    /// that could be replaced, so Rewrite throws instead of returning a text.
    /// </summary>
    [Theory]
    [InlineData("intro\n" + MeasuredSection.Start + "\nfigures\n")]
    [InlineData("intro\n" + MeasuredSection.End + "\nfigures\n" + MeasuredSection.Start + "\n")]
    public void Notes_with_a_marker_missing_or_out_of_order_are_refused_untouched(string notes)
    {
        Assert.Throws<FormatException>(() => MeasuredSection.Rewrite(notes, "figures\n"));
    }

    [Fact]
    public void The_rows_come_back_as_they_were_written()
    {
        // Values such as 10 / 3.0 and 1e-7 come back equal only if the rows are written with full
        // precision and exponents are read. The negative seed and the player who stopped at stage
        // 5 must survive as well.
        var runs = Campaign([20, 16, 16, 15, 15, 14, 14, 13, 13, 12, 12, 11], [10 / 3.0, 20.123456789, 1e-7], stopAt: 5);
        var (seeds, back) = CampaignCsv.Parse(CampaignCsv.Lines(-4, runs).ToList());
        Assert.Equal([-4], seeds);
        Assert.Equal(runs.Select(r => (r.Player, r.LeastStaminaAtStart)), back.Select(r => (r.Player, r.LeastStaminaAtStart)));
        for (int i = 0; i < runs.Count; i++) Assert.Equal(runs[i].Stages, back[i].Stages);
    }

    /// <summary>
    /// Lines are counted from 1 with the header as the first. The row with 0,5 has a decimal comma,
    /// which splits one number in two and makes 13 fields instead of 12.
    /// </summary>
    [Theory]
    [InlineData("line 1: expected the header", "seed,player")]
    [InlineData("line 2: 11 fields, expected 12", CampaignCsv.Header, "1,1,5,1,1,1,0.5,1,1,1,5")]
    [InlineData("line 3:", CampaignCsv.Header, "1,1,5,1,1,1,0.5,1,1,1,5,5", "1,1,5,2,yes,1,0.5,1,1,1,5,5")]
    [InlineData("line 2:", CampaignCsv.Header, "1,1,5,1,1,1,0,5,1,1,1,5,5")]
    [InlineData("line 2:", CampaignCsv.Header, "1,1,5,1,1,1,0.5,1,1,1,5,five")]
    public void Rows_that_are_not_a_campaign_are_refused_with_their_line(string reason, params string[] lines)
    {
        var e = Assert.Throws<FormatException>(() => CampaignCsv.Parse(lines));
        Assert.StartsWith(reason, e.Message);
    }

    [Fact]
    public void The_chart_is_a_picture_of_its_size_even_with_stages_nobody_reached()
    {
        // The second campaign has no data for stages 9 to 12, which the chart must still be able
        // to draw.
        foreach (var runs in new[] { Campaign(), Campaign(lastStage: 8) })
        {
            using var face = Program.Face(Program.RepoRoot());
            using var bitmap = SKBitmap.Decode(Chart.Png(CampaignSummary.Of(runs), "title", face));
            Assert.Equal((Chart.Width, Chart.Height), (bitmap.Width, bitmap.Height));
            // The goal band is shaded behind the bars, left of the first bar.
            Assert.Equal(new SKColor(0xd4, 0xee, 0xd4), bitmap.GetPixel(100, 200));
        }
    }

    /// <summary>
    /// The top is the lowest multiple of the step that reaches the figure: 23 with step 5 gives 25,
    /// 101 with step 50 gives 150, and 100 stays 100. Zero still gets an axis up to 1, so its
    /// height is never nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.2)]
    [InlineData(7, 8, 2)]
    [InlineData(23, 25, 5)]
    [InlineData(100, 100, 20)]
    [InlineData(101, 150, 50)]
    [InlineData(0.35, 0.4, 0.1)]
    public void Axes_end_on_a_round_number_at_or_above_the_largest_figure(double max, double top, double step)
    {
        // Compared to 9 decimals, as multiples of 0.1 are not exact in a double.
        Assert.Equal(top, Chart.NiceTop(max, out var s), 9);
        Assert.Equal(step, s, 9);
    }

    /// <summary>
    /// Code 2 is for arguments that make no sense: no players, a missing value, an unknown option,
    /// or --players together with --from. Code 1 is for a well-formed command whose file can't be
    /// read.
    /// </summary>
    [Theory]
    [InlineData(2, "--players", "0")]
    [InlineData(2, "--seed")]
    [InlineData(2, "--colour", "red")]
    [InlineData(2, "--from", "runs.csv", "--players", "5")]
    [InlineData(1, "--from", "/no/such/runs.csv", "--out", "/no/such/folder")]
    public void A_command_line_that_cannot_be_reported_exits_with_its_code(int code, params string[] args)
    {
        // Main runs inside the test process, so it must return its code; ending the process would
        // end the test run.
        Assert.Equal(code, Program.Main(args));
    }

    [Fact]
    public void The_same_runs_write_the_same_notes_and_chart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarn-balance-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // Notes without markers, so the first Write has to insert the section before "##
            // Later".
            File.WriteAllText(Path.Combine(dir, Program.Notes), "# Notes\n\nIntro.\n\n## Later\n\nKept.\n");
            using var face = Program.Face(Program.RepoRoot());
            var runs = Campaign();
            Program.Write([1], runs, dir, face);
            var notes = File.ReadAllText(Path.Combine(dir, Program.Notes));
            var chart = File.ReadAllBytes(Path.Combine(dir, Program.ChartFile));
            // This time the markers are there, so the section is replaced rather than inserted. A
            // second section, or anything that varies between runs in the notes or the PNG, would
            // break the comparisons below.
            Program.Write([1], runs, dir, face);
            Assert.Equal(notes, File.ReadAllText(Path.Combine(dir, Program.Notes)));
            Assert.Equal(chart, File.ReadAllBytes(Path.Combine(dir, Program.ChartFile)));
            Assert.StartsWith("# Notes\n\nIntro.\n\n## Measured\n\n" + MeasuredSection.Start, notes);
            Assert.EndsWith(MeasuredSection.End + "\n\n## Later\n\nKept.\n", notes);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
