namespace Tarn.Game.Config.Tables;

/// <summary>One wave: when it begins, how often its group comes, and what the group holds.</summary>
public sealed class WaveLoItem : TableRow
{
    public int RespawnTime;
    public int EnemyAtkUp;
    public int EnemyHpUp;
    public int RespawnCoolTime;
    public int[] EnemyId = [];
    public int[] EnemyValue = [];
    public int BossId;
}

public sealed class WaveLo : IdTable<WaveLoItem>
{
    /// <summary>
    /// The waves of stage <paramref name="lv"/>, in the stage's order; a wave id without a row gives a
    /// null entry, and a missing stage gives an empty list.
    /// </summary>
    public List<WaveLoItem?> getLevelEnemyList(int lv)
    {
        var list = new List<WaveLoItem?>();
        var stage = ConfigManager.getConfig<StageLo>().getDataById(lv);
        if (stage == null) return list;
        foreach (var id in stage.WaveId) list.Add(getDataById(id));
        return list;
    }
}
