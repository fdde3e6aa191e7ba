/*
 * Drives the built executable as a child process and judges it by exit code, printed lines and the
 * files it leaves. The recording test is a chain: it seeds a save, records a run on it, then
 * replays the one tape headless and in a window against what the recording gave. The size test
 * chains two runs through window.json in a shared save folder. xUnit makes a new instance for each
 * test, so no folder is shared between tests.
 */
using Tarn.Engine.Storage;

namespace Tarn.Window.Tests;

/// <summary>A run recorded in the window plays again without it, and in it, to the same end; the window's size outlives the run.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SaveDir => Path.Combine(_dir, "save");
    /// <summary>
    /// Within this class the simple name File means this method, so the file API has to be written
    /// out as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    [WindowFact]
    public void A_recording_replays_headless_and_in_the_window_from_the_save_it_started_with()
    {
        Directory.CreateDirectory(SaveDir);
        var store = KeyValueStore.OpenFile(Path.Combine(SaveDir, SavePaths.StoreFileName));
        store.SetInt("stageLv", 3);
        // The value must be on disk before the child process starts, as the file is the one thing
        // the two share.
        store.Flush();

        var record = TarnProcess.Run(["--record", File("run.json"), "--seed", "9", "--frames", "90", "--screenshot", File("recorded.png"), "--save-dir", SaveDir, "index.html?plat=web"]);
        Assert.True(record.ExitCode == 0, record.Stderr);
        Assert.Contains("recorded", record.Stdout);
        var recorded = TarnProcess.ReplayReport(record.Stdout);
        Assert.Contains("stageLv: 3", recorded);

        // The replay reads the save from the tape, not from the folder.
        Directory.Delete(SaveDir, recursive: true);
        // A null value removes the variable from the child's environment, so this replay cannot
        // lean on a display.
        var headless = TarnProcess.Run(["--replay", File("run.json"), "--headless"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(headless.ExitCode == 0, headless.Stderr);
        Assert.Equal(recorded, TarnProcess.ReplayReport(headless.Stdout));

        var window = TarnProcess.Run(["--replay", File("run.json"), "--frames", "90", "--screenshot", File("replayed.png")]);
        Assert.True(window.ExitCode == 0, window.Stderr);
        // Both runs stop at frame 90, so the pictures show the same moment, and comparing whole
        // files lets no differing pixel through.
        Assert.Equal(System.IO.File.ReadAllBytes(File("recorded.png")), System.IO.File.ReadAllBytes(File("replayed.png")));
        Assert.False(Directory.Exists(SaveDir));
    }

    [WindowFact]
    public void A_tape_that_cannot_be_replayed_exits_2_with_the_reason()
    {
        // This is well-formed JSON with nothing in it, so the refusal is about the missing tape
        // and not about syntax.
        System.IO.File.WriteAllText(File("bad.json"), "{}");
        var run = TarnProcess.Run(["--replay", File("bad.json"), "--headless"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no input tape", run.Stderr);
    }

    [WindowFact]
    public void The_window_opens_at_the_size_it_had_when_it_closed()
    {
        var first = TarnProcess.Run(["--frames", "1", "--save-dir", SaveDir]);
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Contains("\"width\": 540", System.IO.File.ReadAllText(Path.Combine(SaveDir, "window.json")));

        // The size differs from the 540 wide window of the first run, so the picture can match
        // only if the stored size was read.
        System.IO.File.WriteAllText(Path.Combine(SaveDir, "window.json"), """{ "width": 450, "height": 700 }""");
        var second = TarnProcess.Run(["--frames", "1", "--screenshot", File("sized.png"), "--save-dir", SaveDir]);
        Assert.True(second.ExitCode == 0, second.Stderr);
        var picture = Picture.Load(File("sized.png"));
        Assert.Equal((450, 700), (picture.Width, picture.Height));
        Assert.DoesNotContain("player", System.IO.File.ReadAllText(Path.Combine(SaveDir, "window.json")));
    }
}
