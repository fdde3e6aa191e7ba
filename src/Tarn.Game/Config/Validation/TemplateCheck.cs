using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Templates;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Reads every node template: the JSON files under "Prefabs/" (any depth) and directly in
/// "spineAni/" (the skeleton data lives in the subfolders); sprite settings ("*.sprite.json") are not templates.
/// </summary>
internal static class TemplateCheck
{
    /// <summary>Reads and lints every template; the texts their labels show go into <paramref name="texts"/> for the font check.</summary>
    public static int Run(string contentRoot, ProblemList problems, List<TemplateText> texts)
    {
        // Templates name the game's components too; building one in the game registers them the same way.
        ComponentRegistry.RegisterAssembly(typeof(TemplateCheck).Assembly);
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
                var template = Template.Parse(relative[..^".json".Length], text);
                CollectTexts(template.Root, template.Root.Name, relative, texts);
                foreach (var p in TemplateLint.Check(template.Root, (type, path) => ResourceExists(contentRoot, type, path)))
                    problems.Add(p.MissingResource ? ProblemKind.Resource : ProblemKind.Data, relative, null,
                        $"{p.NodePath} {p.Component}.{p.Member}", p.Message);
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

    private static void CollectTexts(TemplateNode node, string path, string file, List<TemplateText> texts)
    {
        foreach (var c in node.Components)
            if (c.Values.TryGetValue("text", out var v) && v.ValueKind == JsonValueKind.String)
                texts.Add(new TemplateText(file, $"{path} {c.Type}.text", v.GetString()!));
        foreach (var child in node.Children) CollectTexts(child, path + "/" + child.Name, file, texts);
    }

    private static readonly Dictionary<Type, string[]> Extensions = new()
    {
        [typeof(Sprite)] = [".png", ".jpg", ".jpeg"],
        [typeof(Texture)] = [".png", ".jpg", ".jpeg"],
        [typeof(AudioClip)] = [".ogg", ".wav"],
        [typeof(TextAsset)] = [".json", ".txt", ".bytes"],
        [typeof(Template)] = [".json"],
        [typeof(Tarn.Engine.Skeletal.SkeletonData)] = [".json"],
    };

    /// <summary>A file for the resource path with one of the extensions its type loads from, inside the content folder.</summary>
    public static bool ResourceExists(string root, Type type, string path) =>
        !path.Contains("..") && !Path.IsPathRooted(path)
        && Extensions.TryGetValue(type, out var exts) && exts.Any(e => File.Exists(Path.Combine(root, path + e)));

    private static IEnumerable<string> Find(string root, string folder, SearchOption depth)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.json", depth)
            .Where(f => !f.EndsWith(".sprite.json", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
    }
}

/// <summary>A text written into a template, with where it stands.</summary>
internal sealed record TemplateText(string File, string Where, string Text);
