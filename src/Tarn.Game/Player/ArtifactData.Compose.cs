using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// Composition: every five unlocked gems of one artifact and grade (grade 4 or lower) become one
/// random gem of the next grade, pass after pass until no group reaches five.
/// </summary>
public sealed partial class ArtifactData
{
    /// <summary>Set when the last composition made anything.</summary>
    public bool hasMerge;

    /// <summary>Composes all that can be composed; true when anything was.</summary>
    public bool merger5X()
    {
        hasMerge = false;
        tryCompose();
        if (!hasMerge) return false;
        // A stable sort, so stacks of one grade keep their inventory order.
        var sorted = gemList.OrderByDescending(g => g._Grade).ToList();
        gemList.Clear();
        gemList.AddRange(sorted);
        saveGemList();
        PlayerEvents.publish(GameManager.GEM_LIST_UPDATE);
        return true;
    }

    public void tryCompose()
    {
        var gems = ConfigManager.getConfig<GemLo>();
        while (true)
        {
            var groups = new Dictionary<string, List<GemGoodsStruct>>();
            foreach (var g in gemList)
            {
                if (g.isLock || g._Grade < 1 || g._Grade > 4) continue;
                var key = g._Artifact + "_" + g._Grade;
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<GemGoodsStruct>();
                list.Add(g);
            }
            var drawn = new List<int>();
            foreach (var group in groups.Values)
            {
                var sum = group.Sum(g => (long)g.num);
                var next = gems.getList(group[0]._Grade + 1);
                // With no gem of the next grade in the table nothing can be made, so nothing is taken.
                if (sum < 5 || next.Count == 0) continue;
                var k = (int)Math.Min(sum / 5, int.MaxValue / 5);
                calc_del_raw(5 * k, group);
                for (var i = 0; i < k; i++) drawn.Add(next[GameRandom.Range(0, next.Count)].Id);
            }
            if (drawn.Count == 0) return;
            hasMerge = true;
            foreach (var id in drawn) gemList_append(id, false, 1);
        }
    }

    /// <summary>Takes <paramref name="delNum"/> gems from the group's stacks in order; the stack that would pass the number keeps the rest.</summary>
    public void calc_del_raw(int delNum, List<GemGoodsStruct> list)
    {
        var total = 0;
        foreach (var g in list)
        {
            if (total + g.num <= delNum)
            {
                gemList.Remove(g);
                total += g.num;
                if (total == delNum) return;
            }
            else
            {
                g.num -= delNum - total;
                return;
            }
        }
    }
}
