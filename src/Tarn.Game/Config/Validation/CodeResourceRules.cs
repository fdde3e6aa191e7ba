using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The templates and sounds the battle code names ship, and each animation the code plays exists on
/// the skeleton of the node that plays it (a missing one would leave an effect that never ends).
/// </summary>
internal sealed class CodeResourceRules(ContentTables tables, ProblemList problems, string contentRoot) : Rules(tables, problems)
{
    private const string Code = "battle code";

    public override void Run()
    {
        foreach (var path in BattleResources.Templates)
            if (!TemplateCheck.ResourceExists(contentRoot, typeof(Template), path))
                P.AddOnce("resource:" + path, ProblemKind.Resource, Code, null, null, $"template {path} is missing");
        foreach (var id in BattleResources.Sounds)
        {
            var path = SoundCtrl.SoundFolder + id;
            if (!TemplateCheck.ResourceExists(contentRoot, typeof(AudioClip), path))
                P.AddOnce("resource:" + path, ProblemKind.Resource, Code, null, null, $"sound {path} is missing");
        }
        foreach (var played in BattleResources.Animations) CheckAnimation(played);
    }

    private void CheckAnimation(BattleResources.Played played)
    {
        // A template that is missing or does not read is reported above or by the template check.
        var root = ReadTemplate(played.Template);
        if (root == null) return;
        var where = played.Node == "" ? played.Template : played.Template + " " + played.Node;
        var dataPath = SkeletonPath(root, played.Node);
        if (dataPath == null)
        {
            P.Add(ProblemKind.Resource, Code, null, null, $"{where} has no skeleton to play \"{played.Animation}\"");
            return;
        }
        var file = Path.Combine(contentRoot, dataPath + ".json");
        // The template check reports a skeleton file that is missing.
        if (!File.Exists(file)) return;
        try
        {
            if (SkeletonJson.Parse(dataPath, File.ReadAllText(file)).FindAnimation(played.Animation) == null)
                P.Add(ProblemKind.Resource, Code, null, null, $"{where}: skeleton {dataPath} has no animation \"{played.Animation}\"");
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            P.AddOnce("skeleton:" + dataPath, ProblemKind.Json, dataPath + ".json", null, null, e.Message);
        }
    }

    private TemplateNode? ReadTemplate(string path)
    {
        var file = Path.Combine(contentRoot, path + ".json");
        if (!File.Exists(file)) return null;
        try
        {
            return Template.Parse(path, File.ReadAllText(file)).Root;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The skeleton data path on the node at <paramref name="nodePath"/>, or null when it has none.</summary>
    private static string? SkeletonPath(TemplateNode root, string nodePath)
    {
        TemplateNode? node = root;
        foreach (var part in nodePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.Children.FirstOrDefault(c => c.Name == part);
        var skeleton = node?.Components.FirstOrDefault(c => c.Type == nameof(SkeletonAnimation));
        return skeleton != null && skeleton.Values.TryGetValue("dataPath", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}
