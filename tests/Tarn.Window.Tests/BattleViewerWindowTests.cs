namespace Tarn.Window.Tests;

/// <summary>The battle viewer through the real window: what it draws, what it leaves alone, what it refuses.</summary>
public sealed class BattleViewerWindowTests : IDisposable
{
    /// <summary>The dark outline every object of the art is drawn with; the field behind the units has none of it.</summary>
    private static readonly (int, int, int) Outline = (0x2B, 0x22, 0x33);

    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-viewer-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private TarnProcess.Result View(params string[] args) =>
        TarnProcess.Run(args, new Dictionary<string, string?> { ["TARN_SAVE_DIR"] = Path.Combine(_dir, "save") });

    [WindowFact]
    public void A_battle_of_stage_1_with_hero_999_draws_its_units_on_the_field_and_leaves_the_save_alone()
    {
        Assert.True(TarnProcess.HasDisplay, "CI=true but there is no display: run the tests under xvfb-run");
        var shot = Path.Combine(_dir, "battle.png");

        var run = View("--battle", "1", "--hero", "999", "--frames", "300", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("Error in "));
        var picture = Picture.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // Five seconds in, the hero has walked up from the wall into the lower half of the field and
        // the first enemies have come down into the upper half; a unit is some eighty outline pixels.
        Assert.True(Outlined(picture, -560, 0) > 30, "no hero on the lower half of the field");
        Assert.True(Outlined(picture, 0, 640) > 30, "no enemy on the upper half of the field");
        Assert.False(Directory.Exists(Path.Combine(_dir, "save")), "the viewer touched the save folder");
    }

    /// <summary>Outline pixels across the field between two heights of reference space.</summary>
    private static int Outlined(Picture picture, float bottom, float top) =>
        picture.Area(0, (bottom + top) / 2, 1080, top - bottom).Count(p => Picture.Near(p.C, Outline, 6));

    [WindowFact]
    public void A_battle_of_a_stage_the_tables_lack_exits_2_naming_the_stages_there_are()
    {
        var run = View("--battle", "13", "--frames", "5");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("Tarn: --battle: there is no stage 13 (stages: 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12) (see --help)", run.StderrLines[^1]);
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("at ", StringComparison.Ordinal) || l.Contains("Unhandled exception"));
    }
}
