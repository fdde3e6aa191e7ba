/*
 * Checks the executable from its command line: one run that draws real screens, and several that
 * must end early with a short answer. The drawing test saves a screenshot and measures its size
 * and colours through Picture, so it needs a display, while the others run anywhere. Failures are
 * expected as a non-zero exit code with a single line on standard error.
 */
namespace Tarn.Window.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_first_screens_draw_a_picture_of_the_window_size()
    {
        // WindowFact skips without a display unless CI is true, so this can fail only on CI, where
        // it names the cause before the game is started.
        Assert.True(TarnProcess.HasDisplay, "CI=true but there is no display: run the tests under xvfb-run");
        var shot = Path.Combine(_dir, "shot.png");
        var run = TarnProcess.Run(["--frames", "120", "--screenshot", shot, "--save-dir", Path.Combine(_dir, "save")]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        // The game forgives a fault in a frame and goes on; the first screens must not need that.
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("Error in "));
        var picture = Picture.Load(shot);
        // The save folder is new, so no stored window size can change the expected 540 by 960.
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // A blank or single-colour frame has a handful of colours; pictures, gradients and anti-aliased text have thousands.
        Assert.True(picture.DistinctColours() > 500, $"only {picture.DistinctColours()} colours");
        Assert.True(picture.ShareUnlike((0, 0, 0)) > 0.9, "most of the window should be covered by the screens, not the black clear colour");
        // A first run stores its starting values, and --save-dir decides where.
        Assert.True(File.Exists(Path.Combine(_dir, "save", "player.json")), "the first run's save is not in the --save-dir folder");
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_fails()
    {
        // SDL takes its video driver from SDL_VIDEODRIVER, so an inherited value could let the
        // game start without a display and defeat the test.
        var run = TarnProcess.Run(["--frames", "1"], new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
        });

        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.Contains("display", line);
        Assert.Equal("", run.Stdout);
    }

    /// <summary>
    /// The cases are an unknown option, an option without its value, and a frame count of zero. The
    /// params array gathers the values of a row, so the last row arrives as two arguments.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    public void A_command_line_it_cannot_run_exits_2_with_one_line(params string[] args)
    {
        var run = TarnProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.StderrLines);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var run = TarnProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        // These are looked for as plain substrings, so the help may list further options without
        // failing the test.
        foreach (var option in new[] { "--frames", "--screenshot", "--save-dir", "--scene", "--validate-content" })
            Assert.Contains(option, run.Stdout);
    }
}
