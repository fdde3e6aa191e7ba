using System.Numerics;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>What was just received (param1 an array of records), one tile each in a row; a tap on the mask closes it.</summary>
public sealed class GetRewardUI : TileListUI<GoodsItem1>
{
    public const string ListContent = "ScrollView_reward/Viewport/Content";
    public const float TileStep = 180;

    protected override UIType screen => UIType.GetRewardUI;

    protected override void fill()
    {
        if (data?.param1 is not GoodsItemData[] records) return;
        var content = Node.Find(ListContent);
        for (int i = 0; i < records.Length; i++)
        {
            var tile = ItemFactory.getGoodsItem1(content);
            if (tile == null) continue;
            tile.Node.AnchoredPosition = new Vector2((i - (records.Length - 1) / 2f) * TileStep, 0);
            tile.setData(records[i]);
            tiles.Add(tile);
        }
    }
}
