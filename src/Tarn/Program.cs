using Tarn.Engine;
using Tarn.Engine.MonoGame;
using Tarn.Engine.Storage;
using Tarn.Engine.Templates;

namespace Tarn;

public static class Program
{
    /// <summary>
    /// Exit codes: 0 done, 1 content problems (found by --validate-content, or at start in the tables
    /// or the font), 2 a command line that cannot be run (a battle of a stage, hero or augment the
    /// tables do not have among them, or a tape that cannot be replayed), 3 no window could be opened, 4 another game
    /// is running on the save folder, 5 the save file exists but cannot be read (it is left untouched), 6 a
    /// worker process of --simulate or --simulate-campaign ended without a result.
    /// </summary>
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
            if (!options.Help) options.CheckPaths();
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"Tarn: {e.Message} (see --help)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ValidateContent != null)
            return Game.Config.Validation.ContentValidator.Run(
                options.ValidateContent.Length > 0 ? options.ValidateContent : Resources.ContentRoot, Console.Out);
        if (options.ReplayPath != null) return Replay(options);
        if (options.SimulateCampaignWorker) return Guarded(() => CampaignSimulator.Worker(options));
        if (options.SimulateCampaign) return Guarded(() => CampaignSimulator.Run(options));
        if (options.SimulateWorker != null) return Guarded(() => Simulator.Worker(options));
        if (options.Simulate != null) return Guarded(() => Simulator.Run(options, args));
        if (!HasDisplay()) return NoDisplay();
        Resources.PrefetchPictures = true;
        // The battle viewer keeps the store it starts with, in memory: looking at a battle changes no one's progress.
        var saveDir = options.Battle == null ? SavePaths.Resolve(options.SaveDir) : null;
        using var folderLock = saveDir == null ? null : SaveFolderLock.TryAcquire(saveDir);
        if (saveDir != null)
        {
            if (folderLock == null)
            {
                Console.Error.WriteLine($"Tarn: the game is already running with the save folder {saveDir}.");
                return 4;
            }
            try
            {
                KeyValueStore.Current = KeyValueStore.OpenFile(Path.Combine(saveDir, SavePaths.StoreFileName));
            }
            catch (SaveUnreadableException e)
            {
                Console.Error.WriteLine($"Tarn: {e.Message}; give it read permission or move it away.");
                return 5;
            }
        }
        Action? finishRecording = null;
        var start = options.Scene != null ? () => ShowTemplate(options.Scene)
            : options.Demo ? Game.Showcase.DemoScene.Start
            : options.Battle is int stage ? StartBattle(new Game.Viewer.BattleSetup(stage, options.Heroes, options.Augments, options.Seed ?? Game.Viewer.BattleSetup.DefaultSeed))
            : StartGame(options.PageAddress, saveDir);
        if (StartProbe.Requested && options.Scene == null && !options.Demo && options.Battle == null) start = StartProbe.Around(start);
        if (options.RecordPath != null)
            (start, finishRecording) = TapeSession.Record(options.RecordPath, args, options.Seed, start);
        var size = saveDir == null ? null : WindowSizeFile.Read(saveDir);
        return Guarded(() =>
        {
            var failure = WindowHost.Run(new WindowHostOptions
            {
                Width = size?.Width ?? 540,
                Height = size?.Height ?? 960,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                // A battle viewed for a number of frames shows that many sixtieths of a second of it, however fast the machine draws;
                // a recording steps as its replay will.
                FrameTime = options.RecordPath != null ? TapeSession.FrameTime
                    : options.Battle != null && options.Frames != null ? ViewerFrameTime : null,
                OnStart = start,
                OnClose = saveDir == null ? null : (w, h) => WindowSizeFile.Write(saveDir, w, h),
            });
            finishRecording?.Invoke();
            return WindowFailure(failure);
        });
    }

    private static int NoDisplay()
    {
        Console.Error.WriteLine("Tarn: no display (neither DISPLAY nor WAYLAND_DISPLAY is set); Tarn needs a desktop with OpenGL.");
        return 3;
    }

    private static int WindowFailure(string? failure)
    {
        if (failure == null) return 0;
        Console.Error.WriteLine($"Tarn: {failure}");
        return 3;
    }

    /// <summary>
    /// A recorded run again, on a copy of its save in memory: in a window (to its last frame, or
    /// <c>--frames</c>), or headless, printing the outcome.
    /// </summary>
    private static int Replay(LaunchOptions options)
    {
        InputTape tape;
        string? pageAddress;
        try
        {
            tape = TapeSession.Load(options.ReplayPath!);
            pageAddress = TapeSession.PageAddress(tape);
        }
        catch (InputTapeException e)
        {
            Console.Error.WriteLine($"Tarn: --replay: {e.Message}");
            return 2;
        }
        var player = new TapePlayer(tape);
        var start = TapeSession.Replay(tape, StartGame(pageAddress));
        if (options.Headless)
            return Guarded(() =>
            {
                start();
                player.RunHeadless(options.Frames ?? tape.Frames);
                TapeSession.Report(Console.Out);
                return 0;
            });
        if (!HasDisplay()) return NoDisplay();
        return Guarded(() => WindowFailure(WindowHost.Run(new WindowHostOptions
        {
            Frames = options.Frames ?? tape.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FrameTime = tape.FrameTime,
            FeedInput = player.FeedDue,
            OnStart = start,
        })));
    }

    /// <summary>Runs the game, turning the faults of its content and its command line into exit codes.</summary>
    private static int Guarded(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (TableProblemsException e)
        {
            e.Print(Console.Error);
            return 1;
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"Tarn: {e.Message} (see --help)");
            return 2;
        }
        catch (Game.Simulation.StageLockedException e)
        {
            Console.Error.WriteLine($"Tarn: --simulate: {e.Message}");
            return 2;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Tarn: {e.Message}");
            return 1;
        }
        finally
        {
            // Changes are written at the end of each frame; closing the window may come between.
            KeyValueStore.Current.Flush();
        }
    }

    /// <summary>
    /// The game's start, with its tables read and checked while the window opens; a template shown
    /// on its own or the showcase reads what it needs as it goes.
    /// </summary>
    private static Action StartGame(string? pageAddress, string? saveDir = null)
    {
        var tables = new StartupTables(Resources.ContentRoot);
        StartRehearsal.Start(Resources.ContentRoot);
        var settings = saveDir == null ? null : ReadSettingsOverride(saveDir);
        return () =>
        {
            tables.Require();
            Game.GameBoot.Start(pageAddress, settings);
        };
    }

    /// <summary>The save folder's own settings (service addresses and ids), or null when it has none.</summary>
    private static string? ReadSettingsOverride(string saveDir)
    {
        var path = Path.Combine(saveDir, Game.Platform.PlatformSettings.OverrideFileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tarn: {path} was not read ({e.Message}); the shipped settings stand.");
            return null;
        }
    }

    private const float ViewerFrameTime = 1 / 60f;

    /// <summary>The battle viewer's start: the tables as for the game, then what the setup names must be in them.</summary>
    private static Action StartBattle(Game.Viewer.BattleSetup setup)
    {
        var tables = new StartupTables(Resources.ContentRoot);
        return () =>
        {
            tables.Require();
            if (setup.Problem() is { } problem) throw new LaunchOptionsException("--battle: " + problem);
            Game.Viewer.BattleViewer.Start(setup);
        };
    }

    private static void ShowTemplate(string path)
    {
        var template = Resources.Load<Template>(path);
        if (template == null) Log.Write($"--scene: no template \"{path}\" under {Resources.ContentRoot}");
        template?.Instantiate(Scene.Root);
    }

    /// <summary>Linux needs an X or Wayland display; an explicit SDL video driver may bring its own.</summary>
    private static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        static bool Set(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
        return Set("DISPLAY") || Set("WAYLAND_DISPLAY") || Set("SDL_VIDEODRIVER");
    }
}
