using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>Which unit is nearest, for units looking for a target. Distances are Euclidean between anchored positions.</summary>
public sealed partial class TarnGame
{
    /// <summary>No search reaches farther than the height of the field.</summary>
    public const float SearchLimit = 1920;
    /// <summary>An enemy above this height has not come onto the field yet.</summary>
    public const float FieldTop = 1024;

    /// <summary>
    /// Type 1, an enemy looking for a target: a standing scarecrow within <paramref name="range"/>, else the
    /// nearest hero within it, else the wall when it is within <paramref name="range"/> straight below or
    /// above (the wall spans the field, so only the height counts). Type 2, a hero looking for a target:
    /// the nearest enemy on the field that is ready, whatever the range. Ties go to the earlier unit.
    /// </summary>
    public BaseFighter? find(int type, Vector2 curr, int range)
    {
        if (type == 1) return findForEnemy(curr, range);
        if (type == 2) return nearest(enemys, curr, SearchLimit, readyOnly: true);
        return null;
    }

    private BaseFighter? findForEnemy(Vector2 curr, int range)
    {
        var decoy = scarecrow;
        if (decoy.IsAlive() && !decoy!.isDie && Vector2.Distance(decoy.pos, curr) < range) return decoy;
        var hero = nearest(friends, curr, MathF.Min(range, SearchLimit), readyOnly: false);
        if (hero != null) return hero;
        var wall = tower;
        if (wall != null && !wall.isDie && Vector2.Distance(wall.pos, new Vector2(0, curr.Y)) < range) return wall;
        return null;
    }

    private static T? nearest<T>(List<T> units, Vector2 curr, float limit, bool readyOnly) where T : BaseFighter
    {
        T? best = null;
        float bestSq = limit * limit;
        foreach (var u in units)
        {
            if (u.isDie || (readyOnly && u is Enemy { isReady: false })) continue;
            float d = Vector2.DistanceSquared(u.pos, curr);
            // Strictly nearer: on a tie the earlier unit stays.
            if (d < bestSq)
            {
                best = u;
                bestSq = d;
            }
        }
        return best;
    }

    /// <summary>The first enemy with fighter id <paramref name="id"/>, if it is alive and ready; the search stops at the first match.</summary>
    public Enemy? findEnemy(int id)
    {
        foreach (var e in enemys)
            if (e.Gid == id) return !e.isDie && e.isReady ? e : null;
        return null;
    }

    /// <summary>The position of the lowest enemy on the field (the earliest on ties); (0, 1024) when there is none.</summary>
    public Vector2 findEnemyMinY()
    {
        var lowest = new Vector2(0, FieldTop);
        bool found = false;
        foreach (var e in enemys)
        {
            var p = e.pos;
            if (p.Y < FieldTop && (!found || p.Y < lowest.Y))
            {
                lowest = p;
                found = true;
            }
        }
        return lowest;
    }
}
