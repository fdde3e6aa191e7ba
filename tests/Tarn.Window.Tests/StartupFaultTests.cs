/*
 * Starts the game on content that is damaged or absent, or with a screenshot path it cannot use,
 * and checks the exit code and the lines on standard error. The content tests build a private copy
 * with Content, damage it, and pass its path to Start, which hands it over in TARN_CONTENT; the
 * shipped files are only read. NoStackTrace then checks that the fault was reported and not thrown
 * out of the program.
 */
namespace Tarn.Window.Tests;

/// <summary>Damaged content and unusable paths stop a start with a few plain lines and their own exit code, never a stack trace.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-start-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A copy of the shipped content folders named, which the test may then damage.</summary>
    private string Content(params string[] folders)
    {
        // Only files directly in a named folder are copied, not its subfolders. File.Copy does not
        // overwrite, so naming a folder twice in one test would throw.
        var root = Path.Combine(_dir, "content");
        foreach (var folder in folders)
        {
            var from = Path.Combine(AppContext.BaseDirectory, "content", folder);
            foreach (var file in Directory.EnumerateFiles(from))
            {
                Directory.CreateDirectory(Path.Combine(root, folder));
                File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)));
            }
        }
        return root;
    }

    private TarnProcess.Result Start(string content) =>
        TarnProcess.Run(["--frames", "5", "--save-dir", Path.Combine(_dir, "save")], new Dictionary<string, string?> { ["TARN_CONTENT"] = content });

    /// <summary>
    /// StderrLines are already trimmed, so a .NET stack frame, printed indented, begins with "at "
    /// here.
    /// </summary>
    private static void NoStackTrace(TarnProcess.Result run) =>
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("at ", StringComparison.Ordinal) || l.Contains("Unhandled exception"));

    [WindowFact]
    public void A_damaged_table_prints_the_checkers_lines_and_exits_1()
    {
        var content = Content("Jsons");
        // Text after the end of the JSON value makes the file invalid while the table itself stays
        // whole.
        File.AppendAllText(Path.Combine(content, "Jsons", "WaveLo.json"), " trailing");

        var run = Start(content);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains(run.StderrLines, l => l.StartsWith("[json] Jsons/WaveLo.json: line ", StringComparison.Ordinal));
        // The summary must come last, after the checker's own lines, and count just the one
        // damaged table.
        Assert.StartsWith("Tarn: the game cannot start: 1 problem(s) in the tables", run.StderrLines[^1]);
        NoStackTrace(run);
    }

    [WindowFact]
    public void A_missing_content_folder_is_one_line_and_exit_1()
    {
        var run = Start(Path.Combine(_dir, "nowhere"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"[resource] {Path.Combine(_dir, "nowhere")}: the content folder does not exist", run.StderrLines);
        NoStackTrace(run);
    }

    [WindowFact]
    public void A_damaged_font_is_named_and_is_no_fault_of_the_display()
    {
        var content = Content("Jsons", "fonts");
        // Single throws unless there is exactly one .otf file, so a second such font would break
        // this test at this line.
        var font = Directory.EnumerateFiles(Path.Combine(content, "fonts"), "*.otf").Single();
        // Keeping the first 4096 bytes leaves the start of the font intact and cuts off the rest.
        File.WriteAllBytes(font, File.ReadAllBytes(font)[..4096]);

        var run = Start(content);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stderr}");
        // Other lines may appear on standard error, but just one may carry the program's own
        // prefix.
        var line = Assert.Single(run.StderrLines, l => l.StartsWith("Tarn:", StringComparison.Ordinal));
        Assert.StartsWith($"Tarn: the font {font} cannot be used: ", line);
        Assert.EndsWith("(the file is cut short)", line);
        NoStackTrace(run);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_exits_2_before_anything_runs()
    {
        // The path is an existing folder, so no picture can be written there. The refusal comes
        // before a window is needed, so the test runs without a display.
        var run = TarnProcess.Run(["--frames", "5", "--screenshot", _dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"Tarn: --screenshot cannot write \"{_dir}\": it names a folder, not a file (see --help)", Assert.Single(run.StderrLines));
    }
}
