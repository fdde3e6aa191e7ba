using System.Globalization;
using System.Text;

namespace Tarn.TableGen;

/// <summary>The stage curve at a glance, for tuning: length, hit points sent, loot tiers, and the heroes open by then.</summary>
public static class Summary
{
    public static string Stages()
    {
        var sb = new StringBuilder("| Stage | Waves | Last wave at (s) | Enemy HP sent | Loot tiers (damage) | Bosses |\n|---|---|---|---|---|---|\n");
        foreach (var s in TableGen.Stages.All)
        {
            var lastStart = s.Waves.Take(s.Waves.Length - 1).Sum(w => w.Seconds);
            var bosses = string.Join(", ", s.Waves.Where(w => w.Boss != 0).Select(w => Enemies.Get(w.Boss).Name));
            sb.Append(CultureInfo.InvariantCulture,
                $"| {s.Id} | {s.Waves.Length} | {lastStart} | {TableGen.Stages.SpawnedHp(s):0} | " +
                $"{TableGen.Stages.Threshold(s, 0.15)} / {TableGen.Stages.Threshold(s, 0.45)} / {TableGen.Stages.Threshold(s, 0.8)} | {bosses} |\n");
        }
        return sb.ToString();
    }
}
