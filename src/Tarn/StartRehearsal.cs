using System.Runtime.CompilerServices;
using Tarn.Engine.Skeletal;

namespace Tarn;

/// <summary>
/// While the window is being made (the main thread waits on the desktop for a good while), a worker
/// goes once through work the game's first frames do that the ahead-of-time image leaves to the JIT
/// (generic code over value types, the first use of the console) or that loads types: the error
/// stream's set-up, the game's types, the save defaults, the markup of labels, the names of enum
/// members, the reading of a skeleton. It keeps what it reads nowhere and touches no service (these
/// readers only return or throw; none logs), so the main thread finds only compiled code and loaded
/// types, and the game does exactly what it did without it.
/// </summary>
internal static class StartRehearsal
{
    public static void Start(string contentRoot) => Task.Run(() => Run(contentRoot));

    private static void Run(string contentRoot)
    {
        // The first log line sets up the error stream and its encoding.
        _ = Console.Error;
        _ = typeof(Game.GameBoot).Assembly.GetTypes();
        RuntimeHelpers.RunClassConstructor(typeof(Game.Player.SaveDefaults).TypeHandle);
        // The labels' markup reader and the templates' enum reader, both first used by the first screens.
        _ = Engine.UI.Text.Parse("<color=#ffffff>0</color>");
        _ = Enum.Parse(typeof(Engine.UI.TextAnchor), nameof(Engine.UI.TextAnchor.MiddleCenter), ignoreCase: true);
        try
        {
            var folder = Path.Combine(contentRoot, "spineAni");
            var file = Directory.EnumerateFiles(folder, "skeleton.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault();
            if (file != null) SkeletonJson.Parse("spineAni/" + Path.GetRelativePath(folder, file), File.ReadAllText(file));
        }
        // Whatever is wrong with it is the game's to find, and to report, when it reads a skeleton for real.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException
            or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
        }
    }
}
