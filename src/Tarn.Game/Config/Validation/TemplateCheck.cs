using System.Text.Json;
using Tarn.Engine.Templates;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Reads every node template: the JSON files under "Prefabs/" (any depth) and directly in
/// "spineAni/" (the skeleton data lives in the subfolders); sprite settings ("*.sprite.json") are not templates.
/// </summary>
internal static class TemplateCheck
{
    public static int Run(string contentRoot, ProblemList problems)
    {
        var files = Find(contentRoot, "Prefabs", SearchOption.AllDirectories)
            .Concat(Find(contentRoot, "spineAni", SearchOption.TopDirectoryOnly));
        var count = 0;
        foreach (var file in files)
        {
            count++;
            var relative = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            var text = File.ReadAllText(file);
            try
            {
                Template.Parse(relative[..^".json".Length], text);
            }
            catch (JsonException e)
            {
                problems.Add(ProblemKind.Json, relative, null, null, JsonErrors.Describe(e, text));
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
            {
                problems.Add(ProblemKind.Json, relative, null, null, e.Message);
            }
        }
        return count;
    }

    private static IEnumerable<string> Find(string root, string folder, SearchOption depth)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.json", depth)
            .Where(f => !f.EndsWith(".sprite.json", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
    }
}
