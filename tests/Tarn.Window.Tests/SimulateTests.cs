/*
 * Runs the simulator and the headless replay as child processes with the display variables
 * removed, which is why plain Fact tests are enough here. The tests read exit codes and printed
 * lines: a recorded run against its replay, several seeds against the expected line format, and
 * bad input against exit code 2. Saves and tapes pass between the test and the child as files in a
 * temporary folder that is deleted after each test.
 */
using Tarn.Engine.Storage;

namespace Tarn.Window.Tests;

/// <summary>The simulator from its command line: no window, a line per run, a summary, and a run recorded as a tape.</summary>
public sealed class SimulateTests : IDisposable
{
    /// <summary>
    /// TarnProcess.Run takes a null value as an order to remove the variable, not to set it empty.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-simulate-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Trimming also strips a carriage return, and dropping blank entries makes the last element
    /// the last line with text.
    /// </summary>
    private static string[] Lines(string stdout) => stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void A_recorded_run_replays_headless_to_the_same_outcome_and_damage()
    {
        var sim = TarnProcess.Run(["--simulate", "1", "--seed", "6", "--record", File("run.json")], NoDisplay);
        Assert.True(sim.ExitCode == 0, sim.Stderr);
        var recorded = TarnProcess.ReplayReport(sim.Stdout);
        Assert.Contains("outcome: won", recorded);
        // Two reports that both lacked damage would still compare equal below, so its presence is
        // checked first.
        Assert.Contains(recorded, l => l.StartsWith("damage:"));
        Assert.Contains(Lines(sim.Stdout), l => l.StartsWith("seed 6: won in "));

        var replay = TarnProcess.Run(["--replay", File("run.json"), "--headless"], NoDisplay);
        Assert.True(replay.ExitCode == 0, replay.Stderr);
        Assert.Equal(recorded, TarnProcess.ReplayReport(replay.Stdout));
    }

    [Fact]
    public void Runs_spread_over_workers_come_back_one_line_a_seed_in_order_with_a_summary()
    {
        var sim = TarnProcess.Run(["--simulate", "1", "--runs", "3", "--seed", "10"], NoDisplay);
        Assert.True(sim.ExitCode == 0, sim.Stderr);
        var lines = Lines(sim.Stdout);
        var runs = lines.Where(l => l.StartsWith("seed ")).ToArray();
        // Each line is cut just after its first colon, so "seed 10: won in ..." becomes "seed
        // 10:". Comparing the sequence checks count, order and numbering at once: three runs from
        // seed 10 give 10, 11 and 12.
        Assert.Equal(["seed 10:", "seed 11:", "seed 12:"], runs.Select(l => l[..(l.IndexOf(':') + 1)]));
        Assert.All(runs, l => Assert.Matches(@"^seed \d+: (won|lost|undecided) in [\d.]+ s, wall [\d.]+, gold spent \d+, heroes hired \d+$", l));
        // One digit is enough for the wins, as there are only three runs.
        Assert.Matches(@"^runs 3: won \d \([\d.]+ %\), \d+ simulated s in [\d.]+ s: \d+ simulated s per s$", lines[^1]);
    }

    [Fact]
    public void The_runs_start_from_the_save_given_and_a_stage_it_has_not_reached_exits_2()
    {
        var store = KeyValueStore.OpenFile(File("player.json"));
        store.SetInt("stageLv", 2);
        store.Flush();

        var reached = TarnProcess.Run(["--simulate", "2", "--save", File("player.json")], NoDisplay);
        Assert.True(reached.ExitCode == 0, reached.Stderr);
        // No seed is passed here, and the run is expected to report itself as seed 1.
        Assert.Contains(Lines(reached.Stdout), l => l.StartsWith("seed 1: "));

        // The refusal must be the same for a single run and for several.
        foreach (var runs in new[] { "1", "2" })
        {
            var locked = TarnProcess.Run(["--simulate", "3", "--runs", runs, "--save", File("player.json")], NoDisplay);
            Assert.Equal(2, locked.ExitCode);
            Assert.Contains("the save has reached stage 2, so stage 3 cannot be played on it", locked.Stderr);
        }

        var missing = TarnProcess.Run(["--simulate", "1", "--save", File("none.json")], NoDisplay);
        Assert.Equal(2, missing.ExitCode);
        Assert.Contains("--save cannot read", missing.Stderr);
    }

    [Fact]
    public void A_campaign_whose_rows_cannot_be_written_stops_before_any_player_plays()
    {
        // The parent folders do not exist, so the file cannot be created.
        var sim = TarnProcess.Run(["--simulate-campaign", "--players", "3", "--csv", File("no/such/folder/runs.csv")], NoDisplay);
        Assert.Equal(2, sim.ExitCode);
        Assert.Contains("--csv: cannot write", sim.Stderr);
        // Empty standard output is the evidence that no player's result was printed before the
        // stop.
        Assert.Empty(sim.Stdout.Trim());
    }
}
