using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>The damage statistics: one row per hero, then per augment, with the total the loot is picked by.</summary>
public sealed partial class ResultUI
{
    public const string RowTemplate = "Prefabs/UI/CumulativeItem";
    public const float RowLeftX = -260, RowRightX = 75, RowTopY = 400, RowStep = 122;

    /// <summary>
    /// Totals per attacker of one kind, scanning from the last record to the first and taking the
    /// records out of the list; the attackers come in the order the scan first meets them.
    /// </summary>
    public static List<(int id, float damage)> collect(List<DamageCollectData> records, int fighterType)
    {
        var totals = new List<(int id, float damage)>();
        for (int i = records.Count - 1; i >= 0; i--)
        {
            var r = records[i];
            if (r.fighterType != fighterType) continue;
            var at = totals.FindIndex(t => t.id == r.fighterId);
            if (at < 0) totals.Add((r.fighterId, r.damage));
            else totals[at] = (r.fighterId, totals[at].damage + r.damage);
            records.RemoveAt(i);
        }
        return totals;
    }

    /// <summary>Where the k-th row goes: two columns, heroes first, top to bottom.</summary>
    public static Vector2 rowPosition(int k) => new(k % 2 == 0 ? RowLeftX : RowRightX, RowTopY - k / 2 * RowStep);

    /// <summary>
    /// Lays out the rows for the battle's records and returns the total damage. It scans a copy: the
    /// battle's own records stay as the battle left them (a replay compares them) until the next
    /// battle starts.
    /// </summary>
    private float showStats(List<DamageCollectData> battleRecords)
    {
        var records = new List<DamageCollectData>(battleRecords);
        var rows = collect(records, 1);
        var heroCount = rows.Count;
        rows.AddRange(collect(records, 3));
        var template = LoaderManager.loadLocalRes<Template>(RowTemplate);
        float total = 0;
        for (int k = 0; k < rows.Count; k++)
        {
            total += rows[k].damage;
            if (template == null) continue;
            var row = template.Instantiate(Node);
            row.AnchoredPosition = rowPosition(k);
            var item = row.GetComponent<CumulativeItem>();
            item?.setData(k < heroCount ? 1 : 3, rows[k].id, rows[k].damage);
            if (item != null) cumulativeArr.Add(item);
        }
        return total;
    }
}
