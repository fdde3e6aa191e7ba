using System.Reflection;
using System.Text.Json;

namespace Tarn.Engine.Templates;

/// <summary>Marks a string member that holds the path of a resource of <see cref="Type"/>, so templates that name a missing one are caught.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ResourcePathAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>One thing wrong in a template, found without building it.</summary>
public readonly record struct TemplateProblem(string NodePath, string Component, string Member, string Message, bool MissingResource = false);

/// <summary>
/// Finds what building a template would only log: components nobody registered, members a component
/// does not have, values of the wrong form, resources that are not there and node references that
/// point at no node. The content validator runs it over every shipped template.
/// </summary>
public static class TemplateLint
{
    /// <param name="resourceExists">Whether a resource of the given type (Sprite, AudioClip, ...) exists at a path.</param>
    public static List<TemplateProblem> Check(TemplateNode root, Func<Type, string, bool> resourceExists)
    {
        var problems = new List<TemplateProblem>();
        Walk(root, root, root.Name, resourceExists, problems);
        return problems;
    }

    private static void Walk(TemplateNode root, TemplateNode node, string path, Func<Type, string, bool> exists, List<TemplateProblem> problems)
    {
        foreach (var tc in node.Components)
        {
            var type = ComponentRegistry.Find(tc.Type);
            if (type == null)
            {
                problems.Add(new TemplateProblem(path, tc.Type, "type", $"no component named \"{tc.Type}\""));
                continue;
            }
            foreach (var (name, value) in tc.Values)
            {
                var (message, missing) = CheckValue(root, type, name, value, exists);
                if (message != null) problems.Add(new TemplateProblem(path, tc.Type, name, message, missing));
            }
        }
        foreach (var child in node.Children)
            Walk(root, child, path + "/" + child.Name, exists, problems);
    }

    private static (string? Message, bool MissingResource) CheckValue(TemplateNode root, Type component, string name, JsonElement value, Func<Type, string, bool> exists)
    {
        var member = PropertyWriter.FindMember(component, name);
        if (member == null) return ($"{component.Name} has no settable member \"{name}\"", false);
        var memberType = PropertyWriter.MemberType(member);
        var single = PropertyWriter.ElementType(memberType) ?? memberType;
        var values = single != memberType && value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToList() : [value];
        if (PropertyWriter.IsReference(memberType))
            return (values.Select(v => ReferenceProblem(root, v)).FirstOrDefault(m => m != null), false);
        var resourceType = PropertyWriter.IsResource(single) ? single : member.GetCustomAttribute<ResourcePathAttribute>()?.Type;
        if (resourceType != null)
        {
            var missing = values.FirstOrDefault(v => v.ValueKind != JsonValueKind.String || !exists(resourceType, v.GetString()!));
            return missing.ValueKind == JsonValueKind.Undefined ? (null, false) : ($"no {resourceType.Name.ToLowerInvariant()} \"{missing}\"", true);
        }
        try
        {
            PropertyWriter.Convert(value, memberType);
            return (null, false);
        }
        catch (Exception e) when (PropertyWriter.IsValueError(e))
        {
            return (e.Message, false);
        }
    }

    private static string? ReferenceProblem(TemplateNode root, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) return $"a node reference is a path, not {v}";
        var path = v.GetString()!;
        if (path == ".") return null;
        var node = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Children.FirstOrDefault(c => c.Name == part);
            if (node == null) return $"no node \"{path}\"";
        }
        return null;
    }
}
