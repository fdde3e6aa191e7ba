using System.Numerics;
using System.Runtime.InteropServices;
using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The victim scans. Every flying weapon walks the whole victim list each frame, so the distance
/// scans run over the frame's shared snapshot of positions (<see cref="VictimSnapshot"/>) and touch a
/// unit only when it is near. No scan delivers while walking.
/// </summary>
public abstract partial class StrikingWeapon
{
    protected bool within(BaseFighter v, float radius) =>
        Vector2.DistanceSquared(Node.AnchoredPosition, v.pos) <= radius * radius;

    private VictimSnapshot? snapshot() =>
        enemys != null ? VictimSnapshot.Of(enemys) : friends != null ? VictimSnapshot.Of(friends) : null;

    /// <summary>The first living victim within <paramref name="radius"/>, in list order.</summary>
    protected BaseFighter? firstWithin(float radius)
    {
        var snap = snapshot();
        if (snap == null) return null;
        var at = Node.AnchoredPosition;
        float r2 = radius * radius;
        for (int i = snap.NextWithin(0, at, r2); i >= 0; i = snap.NextWithin(i + 1, at, r2))
        {
            var v = snap.Live(i);
            if (v != null) return v;
        }
        return null;
    }

    /// <summary>Notes every living victim within <paramref name="radius"/> in list order, except <paramref name="skip"/> and, when asked, those already passed.</summary>
    protected void noteWithin(float radius, bool skipPassed, BaseFighter? skip = null)
    {
        _hits.Clear();
        var snap = snapshot();
        if (snap == null) return;
        var at = Node.AnchoredPosition;
        float r2 = radius * radius;
        for (int i = snap.NextWithin(0, at, r2); i >= 0; i = snap.NextWithin(i + 1, at, r2))
        {
            var v = snap.Live(i);
            if (v == null || v == skip || (skipPassed && passEnemyGid.Contains(v.Gid))) continue;
            _hits.Add((v, v.Gid));
        }
    }

    /// <summary>Notes every living victim not hit yet whose world position lies in <paramref name="area"/>.</summary>
    protected void noteInside(in Area area)
    {
        _hits.Clear();
        if (enemys != null) NoteInside<Enemy>(CollectionsMarshal.AsSpan(enemys), area);
        else if (friends != null) NoteInside<Friend>(CollectionsMarshal.AsSpan(friends), area);
    }

    private void NoteInside<T>(ReadOnlySpan<T> victims, in Area area) where T : BaseFighter
    {
        // A unit's world position is its parent's transform applied to its local position; the units
        // share a parent, whose transform is worked out once instead of once per unit.
        Node? parent = null;
        var toWorld = Matrix3x2.Identity;
        foreach (var v in victims)
        {
            if (v.isDie) continue;
            var node = v.Node;
            if (node.Parent != parent)
            {
                parent = node.Parent;
                toWorld = parent?.WorldMatrix ?? Matrix3x2.Identity;
            }
            if (!area.Contains(Vector2.Transform(node.LocalPosition, toWorld)) || passEnemyGid.Contains(v.Gid)) continue;
            _hits.Add((v, v.Gid));
        }
    }
}
