using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Player;

/// <summary>
/// The battle multipliers of the embedded gems, rebuilt at every battle start and read-only during
/// the battle. Of each effect kind only the last embedded gem (artifact order, then slot order) counts.
/// </summary>
public sealed class GemData
{
    private readonly ArtifactData _artifacts;

    /// <summary>The embedded gems' rows, artifacts 1 to 6, slots in order.</summary>
    public readonly List<GemLoItem> lists = new();
    /// <summary>Damage factor of every hero.</summary>
    public float val_t1 = 1;
    /// <summary>Extra critical chance by hero id.</summary>
    public readonly Dictionary<int, float> val_t2_dic = new();
    /// <summary>Critical damage factor by hero id.</summary>
    public readonly Dictionary<int, float> val_t3_dic = new();
    /// <summary>Factor of the damage that enemies of a kind take.</summary>
    public readonly Dictionary<int, float> val_t8_dic = new();
    /// <summary>Factor of the damage that heroes take from enemies of a kind.</summary>
    public readonly Dictionary<int, float> val_t9_dic = new();
    /// <summary>Extra critical chance against an enemy below 30 % of its hit points.</summary>
    public float val_t12;
    /// <summary>Hero damage factor while the wall is below 70 % of its hit points.</summary>
    public float val_t13 = 1;
    /// <summary>Damage factor by hero id.</summary>
    public readonly Dictionary<int, float> val_t23_dic = new();
    /// <summary>Seconds of invulnerability every hero gets on entering the battlefield.</summary>
    public float wudiTime;
    public float val_t22_1, val_t22_3, val_t22_11, val_t22_17, val_t22_44;

    public GemData(ArtifactData artifacts) => _artifacts = artifacts;

    public void updateCurrEmbedGems()
    {
        Clear();
        var table = ConfigManager.getConfig<GemLo>();
        for (var id = 1; id <= 6; id++)
        {
            var a = _artifacts.getArtifactX(id);
            if (a == null) continue;
            foreach (var slot in a.slots)
                if (slot > 0 && table.getDataById(slot) is { } row) lists.Add(row);
        }
        foreach (var row in lists) Apply(row);
    }

    private void Clear()
    {
        lists.Clear();
        val_t1 = val_t13 = 1;
        val_t12 = wudiTime = 0;
        val_t22_1 = val_t22_3 = val_t22_11 = val_t22_17 = val_t22_44 = 0;
        foreach (var d in new[] { val_t2_dic, val_t3_dic, val_t8_dic, val_t9_dic, val_t23_dic }) d.Clear();
    }

    private void Apply(GemLoItem row)
    {
        var part = row.Value / 10000f;
        switch (row.Type)
        {
            case 1: val_t1 = 1 + part; break;
            case 2: Fill(val_t2_dic, row.Character, part); break;
            case 3: Fill(val_t3_dic, row.Character, 1 + part); break;
            case 8: Fill(val_t8_dic, row.TargetKind, 1 + part); break;
            case 9: Fill(val_t9_dic, row.TargetKind, 1 + part); break;
            case 12: val_t12 = part; break;
            case 13: val_t13 = 1 + part; break;
            case 17: wudiTime = row.Value; break;
            case 22: ApplyAugmentBonus(row.ValueSub, row.Value); break;
            case 23: Fill(val_t23_dic, row.Character, 1 + part); break;
        }
    }

    private void ApplyAugmentBonus(int augmentId, float value)
    {
        switch (augmentId)
        {
            case 1: val_t22_1 = value / 10000f; break;
            case 3: val_t22_3 = value / 10000f; break;
            case 11: val_t22_11 = value; break;
            case 17: val_t22_17 = value; break;
            case 44: val_t22_44 = value / 10000f; break;
        }
    }

    // A later gem of the same kind replaces the earlier one's whole map.
    private static void Fill(Dictionary<int, float> map, int[] keys, float value)
    {
        map.Clear();
        foreach (var k in keys) map[k] = value;
    }

    public float getT1(float raw) => raw * val_t1;

    public float getT2(int charId) => val_t2_dic.GetValueOrDefault(charId);

    public float getT3(int charId, float raw) => val_t3_dic.TryGetValue(charId, out var f) ? raw * f : raw;

    public float getT8(int enemyKind, float raw) => val_t8_dic.TryGetValue(enemyKind, out var f) ? raw * f : raw;

    public float getT9(int enemyKind, float raw) => val_t9_dic.TryGetValue(enemyKind, out var f) ? raw * f : raw;

    public float getT13(float wall_hp_per, float raw) => wall_hp_per < 0.7f ? raw * val_t13 : raw;

    public float getT23(int charId, float raw) => val_t23_dic.TryGetValue(charId, out var f) ? raw * f : raw;

    public float getT12() => val_t12;

    public float get17() => wudiTime;

    public float getT22X1() => val_t22_1;

    public float getT22X3() => val_t22_3;

    public float getT22X11() => val_t22_11;

    public float getT22X17() => val_t22_17;

    public float getT22X44() => val_t22_44;
}
