using System.Text.Json.Nodes;
using Tarn.ArtGen.Rigging;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The template of a battle unit, "spineAni/&lt;name&gt;": a root the size of the unit's body with the
/// skeleton on its child "entity" (which the game mirrors to face right), idling from the start.
/// </summary>
public static class Units
{
    public const float Width = 60, Height = 100;

    /// <param name="behaviour">The unit's component on the root (its class name), or null for none.</param>
    public static void Template(Output o, Rig r, string? behaviour, params JsonObject[] extraChildren)
    {
        var entity = Templates.Node("entity", 0, 0).With(Templates.Skeleton(r, "1_daiji"));
        var children = new JsonObject[] { entity }.Concat(extraChildren).ToArray();
        var root = Templates.Node(r.Name, Width, Height, children);
        if (behaviour != null) root.With(Templates.Behaviour(behaviour));
        o.Json(r.Folder, root);
    }
}
