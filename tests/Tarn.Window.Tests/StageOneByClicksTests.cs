using System.Diagnostics;
using System.Text.Json;

namespace Tarn.Window.Tests;

/// <summary>
/// Stage 1 from a fresh save, played by clicks on the window alone: start, buy whatever the gold
/// affords, win, confirm the result, go back from stage 2 to the first-clear chest of stage 1 and
/// claim it. Every step waits on the save file, the only thing the game shows the outside besides
/// its pictures.
/// </summary>
public sealed class StageOneByClicksTests : IDisposable
{
    // Where the game lays out what is clicked, in its 1080x1920 layout space (templates' positions).
    private static readonly (float X, float Y) Start = (0, -400), Confirm = (0, -640), StageLeft = (-330, -50),
        FirstChest = (-250, -210), ClaimChest = (0, -250), Anywhere = (0, 0);
    private static readonly (float X, float Y)[] OfferSlots = [(-390, -705), (-130, -705), (130, -705), (390, -705)];

    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-stage1-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SaveFile => Path.Combine(_dir, "save", "player.json");

    [WindowFact]
    public void A_fresh_save_wins_stage_1_by_clicks_and_claims_its_first_clear_chest()
    {
        using var game = RunningGame.Start(["--record", "stage1-won.json", "--seed", "1", "--save-dir", "save"], _dir);

        // The battle costs 5 of the 30 stamina a new player has; the save shows it spent once the battle is on.
        Assert.True(TapUntil(() => Saved().Int("power") == 30, TimeSpan.FromSeconds(30), []), "the fresh save was not written: " + Saved().Raw);
        Assert.True(TapUntil(() => Saved().Int("power") == 25, TimeSpan.FromSeconds(30), [Start]), "the battle did not start: " + Saved().Raw);
        // Offers that cost more than the gold held take no click, so every slot is tried in turn.
        Assert.True(TapUntil(() => Saved().Int("stageLv") == 2, TimeSpan.FromMinutes(3), [.. OfferSlots, Confirm]), "stage 1 was not won: " + Saved().Raw);
        Assert.Equal(1, Saved().Fcr(1)?[0]);
        // The result waits for its button; behind it the home screen has moved on to stage 2, so the arrow goes back to stage 1.
        TapUntil(() => false, TimeSpan.FromSeconds(3), [Confirm]);
        int goldBefore = Saved().Int("gold") ?? 0;
        Tap(StageLeft);
        Thread.Sleep(500);
        Tap(FirstChest);
        Thread.Sleep(1000);
        Assert.True(TapUntil(() => Saved().Fcr(1)?[0] == 2, TimeSpan.FromSeconds(20), [ClaimChest]), "the first-clear chest was not claimed: " + Saved().Raw);
        Thread.Sleep(1000);
        Tap(Anywhere);
        game.Close();

        var save = Saved();
        Assert.Equal(2, save.Int("stageLv"));
        Assert.Equal(2, save.Fcr(1)![0]);
        Assert.True(save.Int("gold") > goldBefore, save.Raw);
        var recorded = TarnProcess.ReplayReport(game.Stdout);
        Assert.Equal(["outcome: won", "stageLv: 2"], recorded.Where(l => l.StartsWith("outcome:") || l.StartsWith("stageLv:")));

        // What the window recorded plays again headless to the same end and the same damage.
        var replay = TarnProcess.Run(["--replay", Path.Combine(_dir, "stage1-won.json"), "--headless"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(replay.ExitCode == 0, replay.Stderr);
        Assert.Equal(recorded, TarnProcess.ReplayReport(replay.Stdout));

        // Replayed up to the tap on the stage arrow, the home screen shows stage 2 selected after the win.
        int arrowTap = FirstPressAt(Path.Combine(_dir, "stage1-won.json"), StageLeft);
        var beforeArrow = TarnProcess.Run(["--replay", Path.Combine(_dir, "stage1-won.json"), "--headless", "--frames", arrowTap.ToString()],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(beforeArrow.ExitCode == 0, beforeArrow.Stderr);
        Assert.Contains("selected: 2", beforeArrow.Stdout.Split('\n', StringSplitOptions.TrimEntries));
    }

    /// <summary>The frame of the tape's first press at a layout point.</summary>
    private static int FirstPressAt(string tape, (float X, float Y) at)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(tape));
        foreach (var e in doc.RootElement.GetProperty("events").EnumerateArray())
        {
            if (!e.TryGetProperty("down", out var down) || !down.GetBoolean() || !e.TryGetProperty("pointer", out var p)) continue;
            if (MathF.Abs(p[0].GetSingle() - at.X) < 1 && MathF.Abs(p[1].GetSingle() - at.Y) < 1) return e.GetProperty("f").GetInt32();
        }
        throw new InvalidOperationException($"the tape has no press at {at}");
    }

    private static void Tap((float X, float Y) at) => Assert.True(FakeInput.TapLayout(at.X, at.Y), "no X test extension on this display");

    /// <summary>Taps the points in turn until <paramref name="done"/> holds or the time is up.</summary>
    private static bool TapUntil(Func<bool> done, TimeSpan limit, (float X, float Y)[] points)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < limit; i++)
        {
            if (done()) return true;
            if (points.Length > 0) Tap(points[i % points.Length]);
            Thread.Sleep(40);
        }
        return done();
    }

    private sealed record Save(string Raw, JsonElement? Root)
    {
        public int? Int(string key) =>
            Root is { } r && r.TryGetProperty("int", out var ints) && ints.TryGetProperty(key, out var v) ? v.GetInt32() : null;

        /// <summary>The three first-clear states of <paramref name="stage"/> ("1#2,1,0|2#0,0,0").</summary>
        public int[]? Fcr(int stage)
        {
            if (Root is not { } r || !r.TryGetProperty("string", out var strings) || !strings.TryGetProperty("stageFCR", out var v)) return null;
            foreach (var entry in v.GetString()!.Split('|'))
            {
                var parts = entry.Split('#');
                if (parts.Length == 2 && parts[0] == stage.ToString()) return parts[1].Split(',').Select(int.Parse).ToArray();
            }
            return null;
        }
    }

    /// <summary>The save as the game last wrote it (written whole by a rename, so never read half-written).</summary>
    private Save Saved()
    {
        try
        {
            var text = File.ReadAllText(SaveFile);
            return new Save(text, JsonDocument.Parse(text).RootElement.Clone());
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return new Save("", null);
        }
    }
}
