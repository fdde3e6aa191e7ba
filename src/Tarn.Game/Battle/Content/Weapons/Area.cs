using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The four world corners of a rectangle node (turned and scaled with it), and whether a point lies
/// inside them: a ray towards +x crosses the edges an odd number of times.
/// </summary>
public readonly struct Area
{
    private readonly Vector2 _p0, _p1, _p2, _p3;

    private Area(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
    }

    /// <summary>The node's rectangle in world space, taken now (without the array the node's own corner query makes).</summary>
    public static Area Of(Node node)
    {
        var r = node.Rect;
        var m = node.WorldMatrix;
        return new Area(
            Vector2.Transform(new Vector2(r.X, r.Y), m),
            Vector2.Transform(new Vector2(r.X, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.Y), m));
    }

    public bool Contains(Vector2 point)
    {
        int crossings = Crosses(_p0, _p1, point) + Crosses(_p1, _p2, point) + Crosses(_p2, _p3, point) + Crosses(_p3, _p0, point);
        return (crossings & 1) == 1;
    }

    private static int Crosses(Vector2 a, Vector2 b, Vector2 point)
    {
        if (a.Y == b.Y) return 0;
        if (point.Y < MathF.Min(a.Y, b.Y) || point.Y >= MathF.Max(a.Y, b.Y)) return 0;
        return point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) ? 1 : 0;
    }
}
