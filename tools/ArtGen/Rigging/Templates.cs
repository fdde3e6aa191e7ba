using System.Text.Json.Nodes;

namespace Tarn.ArtGen.Rigging;

/// <summary>Node templates (the engine's template JSON) for generated art.</summary>
public static class Templates
{
    public static JsonObject Node(string name, float w, float h, params JsonObject[] children)
    {
        var n = new JsonObject { ["name"] = name, ["size"] = new JsonArray(w, h) };
        if (children.Length > 0) n["children"] = new JsonArray(children);
        return n;
    }

    /// <summary>Adds a component (type plus members) to a template node.</summary>
    public static JsonObject With(this JsonObject node, JsonObject component)
    {
        if (!node.ContainsKey("components")) node["components"] = new JsonArray();
        ((JsonArray)node["components"]!).Add(component);
        return node;
    }

    public static JsonObject At(this JsonObject node, float x, float y)
    {
        node["pos"] = new JsonArray(x, y);
        return node;
    }

    public static JsonObject Inactive(this JsonObject node)
    {
        node["active"] = false;
        return node;
    }

    public static JsonObject Pivot(this JsonObject node, float x, float y)
    {
        node["pivot"] = new JsonArray(x, y);
        return node;
    }

    public static JsonObject Skeleton(Rig rig, string startingAnimation = "")
    {
        var c = new JsonObject { ["type"] = "SkeletonAnimation", ["dataPath"] = rig.DataPath };
        if (startingAnimation.Length > 0) c["startingAnimation"] = startingAnimation;
        return c;
    }

    /// <summary>A game component with no members set, by its class name (the behaviour that drives the node).</summary>
    public static JsonObject Behaviour(string type) => new() { ["type"] = type };

    public static JsonObject Image(string sprite) => new() { ["type"] = "Image", ["sprite"] = sprite, ["raycastTarget"] = false };
}
