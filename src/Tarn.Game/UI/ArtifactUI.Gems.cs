using System.Numerics;
using Tarn.Engine;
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
            place(cell.Node, gemListHolder.Count);
            cell.setData(stack);
            cell.enableClick();
            cell.setClickAction(onAction1);
            gemListHolder.Add(cell);
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, (gemListHolder.Count / Columns + 1) * CellSize);
    }

    /// <summary>Cell <paramref name="i"/> of the grid, hung from the content's top edge.</summary>
    private static void place(Node cell, int i)
    {
        cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1);
        cell.AnchoredPosition = new Vector2((i % Columns - (Columns - 1) / 2f) * CellSize, -(i / Columns) * CellSize - CellSize / 2);
    }

    public void clearGemList()
    {
        foreach (var cell in gemListHolder)
        {
            if (!cell.IsAlive()) continue;
            cell.clear();
            cell.Node.Destroy();
        }
        gemListHolder.Clear();
    }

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
