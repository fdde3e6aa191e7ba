using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>What was just received (param1 an array of records), one tile each; a tap on the mask closes it.</summary>
public sealed class GetRewardUI : BaseUI
{
    public const string ListContent = "ScrollView_reward/Viewport/Content", MaskName = "msk";
    public const float TileStep = 180;

    private readonly List<GoodsItem1> _tiles = new();
    private Button? _msk;
    private Action? _close;

    public override void show()
    {
        _msk = Node.Find(MaskName)?.GetComponent<Button>();
        _msk?.onClick.AddListener(_close ??= Close);
        Clear();
        if (data?.param1 is not GoodsItemData[] records) return;
        var content = Node.Find(ListContent);
        for (int i = 0; i < records.Length; i++)
        {
            var tile = ItemFactory.getGoodsItem1(content);
            if (tile == null) continue;
            tile.Node.AnchoredPosition = new Vector2((i - (records.Length - 1) / 2f) * TileStep, 0);
            tile.setData(records[i]);
            _tiles.Add(tile);
        }
    }

    private void Close() => UIManager.instance?.hideUI(UIType.GetRewardUI);

    private void Clear()
    {
        foreach (var tile in _tiles) if (tile.IsAlive()) tile.Node.Destroy();
        _tiles.Clear();
    }

    public override void hide()
    {
        if (_close != null) _msk?.onClick.RemoveListener(_close);
        Clear();
        base.hide();
    }
}
