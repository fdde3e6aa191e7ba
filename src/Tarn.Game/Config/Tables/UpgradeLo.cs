namespace Tarn.Game.Config.Tables;

/// <summary>One artifact level: the cost of the next level and the bonus the level gives.</summary>
public sealed class UpgradeLoItem : TableRow
{
    public int Artifact;
    public int Level;
    public int SocketOpen;
    public int ItemId;
    public int Amount;
    public int Silver;
    public int ExtraDamage;
    public int CastleHp;
    public int Hp;
    public int Cri;
    public int CriDmg;
    public string DescId = "";
}

/// <summary>
/// Artifact levels by artifact. Each artifact's list is kept latest-row-first, so of two rows for the
/// same level the one later in the file wins.
/// </summary>
public sealed class UpgradeLo : Table<UpgradeLoItem>
{
    public Dictionary<int, List<UpgradeLoItem>>? dic6;

    public void parse()
    {
        if (dic6 != null) return;
        dic6 = new Dictionary<int, List<UpgradeLoItem>>();
        for (var i = data.Count - 1; i >= 0; i--)
        {
            var row = data[i];
            if (!dic6.TryGetValue(row.Artifact, out var list)) dic6[row.Artifact] = list = new List<UpgradeLoItem>();
            list.Add(row);
        }
        data = new List<UpgradeLoItem>();
    }

    public UpgradeLoItem? getDataBy(int artifactType, int lv)
    {
        parse();
        if (!dic6!.TryGetValue(artifactType, out var list)) return null;
        // A plain walk: a predicate would capture the level and allocate on every look-up.
        foreach (var row in list)
            if (row.Level == lv) return row;
        return null;
    }

    /// <summary>Artifact rows are reached by artifact and level only.</summary>
    public UpgradeLoItem? getDataById(int id) => null;
}
