namespace Tarn.Game.Config.Tables;

/// <summary>One gem kind: the artifact it fits, its grade and its effect.</summary>
public sealed class GemLoItem : TableRow
{
    public bool Open;
    public int Artifact;
    public int Type;
    public int Probability;
    public int UnlockLevel;
    public int[] Character = [];
    public int[] TargetKind = [];
    public int Grade;
    public int UniqueNum;
    public float Value;
    public int ValueType;
    public int ValueSub;
    public int ValueSubType;
    public int ItemId;
}

/// <summary>The gem kinds; closed rows are removed on first use, and each grade's list is built once.</summary>
public sealed class GemLo : Table<GemLoItem>
{
    public bool isparse;
    public readonly Dictionary<int, List<GemLoItem>> dic = new();

    public void parse()
    {
        if (isparse) return;
        isparse = true;
        data.RemoveAll(g => !g.Open);
    }

    public GemLoItem? getDataById(int id)
    {
        parse();
        return data.Find(g => g.Id == id);
    }

    /// <summary>The open gems of one grade, in file order; the same list object every time.</summary>
    public List<GemLoItem> getList(int grade)
    {
        parse();
        if (!dic.TryGetValue(grade, out var list))
        {
            list = data.FindAll(g => g.Grade == grade);
            dic[grade] = list;
        }
        return list;
    }
}
