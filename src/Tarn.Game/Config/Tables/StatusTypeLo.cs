namespace Tarn.Game.Config.Tables;

/// <summary>
/// A stat that heroes grow in. <see cref="Type"/> names the hero column that holds its base value.
/// </summary>
public sealed class StatusTypeLoItem : TableRow
{
    public string Type = "";
    public int Unit;
}

public sealed class StatusTypeLo : IdTable<StatusTypeLoItem>;
