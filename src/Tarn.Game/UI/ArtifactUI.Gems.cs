using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

public sealed partial class ArtifactUI
{
    public const string GemContentName = "ScrollView_111/Viewport/Content";
    public const int Columns = 6;
    public const float CellSize = 170;

    public readonly List<GemGoodsItem> gemListHolder = new();

    /// <summary>One cell per inventory stack, in inventory order, six to a row; the content is always a row taller than the cells.</summary>
    public void showGemList()
    {
        clearGemList();
        var content = Node.Find(GemContentName);
        if (content == null) return;
        foreach (var stack in SingleDataMgr.ins.artifactData.getGemList())
        {
            if (ItemFactory.getGemGoodsItem(content) is not { } cell) continue;
            TileList.place(cell.Node, gemListHolder.Count, Columns, CellSize, CellSize);
            cell.setData(stack);
            cell.enableClick();
            cell.setClickAction(onAction1);
            gemListHolder.Add(cell);
        }
        TileList.setHeight(content, (gemListHolder.Count / Columns + 1) * CellSize);
    }

    public void clearGemList() => TileList.destroyAll(gemListHolder, c => c.clear());

    /// <summary>Run by a cell as it is tapped, before it selects itself: at most one cell is selected.</summary>
    public void onAction1()
    {
        foreach (var cell in gemListHolder)
        {
            if (!cell.isSelect) continue;
            cell.setUnselect();
            return;
        }
    }

    public void gemLockUpdate(ParamSender p)
    {
        if (p.param1 is not int gemId) return;
        foreach (var cell in gemListHolder)
        {
            if (cell.id != gemId) continue;
            cell.updateLock();
            return;
        }
    }
}
