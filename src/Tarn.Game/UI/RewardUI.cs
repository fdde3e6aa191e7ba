using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// A list of rewards (param1 an array of (type, id, num) triples, three floats each) with a caption
/// (param2, may be absent); a tap on the mask closes it. Hero cards are taller than item tiles.
/// </summary>
public sealed class RewardUI : TileListUI<RewardItem>
{
    public const string ListContent = "ScrollView_list/Viewport/Content", DescName = "lab_desc", LightName = "light";
    public const int Columns = 4;
    public const float CellW = 160, ItemH = 160, HeroH = 200, Gap = 20;

    protected override UIType screen => UIType.RewardUI;

    protected override void fill()
    {
        if (Node.Find(DescName)?.GetComponent<Text>() is { } desc) desc.text = data?.param2 as string ?? "";
        var triples = data?.param1 as float[][] ?? [];
        var content = Node.Find(ListContent);
        var cellH = triples.Length > 0 && (int)triples[0][0] == 2 ? HeroH : ItemH;
        for (int i = 0; i < triples.Length; i++)
        {
            var (type, id, num) = ((int)triples[i][0], (int)triples[i][1], (int)triples[i][2]);
            var tile = ItemFactory.getRewardItem(content);
            if (tile == null) continue;
            tile.Node.SizeDelta = new Vector2(CellW, type == 2 ? HeroH : ItemH);
            int col = i % Columns, row = i / Columns;
            var inRow = Math.Min(Columns, triples.Length - row * Columns);
            tile.Node.AnchorMin = tile.Node.AnchorMax = new Vector2(0.5f, 1);
            tile.Node.AnchoredPosition = new Vector2((col - (inRow - 1) / 2f) * (CellW + Gap), -cellH / 2 - row * (cellH + Gap));
            tile.setData(new GoodsItemData(type, id, num));
            tiles.Add(tile);
        }
        // More than one row needs the taller light behind it.
        if (Node.Find(LightName) is { } light)
        {
            var tall = triples.Length > Columns;
            light.AnchoredPosition = new Vector2(0, tall ? 100 : 150);
            light.SizeDelta = new Vector2(light.SizeDelta.X, tall ? 500 : 400);
        }
    }
}
