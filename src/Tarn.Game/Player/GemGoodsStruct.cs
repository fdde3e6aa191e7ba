using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Player;

/// <summary>One stack of the gem inventory, with the artifact and grade of its gem copied from the gem table.</summary>
public sealed class GemGoodsStruct
{
    public int id;
    public int num;
    public bool isLock;
    public int _Artifact;
    public int _Grade;

    public GemGoodsStruct()
    {
    }

    public GemGoodsStruct(int id, int num, bool isLock)
    {
        this.id = id;
        this.num = num;
        this.isLock = isLock;
        var row = ConfigManager.getConfig<GemLo>().getDataById(id);
        _Artifact = row?.Artifact ?? 0;
        _Grade = row?.Grade ?? 0;
    }

    /// <summary>The stored form: id, count and lock flag joined with "_".</summary>
    public string encode() => id + "_" + num + "_" + (isLock ? 1 : 0);
}
