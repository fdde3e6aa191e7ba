namespace Tarn.Window.Tests;

/// <summary>
/// The recorded runs under <c>tapes/</c>, each replayed headless: it must print what is written in
/// the <c>.expected</c> file beside it (the outcome, the wall, the stage reached, the frames and the
/// damage lines). A change that alters what a recorded game does shows here; when the change is
/// meant, write the file again from <c>--replay TAPE --headless</c>.
/// </summary>
public sealed class RecordedRunsTests
{
    // Found from the test's output folder up to the source tree: a CI build maps source paths away,
    // so the compiler's idea of this file's folder is not a real folder there.
    private static string TapesDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tarn.slnx"))) return Path.Combine(dir.FullName, "tests", "Tarn.Window.Tests", "tapes");
        throw new DirectoryNotFoundException("Tarn.slnx");
    }

    public static TheoryData<string> Tapes()
    {
        var data = new TheoryData<string>();
        foreach (var tape in Directory.GetFiles(TapesDir(), "*.json").Order()) data.Add(Path.GetFileName(tape));
        return data;
    }

    [Theory]
    [MemberData(nameof(Tapes))]
    public void A_recorded_run_replays_headless_to_its_recorded_end(string tape)
    {
        var path = Path.Combine(TapesDir(), tape);
        var expected = File.ReadAllLines(Path.ChangeExtension(path, ".expected"));
        Assert.NotEmpty(expected);
        var run = TarnProcess.Run(["--replay", path, "--headless"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(expected, TarnProcess.ReplayReport(run.Stdout));
    }
}
