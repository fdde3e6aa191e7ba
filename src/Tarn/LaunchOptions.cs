using System.Globalization;

namespace Tarn;

/// <summary>A command line that cannot be run; the message is one line for the user.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
public sealed class LaunchOptions
{
    /// <summary>The page address handed to the game: the first argument that holds a '?'.</summary>
    public string? PageAddress { get; private set; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; private set; }

    /// <summary>Save the last frame here as PNG (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The folder for the saved progress; null keeps the default place.</summary>
    public string? SaveDir { get; private set; }

    /// <summary>Check the packaged content instead of running: the folder to check, or "" for the copy beside the program.</summary>
    public string? ValidateContent { get; private set; }

    /// <summary>Show only this template (a resource path) instead of starting the game: for looking at one screen.</summary>
    public string? Scene { get; private set; }

    /// <summary>Show the framework showcase instead of starting the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Show a battle of this stage on the battlefield alone instead of starting the game.</summary>
    public int? Battle { get; private set; }

    /// <summary>With <see cref="Battle"/>: the heroes bought at the start, in order.</summary>
    public IReadOnlyList<int> Heroes => _heroes;

    /// <summary>With <see cref="Battle"/>: the augments taken after the heroes arrive, in order.</summary>
    public IReadOnlyList<int> Augments => _augments;

    /// <summary>With <see cref="Battle"/>: the seed of the battle's random sequence; null keeps the viewer's own.</summary>
    public int? Seed { get; private set; }

    /// <summary>Write every input event of the run, with the seed, the options and the save at the start, to this file.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>Play this recorded run again instead of taking input.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>With <see cref="ReplayPath"/>: no window; print the outcome when the tape ends.</summary>
    public bool Headless { get; private set; }

    /// <summary>Play battles of this stage headless with the auto-player and print what they came to.</summary>
    public int? Simulate { get; private set; }

    /// <summary>With <see cref="Simulate"/>: how many runs, on the seeds from <see cref="Seed"/> on.</summary>
    public int? Runs { get; private set; }

    /// <summary>With <see cref="Simulate"/>: the save file the runs start from (a fresh save when null).</summary>
    public string? SavePath { get; private set; }

    /// <summary>A worker of <see cref="Simulate"/>: plays runs of this stage, one for each seed read from its input.</summary>
    public int? SimulateWorker { get; private set; }

    /// <summary>Play fresh saves through every stage with the progression between battles and print the per-stage table.</summary>
    public bool SimulateCampaign { get; private set; }

    /// <summary>With <see cref="SimulateCampaign"/>: how many players.</summary>
    public int? Players { get; private set; }

    /// <summary>A worker of <see cref="SimulateCampaign"/>: plays one player for each number read from its input.</summary>
    public bool SimulateCampaignWorker { get; private set; }

    /// <summary>With <see cref="SimulateCampaign"/>: also write a row per player and stage reached to this file.</summary>
    public string? CsvPath { get; private set; }

    private readonly List<int> _heroes = new();
    private readonly List<int> _augments = new();

    public bool Help { get; private set; }

    /// <param name="ValueName">The value's name in the help; null for a flag.</param>
    /// <param name="Optional">The value may be left out (the next argument is taken unless it is an option).</param>
    private sealed record Option(string Name, string? ValueName, string Description, Action<LaunchOptions, string> Apply, bool Optional = false);

