namespace Tarn.Game.Config.Tables;

/// <summary>An item as reward lists show it; the image is "ui2/" + <see cref="Icon"/>.</summary>
public sealed class ItemInfoLoItem : TableRow
{
    public string DescId = "";
    public bool bg1;
    public string Icon = "";
}

public sealed class ItemInfoLo : IdTable<ItemInfoLoItem>;
