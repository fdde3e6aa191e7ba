using Tarn.Engine;
using Tarn.Engine.MonoGame;
using Tarn.Engine.Storage;
using Tarn.Engine.Templates;

namespace Tarn;

public static class Program
{
    /// <summary>
    /// Exit codes: 0 done, 1 content problems (found by --validate-content, or at start in the tables
    /// or the font), 2 a command line that cannot be run, 3 no window could be opened, 4 another game
    /// is running on the save folder, 5 the save file exists but cannot be read (it is left untouched).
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
        if (!HasDisplay())
        {
            Console.Error.WriteLine("Tarn: no display (neither DISPLAY nor WAYLAND_DISPLAY is set); Tarn needs a desktop with OpenGL.");
            return 3;
        }
        var saveDir = SavePaths.Resolve(options.SaveDir);
        using var folderLock = SaveFolderLock.TryAcquire(saveDir);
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
        var start = options.Scene != null ? () => ShowTemplate(options.Scene)
            : options.Demo ? Game.Showcase.DemoScene.Start
            : StartGame(options.PageAddress);
        string? failure;
        try
        {
            failure = WindowHost.Run(new WindowHostOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                OnStart = start,
            });
        }
        catch (TableProblemsException e)
        {
            e.Print(Console.Error);
            return 1;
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
        if (failure == null) return 0;
        Console.Error.WriteLine($"Tarn: {failure}");
        return 3;
    }

    /// <summary>
    /// The game's start, with its tables read and checked while the window opens; a template shown
    /// on its own or the showcase reads what it needs as it goes.
    /// </summary>
    private static Action StartGame(string? pageAddress)
    {
        var tables = new StartupTables(Resources.ContentRoot);
        return () =>
        {
            tables.Require();
            Game.GameBoot.Start(pageAddress);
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
