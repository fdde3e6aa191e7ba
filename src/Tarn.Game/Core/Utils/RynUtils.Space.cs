using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// Geometry helpers. The interface and the battlefield share one reference space (the root canvas),
/// with no cameras, so converting between two nodes' spaces goes through world space directly. The
/// interface root is stretched over the root canvas, so "the overlay container's space" is the
/// canvas's own, with no need to know the screen manager.
/// </summary>
public static partial class RynUtils
{
    private static Node Overlay => Scene.Root;

    /// <summary>A point of <paramref name="parentObj"/>'s space, in the overlay container's space.</summary>
    public static Vector2 localToGlobal(Node parentObj, Vector2 pos) => Overlay.WorldToLocal(parentObj.LocalToWorld(pos));

    /// <summary>A point of the overlay container's space, in <paramref name="parentObj"/>'s space.</summary>
    public static Vector2 globalToLocal(Node parentObj, Vector2 pos) => parentObj.WorldToLocal(Overlay.LocalToWorld(pos));

    /// <summary>The pointer in the overlay container's space.</summary>
    public static Vector2 getMousePosition() => Overlay.WorldToLocal(Pointer.position);

    /// <summary>The point at <paramref name="t"/> of the quadratic curve from start over control to end.</summary>
    public static Vector2 getVec(float t, Vector2 startPosition, Vector2 controlPosition, Vector2 endPosition)
    {
        float a = 1 - t;
        return a * a * startPosition + 2 * t * a * controlPosition + t * t * endPosition;
    }

    /// <summary>The node's rectangle in world space, from its bottom-left and top-right corners.</summary>
    public static RectF getWorldRect(Node rect)
    {
        var c = rect.GetWorldCorners();
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>Whether the two nodes' world rectangles overlap with a positive area (touching edges do not).</summary>
    public static bool isRectranstromIntersectOther(Node rect1, Node rect2) => getWorldRect(rect1).Overlaps(getWorldRect(rect2));
}
