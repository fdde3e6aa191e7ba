using System.Diagnostics;
using System.Globalization;
using Tarn.Engine;
using Tarn.Game.Simulation;

namespace Tarn;

/// <summary>
/// <c>--simulate-campaign</c>: plays fresh saves through the stages with the progression between
/// battles and prints, per stage, how many cleared it, the attempts and days it took and where the
/// players stood at the first clear. Players are spread over worker processes
/// (<c>--simulate-campaign-worker</c>), each fed player numbers on its input and answering a line a player.
/// </summary>
public static class CampaignSimulator
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    public const int Stages = CampaignSummary.StageCount;
    /// <summary>Trial battles a player plays beside its first attempt at each stage it reaches.</summary>
    public const int Trials = 4;
    private const string AnswerMark = "player\t";

    internal static int Run(LaunchOptions o)
    {
        int players = o.Players ?? 1, seed = o.Seed ?? 1;
        // A path that cannot be written is found before the players play, not after.
        if (o.CsvPath != null && !TryWrite(o.CsvPath, [])) return 2;
        var clock = Stopwatch.StartNew();
        List<CampaignRun> runs;
        if (players == 1)
        {
            new StartupTables(Resources.ContentRoot).Require();
            runs = [PlayOne(1, seed)];
        }
        else
        {
            var (done, failure) = InWorkers(seed, players);
            if (failure != 0) return failure;
            runs = done;
        }
        foreach (var line in Table(runs, players)) Console.WriteLine(line);
        if (o.CsvPath != null && !TryWrite(o.CsvPath, CampaignCsv.Lines(seed, runs))) return 2;
        Console.WriteLine(string.Create(Inv,
            $"players {players}, seed {seed}: {runs.Sum(r => r.Stages.Sum(s => s.Attempts))} battles, least stamina at a battle's start {runs.Min(r => r.LeastStaminaAtStart)}, {clock.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }

    private static bool TryWrite(string path, IEnumerable<string> lines)
    {
        try
        {
            File.WriteAllLines(path, lines);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tarn: --csv: cannot write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary><c>--simulate-campaign-worker</c>: reads one player number a line and answers each with its campaign.</summary>
    internal static int Worker(LaunchOptions o)
    {
        new StartupTables(Resources.ContentRoot).Require();
        while (Console.ReadLine() is { } line)
        {
            if (!int.TryParse(line, NumberStyles.None, Inv, out var player)) return 2;
            Console.WriteLine(Encode(PlayOne(player, o.Seed ?? 1)));
            Console.Out.Flush();
        }
        return 0;
    }

    private static CampaignRun PlayOne(int player, int seed)
    {
        Game.GameBoot.Reset();
        return new CampaignPlayer(player, seed, Stages, ms => new FrameClock(ms, 0, SimulatedBattle.FrameTime), trials: Trials).Play();
    }

    /// <summary>
    /// One header, then a row per stage: the win rate at the progression the players reaching it had,
    /// the cleared share, attempts and days (median and p90), and the medians of the progression at the first clear.
    /// </summary>
    public static IEnumerable<string> Table(IReadOnlyList<CampaignRun> runs, int players)
    {
        yield return "stage  arrival win  cleared  attempts med/p90  days med/p90   castle  hero lv  artifact lv";
        foreach (var s in CampaignSummary.Of(runs, players, Stages).Stages)
        {
            var arrival = s.ArrivalRate is { } rate ? string.Create(Inv, $"{100.0 * rate,9:0} %") : "          -";
            if (s.Cleared == 0)
            {
                yield return string.Create(Inv, $"{s.Stage,5}  {arrival}  {0,6:0} %");
                continue;
            }
            yield return string.Create(Inv,
                $"{s.Stage,5}  {arrival}  {100.0 * s.ClearedShare,6:0} %  {s.AttemptsMedian,8:0}/{s.AttemptsP90,-6:0}  {s.DaysMedian,6:0.00}/{s.DaysP90,-6:0.00}  {s.CastleMedian,6:0}  {s.HeroLevelMedian,7:0.0}  {s.ArtifactLevelMedian,11:0.0}");
        }
    }

    private static (List<CampaignRun>, int Failure) InWorkers(int seed, int players)
    {
        var (runs, failed) = WorkerPool.Run(["--simulate-campaign-worker", "--seed", seed.ToString(Inv)],
            Enumerable.Range(1, players).ToList(), AnswerMark, Decode);
        runs.Sort((a, b) => a.Player.CompareTo(b.Player));
        if (failed is not { } first) return (runs, 0);
        Console.Error.WriteLine(first.Stderr);
        Console.Error.WriteLine($"Tarn: --simulate-campaign: player {first.Job} ended without a result (its worker's exit code {first.ExitCode})");
        return (runs, first.ExitCode is 1 or 2 ? first.ExitCode : Simulator.WorkerFailed);
    }

    // A player's answer: its number and least stamina, then per stage its fields, tab-separated.
    public static string Encode(CampaignRun r) => AnswerMark + string.Join('\t',
        new[] { r.Player.ToString(Inv), r.LeastStaminaAtStart.ToString(Inv) }.Concat(r.Stages.Select(CampaignCsv.StageFields)));

    /// <summary>The campaign in a worker's answer; null when the line is none, which the pool counts as the worker failing.</summary>
    public static CampaignRun? Decode(string line)
    {
        var f = line[AnswerMark.Length..].Split('\t');
        if (f.Length < 2) return null;
        try
        {
            var stages = new List<StageClear>();
            foreach (var part in f.Skip(2))
            {
                var v = part.Split(',');
                if (v.Length != CampaignCsv.StageFieldCount) return null;
                stages.Add(CampaignCsv.ReadStage(v));
            }
            return new CampaignRun(int.Parse(f[0], Inv), stages, int.Parse(f[1], Inv));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
