using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// Where the units of one victim list stood when a weapon first scanned it in this frame, shared by
/// every weapon scanning that list. Hundreds of weapons each walk the whole list every frame;
/// reading the positions from one small array costs a fraction of reaching into every unit's node.
/// </summary>
/// <remarks>
/// Taken again in the next frame and whenever the list's length changed. Units move in the battle
/// step, which runs before the weapons in a frame, so positions hold for the frame. A unit that died,
/// left the field or was reused since is recognised by its state and id and skipped.
/// </remarks>
internal sealed class VictimSnapshot
{
    // A few lists at once: the battle's two lists and the odd single-victim list of a strike-back.
    private static readonly VictimSnapshot[] Cache = [new(), new(), new(), new()];
    private static int _evict;

    private object? _list;
    private int _frame = -1;

    public int count;
    public BaseFighter[] units = [];
    public int[] gids = [];
    // Coordinates apart, so that distances are tested several units at a time.
    public float[] xs = [];
    public float[] ys = [];

    public static VictimSnapshot Of<T>(List<T> list) where T : BaseFighter
    {
        VictimSnapshot? slot = null;
        foreach (var s in Cache)
            if (ReferenceEquals(s._list, list)) slot = s;
        if (slot == null)
        {
            slot = Cache[_evict];
            _evict = (_evict + 1) % Cache.Length;
        }
        if (!ReferenceEquals(slot._list, list) || slot._frame != Time.frameCount || slot.count != list.Count) slot.Take(list);
        return slot;
    }

    /// <summary>The first index from <paramref name="from"/> on whose unit stood within √<paramref name="r2"/> of <paramref name="at"/>; -1 when none did.</summary>
    public int NextWithin(int from, Vector2 at, float r2)
    {
        int i = from;
        int width = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated)
        {
            var ax = new Vector<float>(at.X);
            var ay = new Vector<float>(at.Y);
            var limit = new Vector<float>(r2);
            for (; i <= count - width; i += width)
            {
                var dx = new Vector<float>(xs, i) - ax;
                var dy = new Vector<float>(ys, i) - ay;
                if (Vector.LessThanOrEqualAny(dx * dx + dy * dy, limit)) break;
            }
        }
        for (; i < count; i++)
        {
            float dx = xs[i] - at.X, dy = ys[i] - at.Y;
            if (dx * dx + dy * dy <= r2) return i;
        }
        return -1;
    }

    /// <summary>The unit <paramref name="i"/> when it is still the same living unit on the field.</summary>
    public BaseFighter? Live(int i)
    {
        var v = units[i];
        return v.isDie || v.Gid != gids[i] || !v.Node.ActiveInHierarchy ? null : v;
    }

    private void Take<T>(List<T> list) where T : BaseFighter
    {
        int n = list.Count;
        if (units.Length < n)
        {
            int size = Math.Max(n, units.Length * 2);
            units = new BaseFighter[size];
            gids = new int[size];
            xs = new float[size];
            ys = new float[size];
        }
        for (int i = 0; i < n; i++)
        {
            var v = list[i];
            units[i] = v;
            gids[i] = v.Gid;
            var p = v.pos;
            xs[i] = p.X;
            ys[i] = p.Y;
        }
        Array.Clear(units, n, count > n ? count - n : 0);
        count = n;
        _list = list;
        _frame = Time.frameCount;
    }

    /// <summary>Forgets every list and unit (a new run).</summary>
    public static void Reset()
    {
        foreach (var s in Cache)
        {
            s._list = null;
            s._frame = -1;
            Array.Clear(s.units);
            s.count = 0;
        }
        _evict = 0;
    }
}
