namespace Tarn.Game.Config.Tables;

/// <summary>Offer-slot rows; carried by the data, read by nothing yet.</summary>
public sealed class SlotsLoItem : TableRow
{
    public int Character;
    public int Augment;
    public int[] CharacterType = [];
    public int[] CharacterValue = [];
}

public sealed class SlotsLo : IdTable<SlotsLoItem>;
