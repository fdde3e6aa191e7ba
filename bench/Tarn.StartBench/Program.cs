using System.Diagnostics;
using System.Globalization;

// Times the game's start against a bare window started the same way: both published alike and run
// through their own executables, in turn, each on a fresh save folder for the game. A run's figure is
// the time from starting the process to the line each prints at its first frame that takes input
// (the game's home screen up, the bare window's first frame shown). Prints every run, the medians and,
// as its last line, the ratio of the medians. Needs a display (run it under xvfb-run).
//   xvfb-run -a dotnet run -c Release --project bench/Tarn.StartBench -- [RUNS]
int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 9;
const string ReadyLine = "ready: first input frame";
var timeout = TimeSpan.FromSeconds(30);

var root = RepoRoot();
var published = Directory.CreateTempSubdirectory("tarn-startbench-bin-");
var game = Path.Combine(published.FullName, "game/Tarn");
var bare = Path.Combine(published.FullName, "bare/Tarn.BareWindow");
var saves = Directory.CreateTempSubdirectory("tarn-startbench-");
try
{
    // Both published alike, as the game ships: framework-dependent, code compiled ahead.
    foreach (var (project, folder) in new[] { ("src/Tarn/Tarn.csproj", "game"), ("bench/Tarn.BareWindow/Tarn.BareWindow.csproj", "bare") })
    {
        // Compiled ahead afresh each time: a kept image, compiled against an older build of a
        // library it calls, can abort the program at start.
        var aheadOfTime = Path.Combine(root, Path.GetDirectoryName(project)!, "obj/Release/net10.0", Rid(), "R2R");
        if (Directory.Exists(aheadOfTime)) Directory.Delete(aheadOfTime, recursive: true);
        if (Run("dotnet", ["publish", "-c", "Release", "-r", Rid(), "--self-contained", "false", "--nologo", "-v", "q",
                "-o", Path.Combine(published.FullName, folder), Path.Combine(root, project)]) != 0)
            return Fail($"publishing {project} failed");
    }

    var gameMs = new List<double>();
    var bareMs = new List<double>();
    int lost = 0;
    // One of each first, not counted: it fills the disk cache and the shader cache of the driver.
    for (int i = -1; i < runs; i++)
    {
        var g = TimeToReady(game, ["--save-dir", Path.Combine(saves.FullName, "s" + (i + 1))]);
        var b = TimeToReady(bare, []);
        if (g == null || b == null)
        {
            // A window that hangs on the way up is told and left out, with its pair, not taken for a figure.
            Console.WriteLine($"run {i + 1}: {(g == null ? "the game" : "the bare window")} did not print \"{ReadyLine}\" and close within {timeout.TotalSeconds} s; left out");
            lost++;
            continue;
        }
        if (i < 0) continue;
        gameMs.Add(g.Value);
        bareMs.Add(b.Value);
        Console.WriteLine($"run {i + 1}: game {g.Value:F0} ms, bare window {b.Value:F0} ms");
    }
    if (gameMs.Count == 0) return Fail("no run reached its first input frame");
    double gm = Median(gameMs), bm = Median(bareMs);
    if (lost > 0) Console.WriteLine($"{lost} pair(s) left out: a window did not come up and close in time");
    Console.WriteLine($"game: median {gm:F0} ms (min {gameMs.Min():F0}, max {gameMs.Max():F0})");
    Console.WriteLine($"bare window: median {bm:F0} ms (min {bareMs.Min():F0}, max {bareMs.Max():F0})");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start/bare: {gm / bm:F2} over {gameMs.Count} runs"));
    return 0;
}
finally
{
    saves.Delete(recursive: true);
    published.Delete(recursive: true);
}

// Milliseconds from the process's start to its ready line, or null when it never came or the process did not close in time.
double? TimeToReady(string exe, string[] arguments)
{
    var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var a in arguments) info.ArgumentList.Add(a);
    info.Environment["TARN_START_PROBE"] = "1";
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(info)!;
    double? ready = null;
    var readyTask = Task.Run(() =>
    {
        while (process.StandardOutput.ReadLine() is { } line)
            if (ready == null && line.StartsWith(ReadyLine, StringComparison.Ordinal)) ready = clock.Elapsed.TotalMilliseconds;
    });
    var errors = process.StandardError.ReadToEndAsync();
    if (!process.WaitForExit(timeout))
    {
        process.Kill(entireProcessTree: true);
        return null;
    }
    readyTask.Wait();
    if (process.ExitCode != 0) Console.Error.Write(errors.Result);
    return ready;
}

static double Median(List<double> xs)
{
    var s = xs.Order().ToArray();
    return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
}

static int Run(string file, string[] arguments)
{
    var info = new ProcessStartInfo(file) { UseShellExecute = false };
    foreach (var a in arguments) info.ArgumentList.Add(a);
    using var process = Process.Start(info)!;
    process.WaitForExit();
    return process.ExitCode;
}

static string Rid() => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tarn.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("no Tarn.slnx above " + AppContext.BaseDirectory);
}

static int Fail(string message)
{
    Console.Error.WriteLine("StartBench: " + message);
    return 1;
}
