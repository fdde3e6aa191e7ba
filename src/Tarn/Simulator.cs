using System.Diagnostics;
using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Simulation;

namespace Tarn;

/// <summary>
/// <c>--simulate</c>: plays runs of one stage headless with the auto-player and prints a line for each
/// and a summary. The game's services are static, so the runs are spread over worker processes (this
/// executable again, with <c>--simulate-worker</c>), each fed seeds on its input and answering one
/// line per seed; a single run, or one to be recorded, plays in this process.
/// </summary>
internal static class Simulator
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The exit code of a simulation whose worker ended without answering for a reason of its own (a crash).</summary>
    public const int WorkerFailed = 6;

    public static int Run(LaunchOptions o, IReadOnlyList<string> args)
    {
        int stage = o.Simulate!.Value, runs = o.Runs ?? 1, seed = o.Seed ?? 1;
        string? save = ReadSave(o.SavePath);
        var clock = Stopwatch.StartNew();
        var results = new List<BattleRunResult>();
        if (o.RecordPath != null || runs == 1)
        {
            var tables = new StartupTables(Resources.ContentRoot);
            tables.Require();
            results.Add(PlayOne(stage, seed, save, o.RecordPath, args));
            Console.WriteLine(Line(results[0]));
        }
        else
        {
            var (done, failure) = InWorkers(stage, seed, runs, o.SavePath);
            results.AddRange(done);
            foreach (var r in results) Console.WriteLine(Line(r));
            if (failure != 0) return failure;
        }
        Console.WriteLine(Summary(results, clock.Elapsed.TotalSeconds));
        return 0;
    }

    /// <summary><c>--simulate-worker STAGE</c>: reads one seed a line and answers each with its run's line, until its input ends.</summary>
    public static int Worker(LaunchOptions o)
    {
        string? save = ReadSave(o.SavePath);
        new StartupTables(Resources.ContentRoot).Require();
        while (Console.ReadLine() is { } line)
        {
            if (!int.TryParse(line, NumberStyles.AllowLeadingSign, Inv, out var seed)) return 2;
            var r = PlayOne(o.SimulateWorker!.Value, seed, save, null, []);
            Console.WriteLine(Encode(r));
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>The save file's text, checked to be a store before any run starts.</summary>
    private static string? ReadSave(string? path)
    {
        if (path == null) return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"--save cannot read \"{path}\": {e.Message}");
        }
        return KeyValueStore.FromSnapshot(text) == null ? throw new LaunchOptionsException($"--save: \"{path}\" is no save file") : text;
    }

    /// <summary>One run on fresh services, settled as a tape is (seed, a clock that moves with the frames, no network), recorded when asked.</summary>
    private static BattleRunResult PlayOne(int stage, int seed, string? save, string? recordPath, IReadOnlyList<string> args)
    {
        Game.GameBoot.Reset();
        var setup = new BattleRunSetup(stage, seed, save);
        var run = new SimulatedBattle(setup);
        var start = KeyValueStore.FromSnapshot(save ?? KeyValueStore.InMemory().Snapshot())?.Snapshot() ?? "";
        run.Start(new FrameClock(setup.StartUtcMs, setup.UtcOffsetMinutes, SimulatedBattle.FrameTime));
        if (recordPath != null) InputRecorder.Start();
        var result = run.Run();
        if (recordPath == null) return result;
        new InputTape
        {
            Seed = seed, StartUtcMs = setup.StartUtcMs, UtcOffsetMinutes = setup.UtcOffsetMinutes,
            FrameTime = SimulatedBattle.FrameTime, Args = args, Save = start,
            Frames = Time.frameCount, Events = InputRecorder.Stop(),
        }.Write(recordPath);
        Console.WriteLine($"Tarn: recorded {Time.frameCount} frames of seed {seed} to {recordPath}");
        TapeSession.Report(Console.Out);
        return result;
    }

    /// <summary>
    /// The runs' results in the order of the seeds, and 0; or, when a worker ended without answering,
    /// its exit code (a content problem 1, a run that cannot be played 2, anything else 6) after its error lines.
    /// </summary>
    private static (List<BattleRunResult> Results, int Failure) InWorkers(int stage, int firstSeed, int runs, string? savePath)
    {
        var args = new List<string> { "--simulate-worker", stage.ToString(Inv) };
        if (savePath != null) args.AddRange(["--save", Path.GetFullPath(savePath)]);
        var (results, failed) = WorkerPool.Run(args, Enumerable.Range(firstSeed, runs).ToList(), AnswerMark, Decode);
        results.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        if (failed is not { } first) return (results, 0);
        Console.Error.WriteLine(first.Stderr);
        Console.Error.WriteLine($"Tarn: --simulate: the run of seed {first.Job} ended without a result (its worker's exit code {first.ExitCode})");
        return (results, first.ExitCode is 1 or 2 ? first.ExitCode : WorkerFailed);
    }

    /// <summary>This executable again, as it was started (the apphost, or the host with the assembly).</summary>
    public static ProcessStartInfo WorkerStart(IEnumerable<string> args)
    {
        var exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(Simulator).Assembly.Location);
        // A worker runs the same few hot paths for minutes: compiled fully at once, they need no
        // background recompiling, which on a busy or single core took two thirds of the time.
        start.Environment["DOTNET_TieredCompilation"] = "0";
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    public static string Line(BattleRunResult r) => string.Create(Inv,
        $"seed {r.Seed}: {r.Outcome} in {r.BattleSeconds:0.0} s, wall {r.WallShare:0.000}, gold spent {r.GoldSpent}, heroes hired {r.HeroesHired}");

    public static string Summary(IReadOnlyList<BattleRunResult> results, double realSeconds)
    {
        int won = results.Count(r => r.Outcome == "won");
        double simulated = results.Sum(r => r.Frames * (double)SimulatedBattle.FrameTime);
        double rate = results.Count == 0 ? 0 : 100.0 * won / results.Count;
        return string.Create(Inv,
            $"runs {results.Count}: won {won} ({rate:0.0} %), {simulated:0} simulated s in {realSeconds:0.0} s: {simulated / Math.Max(realSeconds, 1e-6):0} simulated s per s");
    }

    // A worker's answer: the fields of the result, tab-separated, without the save and the damage.
    private const string AnswerMark = "run\t";

    private static string Encode(BattleRunResult r) => AnswerMark + string.Join('\t',
        r.Seed.ToString(Inv), r.Outcome, r.BattleSeconds.ToString("R", Inv), r.WallShare.ToString("R", Inv),
        r.GoldSpent.ToString(Inv), r.HeroesHired.ToString(Inv), r.RefusedPresses.ToString(Inv), r.Frames.ToString(Inv));

    private static BattleRunResult? Decode(string line)
    {
        var f = line[AnswerMark.Length..].Split('\t');
        if (f.Length != 8) return null;
        return new BattleRunResult(int.Parse(f[0], Inv), f[1], float.Parse(f[2], Inv), float.Parse(f[3], Inv),
            int.Parse(f[4], Inv), int.Parse(f[5], Inv), int.Parse(f[6], Inv), int.Parse(f[7], Inv), [], "");
    }
}
