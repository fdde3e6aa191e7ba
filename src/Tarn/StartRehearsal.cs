using System.Runtime.CompilerServices;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;

namespace Tarn;

/// <summary>
/// While the window is being made (the main thread waits on the desktop for a good while), a worker
/// goes once through work the game's first frames do that the ahead-of-time image leaves to the JIT
/// (generic code over value types, the first use of the console) or that loads types: the error
/// stream's set-up, the game's types, the save defaults, the reading of a screen and of a skeleton.
/// It keeps what it reads nowhere and touches no service, so the main thread finds only compiled
/// code and loaded types, and the game does exactly what it did without it.
/// </summary>
internal static class StartRehearsal
{
    /// <summary>A screen of the first frames: any template exercises the same reader.</summary>
    private const string Screen = "Prefabs/UI/MainUI.json";

    public static void Start(string contentRoot) => Task.Run(() => Run(contentRoot));

    private static void Run(string contentRoot)
    {
        // The first log line sets up the error stream and its encoding.
        _ = Console.Error;
        _ = typeof(Game.GameBoot).Assembly.GetTypes();
        RuntimeHelpers.RunClassConstructor(typeof(Game.Player.SaveDefaults).TypeHandle);
        Read(() => Template.Parse(Screen, File.ReadAllText(Path.Combine(contentRoot, Screen))));
        Read(() =>
        {
            var folder = Path.Combine(contentRoot, "spineAni");
            var file = Directory.EnumerateFiles(folder, "skeleton.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault();
            if (file != null) SkeletonJson.Parse("spineAni/" + Path.GetRelativePath(folder, file), File.ReadAllText(file));
        });
    }

    /// <summary>A read rehearsed: whatever it finds wrong is the game's to find and report when it reads for real.</summary>
    private static void Read(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
        }
    }
}
