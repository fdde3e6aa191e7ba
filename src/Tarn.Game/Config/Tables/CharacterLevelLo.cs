namespace Tarn.Game.Config.Tables;

/// <summary>The cost of raising a hero to the row's level (the row key).</summary>
public sealed class CharacterLevelLoItem : TableRow
{
    public int Amount;
    public int Silver;
}

public sealed class CharacterLevelLo : IdTable<CharacterLevelLoItem>;
