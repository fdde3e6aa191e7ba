using System.Numerics;
using System.Text.Json;

namespace Tarn.Engine.Templates;

/// <summary>
/// A node tree stored as JSON under the content root. One object per node:
/// <code>
/// { "name": "MainUI", "active": true,
///   "anchorMin": [0,0], "anchorMax": [1,1], "pivot": [0.5,0.5],
///   "pos": [0,0], "size": [0,0], "scale": [1,1], "rot": 0,
///   "components": [ { "type": "Image", "sprite": "ui2/bg", "color": "#ffffff" } ],
///   "children": [ ... ] }
/// </code>
/// "stretch": true fills the parent. Component members name public properties or fields of the
/// component class; see <see cref="PropertyWriter"/> for the value forms.
/// </summary>
public sealed class Template
{
    private Template(string path, TemplateNode root)
    {
        Path = path;
        Root = root;
    }

    public string Path { get; }
    public TemplateNode Root { get; }

    public static Template Parse(string path, string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        return new Template(path, TemplateNode.Read(doc.RootElement, path));
    }

    /// <summary>Builds a new copy of the tree under <paramref name="parent"/>.</summary>
    public Node Instantiate(Node? parent) => TemplateBuilder.Build(Root, parent);
}

/// <summary>One node of a template: its layout, flags, components and children, as read from the file.</summary>
public sealed class TemplateNode
{
    public string Name = "Node";
    public bool Active = true;
    public RectLayout Layout = RectLayout.Default;
    public List<TemplateComponent> Components = new();
    public List<TemplateNode> Children = new();

    /// <summary>The resource path of the file this node comes from.</summary>
    public string SourcePath = "";

    internal static TemplateNode Read(JsonElement e, string sourcePath)
    {
        var n = new TemplateNode { SourcePath = sourcePath };
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{sourcePath}: a node must be a JSON object.");
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name": n.Name = p.Value.GetString() ?? "Node"; break;
                case "active": n.Active = p.Value.GetBoolean(); break;
                case "anchorMin": n.Layout.AnchorMin = Vec(p.Value); break;
                case "anchorMax": n.Layout.AnchorMax = Vec(p.Value); break;
                case "anchor": n.Layout.AnchorMin = n.Layout.AnchorMax = Vec(p.Value); break;
                case "pivot": n.Layout.Pivot = Vec(p.Value); break;
                case "pos": n.Layout.AnchoredPosition = Vec(p.Value); break;
                case "size": n.Layout.SizeDelta = Vec(p.Value); break;
                case "scale": n.Layout.LocalScale = p.Value.ValueKind == JsonValueKind.Number ? new Vector2(p.Value.GetSingle()) : Vec(p.Value); break;
                case "rot": n.Layout.LocalRotation = p.Value.GetSingle(); break;
                case "stretch":
                    if (p.Value.GetBoolean()) n.Layout.Stretch();
                    break;
                case "components":
                    foreach (var c in p.Value.EnumerateArray()) n.Components.Add(TemplateComponent.Read(c, sourcePath));
                    break;
                case "children":
                    foreach (var c in p.Value.EnumerateArray()) n.Children.Add(Read(c, sourcePath));
                    break;
                default:
                    // A typo in one member must not cost the whole screen.
                    Log.Write($"Template {sourcePath}: node \"{n.Name}\" has an unknown member \"{p.Name}\".");
                    break;
            }
        }
        return n;
    }

    internal static Vector2 Vec(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new FormatException("A vector is an array of two numbers.");
        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    /// <summary>This node and every descendant, parents first.</summary>
    public IEnumerable<TemplateNode> All()
    {
        yield return this;
        foreach (var c in Children)
            foreach (var d in c.All()) yield return d;
    }
}

/// <summary>A component of a template node: the registered type name and its member values.</summary>
public sealed class TemplateComponent
{
    public string Type = "";
    public Dictionary<string, JsonElement> Values = new();

    internal static TemplateComponent Read(JsonElement e, string sourcePath)
    {
        var c = new TemplateComponent();
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == "type") c.Type = p.Value.GetString() ?? "";
            else c.Values[p.Name] = p.Value.Clone();
        }
        if (c.Type.Length == 0) throw new FormatException($"{sourcePath}: a component has no \"type\".");
        return c;
    }
}
