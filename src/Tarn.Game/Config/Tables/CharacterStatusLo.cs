namespace Tarn.Game.Config.Tables;

/// <summary>What a hero gains at one level; the row key is hero id × 100 + level.</summary>
public sealed class CharacterStatusLoItem : TableRow
{
    public int[] StatusType = [];
    public float[] StatusValue = [];
}

public sealed class CharacterStatusLo : IdTable<CharacterStatusLoItem>
{
    public CharacterStatusLoItem? getDataByCharacterId(int id, int level) => getDataById(id * 100 + level);
}
