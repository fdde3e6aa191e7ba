using System.Diagnostics;
using System.Text;

namespace Tarn.Window.Tests;

/// <summary>
/// The game started in its window for a test that plays it through the display: started once its
/// first screens are on their way (the platform's report), closed as its user would close it, and
/// killed if the test ends any other way.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();

    private RunningGame(Process process) => _process = process;

    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    /// <summary>Starts the game with <paramref name="args"/> (in <paramref name="folder"/> when given, so relative paths stay short) and waits for its first screens.</summary>
    public static RunningGame Start(IEnumerable<string> args, string? folder = null)
    {
        var start = TarnProcess.StartInfo(args);
        if (folder != null) start.WorkingDirectory = folder;
        var game = new RunningGame(Process.Start(start)!);
        var started = new TaskCompletionSource();
        void Keep(StringBuilder into, string? line)
        {
            lock (into) into.AppendLine(line);
            if (line?.Contains("PlatformManager.init") == true) started.TrySetResult();
        }
        game._process.OutputDataReceived += (_, e) => Keep(game._stdout, e.Data);
        game._process.ErrorDataReceived += (_, e) => Keep(game._stderr, e.Data);
        game._process.BeginOutputReadLine();
        game._process.BeginErrorReadLine();
        if (!started.Task.Wait(TimeSpan.FromSeconds(60)))
        {
            game.Dispose();
            Assert.Fail("the game did not start: " + game.Stderr);
        }
        return game;
    }

    /// <summary>Closes the window as its user would, and waits for the game to end well.</summary>
    public void Close()
    {
        Assert.True(FakeInput.CloseWindowsOf(_process.Id), "the game's window is not on the display");
        WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>Waits for a game that ends by itself (a number of frames) and checks that it ended well.</summary>
    public void WaitForExit(TimeSpan limit)
    {
        Assert.True(_process.WaitForExit(limit), "the game did not end");
        _process.WaitForExit();
        Assert.True(_process.ExitCode == 0, Stderr);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