    // One row per option: adding an option is adding a row.
    private static readonly Option[] Table =
    [
        new("--frames", "N", "run N frames, then exit", (o, v) => o.Frames = PositiveInt("--frames", v)),
        new("--screenshot", "FILE", "save the last frame as PNG (with --frames)", (o, v) => o.ScreenshotPath = v),
        new("--save-dir", "DIR", "keep the saved progress in DIR", (o, v) => o.SaveDir = v),
        new("--demo", null, "show the framework showcase (skeletons, tweens, tips, sound) instead of the game", (o, _) => o.Demo = true),
        new("--scene", "TEMPLATE", "show only this template (e.g. Prefabs/UI/MainUI) instead of the game", (o, v) => o.Scene = v),
        new("--battle", "STAGE", "show a battle of STAGE on the battlefield alone, on a save of its own in memory", (o, v) => o.Battle = PositiveInt("--battle", v)),
        new("--hero", "ID", "with --battle: buy hero ID at the start and again on its cool time (repeat for more)", (o, v) => o._heroes.Add(PositiveInt("--hero", v))),
        new("--augment", "ID", "with --battle: take augment ID once the heroes are in (repeat for more, in order)", (o, v) => o._augments.Add(PositiveInt("--augment", v))),
        new("--seed", "N", "with --battle, --simulate, --simulate-campaign or --record: the seed of the random sequence (1 for a battle or a simulation; a fresh one for a recording)", (o, v) => o.Seed = AnyInt("--seed", v)),
        new("--simulate", "STAGE", "play battles of STAGE headless with the auto-player, one line per run and a summary (with --runs, --seed, --save, --record)", (o, v) => o.Simulate = PositiveInt("--simulate", v)),
        new("--runs", "K", "with --simulate: play K runs, on seeds N to N+K-1, spread over worker processes", (o, v) => o.Runs = PositiveInt("--runs", v)),
        new("--save", "FILE", "with --simulate: start every run from this save file (a fresh save without it); the file is only read", (o, v) => o.SavePath = v),
        new("--simulate-worker", "STAGE", "a worker of --simulate: reads a seed a line, answers a line a run", (o, v) => o.SimulateWorker = PositiveInt("--simulate-worker", v)),
        new("--simulate-campaign", null, "play fresh saves through all stages with stamina, loot, chests and upgrades between battles; print a table per stage (with --players, --seed)", (o, _) => o.SimulateCampaign = true),
        new("--players", "P", "with --simulate-campaign: play P players, spread over worker processes", (o, v) => o.Players = PositiveInt("--players", v)),
        new("--csv", "FILE", "with --simulate-campaign: also write FILE, a header line and then a comma-separated row per player and stage it reached (seed, player, least stamina, stage, cleared, attempts, days, castle, hero and artifact level, arrival runs and wins)", (o, v) => o.CsvPath = v),
        new("--simulate-campaign-worker", null, "a worker of --simulate-campaign: reads a player number a line, answers a line a player", (o, _) => o.SimulateCampaignWorker = true),
        new("--record", "FILE", "play the game (or one --simulate run) and write every input, the seed, the options and the save at the start to FILE", (o, v) => o.RecordPath = v),
        new("--replay", "FILE", "play a run recorded with --record again, frame for frame, on a copy of its save in memory", (o, v) => o.ReplayPath = v),
        new("--headless", null, "with --replay: no window; print the last battle's outcome and the reached stage", (o, _) => o.Headless = true),
        new("--validate-content", "[DIR]", "check the packaged content (or DIR) and exit: 0 when it is sound", (o, v) => o.ValidateContent = v, Optional: true),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    ];

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.StartsWith('-'))
            {
                var (name, inline) = arg.IndexOf('=') is var eq and > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
                if (name == "-h") name = "--help";
                var option = Array.Find(Table, t => t.Name == name) ?? throw new LaunchOptionsException($"unknown option {name}");
                string value = "";
                var next = i + 1 < args.Count ? args[i + 1] : null;
                if (option.ValueName != null && option.Optional)
                {
                    if (inline != null) value = inline;
                    else if (next != null && !IsOption(next)) value = args[++i];
                }
                else if (option.ValueName != null)
                {
                    if (inline != null) value = inline;
                    else if (next != null && IsOption(next))
                        throw new LaunchOptionsException($"{name} needs a value ({option.ValueName}), but {next} follows it; write {name}=VALUE for a value that begins with \"-\"");
                    else if (next != null) value = args[++i];
                    if (value.Length == 0) throw new LaunchOptionsException($"{name} needs a value ({option.ValueName})");
                }
                else if (inline != null) throw new LaunchOptionsException($"{name} takes no value");
                option.Apply(o, value);
            }
            else if (arg.Contains('?') && o.PageAddress == null) o.PageAddress = arg;
            else throw new LaunchOptionsException($"unexpected argument \"{arg}\"");
        }
        if (o.ScreenshotPath != null && o.Frames == null && !o.Help)
            throw new LaunchOptionsException("--screenshot needs --frames");
        if (!o.Help)
        {
            o.CheckCampaign();
            o.CheckSimulate();
            o.CheckTape();
            o.CheckBattle();
        }
        return o;
    }

    /// <summary>A campaign plays headless on fresh saves of its own and takes only its seed and its players.</summary>
    private void CheckCampaign()
    {
        if (!SimulateCampaign && !SimulateCampaignWorker)
        {
            if (Players != null || CsvPath != null) throw new LaunchOptionsException($"{(Players != null ? "--players" : "--csv")} needs --simulate-campaign");
            return;
        }
        var other = Demo ? "--demo" : Scene != null ? "--scene" : Battle != null ? "--battle" : ReplayPath != null ? "--replay"
            : SaveDir != null ? "--save-dir" : Frames != null ? "--frames" : PageAddress != null ? "a page address"
            : Simulate != null ? "--simulate" : SimulateWorker != null ? "--simulate-worker" : RecordPath != null ? "--record"
            : Runs != null ? "--runs" : SavePath != null ? "--save" : SimulateCampaign && SimulateCampaignWorker ? "--simulate-campaign-worker"
            : SimulateCampaignWorker && CsvPath != null ? "--csv" : null;
        if (other != null) throw new LaunchOptionsException($"--simulate-campaign plays headless on fresh saves of its own; it does not go with {other}");
    }

    /// <summary>A simulation plays headless on a save of its own; a recording of it is of one run.</summary>
    private void CheckSimulate()
    {
        if (Simulate == null && SimulateWorker == null)
        {
            var stray = Runs != null ? "--runs" : SavePath != null ? "--save" : null;
            if (stray != null) throw new LaunchOptionsException($"{stray} needs --simulate");
            return;
        }
        var other = Demo ? "--demo" : Scene != null ? "--scene" : Battle != null ? "--battle" : ReplayPath != null ? "--replay"
            : SaveDir != null ? "--save-dir" : Frames != null ? "--frames" : PageAddress != null ? "a page address"
            : Simulate != null && SimulateWorker != null ? "--simulate-worker" : null;
        if (other != null) throw new LaunchOptionsException($"--simulate plays headless on a save of its own; it does not go with {other}");
        if (RecordPath != null && Runs > 1) throw new LaunchOptionsException("--record takes one run of --simulate; give its seed with --seed and leave out --runs");
    }

    /// <summary>A recording and a replay are of the game itself; a replay takes everything else from its tape.</summary>
    private void CheckTape()
    {
        if (Headless && ReplayPath == null) throw new LaunchOptionsException("--headless needs --replay");
        if (Headless && ScreenshotPath != null) throw new LaunchOptionsException("--headless draws nothing, so it does not go with --screenshot");
        var other = Demo ? "--demo" : Scene != null ? "--scene" : Battle != null ? "--battle" : null;
        if (RecordPath != null && Simulate == null)
        {
            other ??= ReplayPath != null ? "--replay" : null;
            if (other != null) throw new LaunchOptionsException($"--record records the game; it does not go with {other}");
        }
        if (ReplayPath != null)
        {
            other ??= SaveDir != null ? "--save-dir" : Seed != null ? "--seed" : PageAddress != null ? "a page address" : null;
            if (other != null) throw new LaunchOptionsException($"--replay takes the run from its tape; it does not go with {other}");
        }
    }

    /// <summary>The battle's own options need it; it shows one battle, so it goes with nothing else that decides what is shown or saved.</summary>
    private void CheckBattle()
    {
        if (Battle == null)
        {
            var stray = _heroes.Count > 0 ? "--hero" : _augments.Count > 0 ? "--augment" : Seed != null && RecordPath == null && Simulate == null && !SimulateCampaign && !SimulateCampaignWorker ? "--seed" : null;
            if (stray != null) throw new LaunchOptionsException(stray == "--seed" ? "--seed needs --battle, --simulate, --simulate-campaign or --record" : $"{stray} needs --battle");
            return;
        }
        var other = Demo ? "--demo" : Scene != null ? "--scene" : SaveDir != null ? "--save-dir" : PageAddress != null ? "a page address" : null;
        if (other != null) throw new LaunchOptionsException($"--battle shows one battle on a save of its own; it does not go with {other}");
    }

    /// <summary>"-h", "--demo": a dash and a letter or a second dash. "-3" is a value (a negative number), refused by the option that takes it.</summary>
    private static bool IsOption(string arg) => arg.Length > 1 && arg[0] == '-' && (arg[1] == '-' || char.IsLetter(arg[1]));

    /// <summary>
    /// Checks what the options name outside the program before anything runs: a screenshot that
    /// could not be written would otherwise be found out only at the end of the run.
    /// </summary>
    public void CheckPaths()
    {
        if (ScreenshotPath != null && WritableFile.Problem(ScreenshotPath) is { } problem)
            throw new LaunchOptionsException($"--screenshot cannot write \"{ScreenshotPath}\": {problem}");
        if (RecordPath != null && WritableFile.Problem(RecordPath) is { } recordProblem)
            throw new LaunchOptionsException($"--record cannot write \"{RecordPath}\": {recordProblem}");
    }

    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new LaunchOptionsException($"{name} needs a whole number above 0, not \"{value}\"");

    private static int AnyInt(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new LaunchOptionsException($"{name} needs a whole number, not \"{value}\"");

    private const int HeadWidth = 18;

    public static string Usage
    {
        get
        {
            var lines = new List<string>
            {
                "Usage: Tarn [options] [page-address]",
                "",
                "  page-address       an address whose query picks the platform, e.g. \"index.html?plat=wechat&debug=true\"",
            };
            foreach (var t in Table)
            {
                var head = t.ValueName == null ? t.Name : $"{t.Name} {t.ValueName}";
                // A name too long for the column gets a line of its own, so the descriptions stay aligned.
                if (head.Length > HeadWidth)
                {
                    lines.Add($"  {head}");
                    head = "";
                }
                lines.Add($"  {head,-HeadWidth} {t.Description}");
            }
            return string.Join(Environment.NewLine, lines);
        }
    }
}
