using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The templates and sounds the battle code names ship, each animation the code plays, skin it puts
/// on and bone it turns exists on the skeleton of the node concerned (a missing animation would leave
/// an effect that never ends), and each node the code looks up is in its template.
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
        foreach (var played in BattleResources.Animations) CheckSkeleton(played.Template, played.Node, "animation", played.Animation, HasAnimation);
        foreach (var worn in BattleResources.Skins) CheckSkeleton(worn.Template, worn.Node, "skin", worn.Name, HasSkin);
        foreach (var turned in BattleResources.Bones) CheckSkeleton(turned.Template, turned.Node, "bone", turned.Name, HasBone);
        foreach (var part in BattleResources.Parts) CheckPart(part);
    }

    private static bool HasAnimation(SkeletonData data, string name) => data.FindAnimation(name) != null;

    private static bool HasSkin(SkeletonData data, string name) => data.HasSkin(name);

    private static bool HasBone(SkeletonData data, string name) => data.FindBoneIndex(name) >= 0;

    /// <summary>The skeleton on <paramref name="nodePath"/> of <paramref name="template"/> has the <paramref name="what"/> the code names.</summary>
    private void CheckSkeleton(string template, string nodePath, string what, string name, Func<SkeletonData, string, bool> has)
    {
        // A template that is missing or does not read is reported above or by the template check.
        var root = ReadTemplate(template);
        if (root == null) return;
        var where = nodePath == "" ? template : template + " " + nodePath;
        var dataPath = SkeletonPath(root, nodePath);
        if (dataPath == null)
        {
            P.Add(ProblemKind.Resource, Code, null, null, $"{where} has no skeleton for the {what} \"{name}\"");
            return;
        }
        var file = Path.Combine(contentRoot, dataPath + ".json");
        // The template check reports a skeleton file that is missing.
        if (!File.Exists(file)) return;
        try
        {
            if (!has(SkeletonJson.Parse(dataPath, File.ReadAllText(file)), name))
                P.Add(ProblemKind.Resource, Code, null, null, $"{where}: skeleton {dataPath} has no {what} \"{name}\"");
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            P.AddOnce("skeleton:" + dataPath, ProblemKind.Json, dataPath + ".json", null, null, e.Message);
        }
    }

    private void CheckPart(BattleResources.Part part)
    {
        var root = ReadTemplate(part.Template);
        if (root != null && Find(root, part.Path) == null)
            P.Add(ProblemKind.Resource, Code, null, null, $"{part.Template} has no node \"{part.Path}\"");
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
        var node = Find(root, nodePath);
        var skeleton = node?.Components.FirstOrDefault(c => c.Type == nameof(SkeletonAnimation));
        return skeleton != null && skeleton.Values.TryGetValue("dataPath", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }

    /// <summary>The node at the path of names below <paramref name="root"/> ("" for the root), or null.</summary>
    private static TemplateNode? Find(TemplateNode root, string nodePath)
    {
        TemplateNode? node = root;
        foreach (var part in nodePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.Children.FirstOrDefault(c => c.Name == part);
        return node;
    }
}
