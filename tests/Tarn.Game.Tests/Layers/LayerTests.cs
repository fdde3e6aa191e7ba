using System.Text.RegularExpressions;

namespace Tarn.Game.Tests.Layers;

/// <summary>
/// The game's folders depend downwards only: each may use its own folder and the ones below it, so
/// that, for one, the player data runs and is tested without a screen or a battle. The order and its
/// reasons are in docs/architecture.md.
/// </summary>
public class LayerTests
{
    /// <summary>
    /// From the bottom up; each may use the ones before it. Above the folders stand the content check
    /// (which checks the content against the whole game's code), start-up ("" is the root namespace),
    /// the showcase, which starts the way the game does, the battle viewer, which starts a battle
    /// through the game's own start-up, and the simulator, which plays the whole game as a player would.
    /// </summary>
    private static readonly string[] Order = ["Config", "Core", "Platform", "Player", "Battle", "UI", "Config.Validation", "", "Showcase", "Viewer", "Simulation"];

    /// <summary>The layer of a namespace (or a folder path with dots): "Tarn.Game.Core.Tween" is "Core".</summary>
    private static string LayerOf(string name)
    {
        var rest = name == "Tarn.Game" ? "" : name.StartsWith("Tarn.Game.", StringComparison.Ordinal) ? name["Tarn.Game.".Length..] : name;
        return rest == "Config.Validation" || rest.StartsWith("Config.Validation.", StringComparison.Ordinal) ? "Config.Validation" : rest.Split('.')[0];
    }

    private static int Rank(string layer) => Array.IndexOf(Order, layer);

    private static bool MayUse(string from, string to) => from == to || Rank(to) < Rank(from);

    /// <summary>What breaks the order: one line per pair of layers, naming one place that does it.</summary>
    private static List<string> Breaches(IEnumerable<(string from, string to, string where)> uses) =>
        uses.Where(u => !MayUse(u.from, u.to))
            .GroupBy(u => (u.from, u.to))
            .Select(g => $"{Shown(g.Key.from)} -> {Shown(g.Key.to)}: {g.First().where} (and {g.Count() - 1} more)")
            .Order()
            .ToList();

    private static string Shown(string layer) => layer.Length == 0 ? "boot" : layer;

    private static void None(string what, List<string> found) =>
        Assert.True(found.Count == 0, $"{what}:\n" + string.Join("\n", found));

    private static readonly System.Reflection.Assembly Game = typeof(GameBoot).Assembly;

    /// <summary>A type of the game's own (the compiler adds a few attribute types of its own to the assembly).</summary>
    private static bool IsGame(Type t) => t.Assembly == Game && t.Namespace?.StartsWith("Tarn.Game", StringComparison.Ordinal) == true;

    [Fact]
    public void Every_namespace_of_the_game_has_a_place_in_the_order()
    {
        var layers = Game.GetTypes().Where(IsGame).Select(t => LayerOf(t.Namespace!)).Distinct();
        Assert.All(layers, l => Assert.True(Rank(l) >= 0, $"the layer \"{l}\" has no place in the order"));
    }

    [Fact]
    public void Compiled_code_uses_only_its_own_layer_and_the_ones_below()
    {
        var uses =
            from type in Game.GetTypes().Where(IsGame)
            from use in TypeReferences.Of(type)
            where IsGame(use.used)
            select (LayerOf(type.Namespace!), LayerOf(use.used.Namespace!), $"{type.FullName}.{use.where} uses {use.used.FullName}");
        None("uses against the order", Breaches(uses));
    }

    private static readonly Regex NamespaceLine = new(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);
    private static readonly Regex UsingLine = new(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Tarn\.Game[\w.]*)\s*;", RegexOptions.Multiline);

    private static string GameSource { get; } = FindGameSource();

    private static string FindGameSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tarn.slnx"))) return Path.Combine(dir.FullName, "src", "Tarn.Game");
        throw new DirectoryNotFoundException("Tarn.slnx");
    }

    /// <summary>The game's source files with their folder's layer, build output left out.</summary>
    private static IEnumerable<(string path, string layer, string text)> SourceFiles() =>
        from file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
        let rel = Path.GetRelativePath(GameSource, file).Replace('\\', '/')
        where !rel.StartsWith("bin/", StringComparison.Ordinal) && !rel.StartsWith("obj/", StringComparison.Ordinal)
        let folder = Path.GetDirectoryName(rel)!.Replace('\\', '/').Replace('/', '.')
        select (rel, LayerOf(folder), File.ReadAllText(file));

    [Fact]
    public void Each_file_declares_the_namespace_of_its_folder_and_imports_only_what_its_layer_may_use()
    {
        // The compiled check sees namespaces; this one ties them to folders and catches the
        // constants the compiler inlines.
        var misplaced = new List<string>();
        var uses = new List<(string, string, string)>();
        foreach (var (path, layer, text) in SourceFiles())
        {
            var ns = NamespaceLine.Match(text);
            if (!ns.Success || LayerOf(ns.Groups[1].Value) != layer)
                misplaced.Add($"{path}: namespace {(ns.Success ? ns.Groups[1].Value : "missing")} is not of the folder's layer {Shown(layer)}");
            foreach (Match u in UsingLine.Matches(text))
                uses.Add((layer, LayerOf(u.Groups[1].Value), $"{path} imports {u.Groups[1].Value}"));
        }
        None("files outside their folder's namespace", misplaced);
        None("imports against the order", Breaches(uses));
    }
}
