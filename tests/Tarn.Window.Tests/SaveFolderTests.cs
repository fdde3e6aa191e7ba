using Tarn.Engine.Storage;

namespace Tarn.Window.Tests;

/// <summary>The executable refuses a save folder it must not use, in one line and with a code of its own.</summary>
public sealed class SaveFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-save-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SaveFile => Path.Combine(_dir, SavePaths.StoreFileName);

    [WindowFact]
    public void A_second_game_on_one_save_folder_says_the_game_is_running_and_exits_4()
    {
        using var running = SaveFolderLock.TryAcquire(_dir);
        Assert.True(running!.Held);

        var run = TarnProcess.Run(["--frames", "1", "--save-dir", _dir]);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("already running", Assert.Single(run.StderrLines));
        Assert.False(File.Exists(SaveFile));
    }

    [WindowFact]
    public void A_save_file_that_cannot_be_read_is_left_as_it_is_and_the_game_exits_5()
    {
        // A folder in the file's place cannot be read whoever runs the test, as a file without read permission cannot.
        Directory.CreateDirectory(SaveFile);
        const string backup = "{ \"format\": \"tarn-store\", \"version\": 1, \"int\": { \"gold\": 12345 } }";
        File.WriteAllText(SaveFile + ".bak", backup);

        var run = TarnProcess.Run(["--frames", "1", "--save-dir", _dir]);

        Assert.Equal(5, run.ExitCode);
        Assert.Contains($"cannot read the save file {SaveFile}", Assert.Single(run.StderrLines));
        Assert.True(Directory.Exists(SaveFile));
        Assert.Equal(backup, File.ReadAllText(SaveFile + ".bak"));
    }
}
