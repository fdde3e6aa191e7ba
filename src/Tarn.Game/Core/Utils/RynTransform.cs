using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// Canvas positions of interface nodes by summing anchored positions up the parent chain, stopping
/// below the canvas node. Exact for nodes whose ancestors are centred, unscaled and unrotated, which
/// is how the screens that use it are laid out.
/// </summary>
public static class RynTransform
{
    /// <summary>The sum of the anchored positions of <paramref name="from"/> and its ancestors below the canvas.</summary>
    private static Vector2 SumBelow(Node worldCanvas, Node? from)
    {
        var sum = Vector2.Zero;
        for (var n = from; n != null && n != worldCanvas; n = n.Parent) sum += n.AnchoredPosition;
        return sum;
    }

    public static Vector2 toUIWorldPosition(Node worldCanvas, Node ui) => SumBelow(worldCanvas, ui);

    /// <summary>The canvas position <paramref name="ui"/> would have with <paramref name="localPos"/> as its anchored position.</summary>
    public static Vector2 toUIWorldPosition(Node worldCanvas, Node ui, Vector2 localPos) => localPos + SumBelow(worldCanvas, ui.Parent);

    /// <summary>The anchored position a child of <paramref name="uiParent"/> needs to sit at that canvas position.</summary>
    public static Vector2 toUILocalPosition(Node worldCanvas, Vector2 uiWorldPosition, Node uiParent) =>
        uiWorldPosition - SumBelow(worldCanvas, uiParent);

    /// <summary>A pointer position (already in reference space) in the canvas rectangle's own space.</summary>
    public static Vector2 mouseToUIWorldPosition(Node worldCanvas, Vector2 mousePosition) => worldCanvas.WorldToLocal(mousePosition);

    /// <summary>The node's world position in the overlay container's space.</summary>
    public static Vector2 testWorldPosition(Node ui) => RynUtils.localToGlobal(ui, Vector2.Zero);
}
