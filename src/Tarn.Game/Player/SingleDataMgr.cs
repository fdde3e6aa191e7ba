using Tarn.Game.Config;

namespace Tarn.Game.Player;

/// <summary>The player's data, created on first use. This first cut carries only the reached stage.</summary>
public sealed class SingleDataMgr
{
    private static SingleDataMgr? _ins;

    public static SingleDataMgr ins => _ins ??= new SingleDataMgr();

    public readonly UserData userData = new();

    public static void Reset() => _ins = null;
}

/// <summary>The saved progress; so far only the highest stage open to play, read from the store.</summary>
public sealed class UserData
{
    public const string StageLvKey = "stageLv";

    /// <summary>The highest stage open to play; stages are numbered from 1.</summary>
    public int stageLv => DataManager.getInt(StageLvKey, 1);
}
