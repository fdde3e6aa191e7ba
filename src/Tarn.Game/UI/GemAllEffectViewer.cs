/*
 * Builds a scrolling list of the gems set in the player's artifacts. show wires the buttons, drops
 * rows left from an earlier showing, then walks the artifact slots and stacks one instantiated row
 * per gem. The lists field holds the live rows, and its count also gives the next row's position,
 * the content height and whether the empty-list tip appears.
 */
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>What every embedded gem does, one row each, artifacts 1 to 6 and their slots in order; a tap on the mask closes it.</summary>
public sealed class GemAllEffectViewer : BaseUI
{
    public const string MaskName = "msk", ContentName = "panel/ScrollView_111/Viewport/Content", TipsName = "panel/lab_tips";
    public const string CloseName = "panel/btn_close", RowPath = "Prefabs/UI/GemAllEffectViewerItem";
    public const string RowDescName = "lab_desc", RowIconName = "img_icon";
    public const float RowHeight = 152;

    public readonly List<Node> lists = new();
    private Button1? _msk, _close;
    private Action? _onClose;

    public override void show()
    {
        _msk = wire<Button1>(MaskName, _onClose ??= onclose);
        // Relies on the line above having filled _onClose.
        _close = wire<Button1>(CloseName, _onClose);
        ClearRows();
        var content = Node.Find(ContentName);
        var template = LoaderManager.loadLocalRes<Template>(RowPath);
        if (content != null && template != null)
        {
            foreach (var gem in EmbeddedGems()) AddRow(content, template, gem);
            // Set after all rows are in, for example 3 rows give 456.
            TileList.setHeight(content, lists.Count * RowHeight, true);
        }
        Node.Find(TipsName)?.SetActive(lists.Count == 0);
    }

    /// <summary>
    /// Skips artifacts the player data lacks, slots holding 0 or less and ids without a table row.
    /// A gem set in two slots is yielded twice.
    /// </summary>
    private static IEnumerable<GemLoItem> EmbeddedGems()
    {
        var artifacts = SingleDataMgr.ins.artifactData;
        var gems = ConfigManager.getConfig<GemLo>();
        for (var id = 1; id <= 6; id++)
        {
            if (artifacts.getArtifactX(id) is not { } a) continue;
            foreach (var slot in a.slots)
                if (slot > 0 && gems.getDataById(slot) is { } row) yield return row;
        }
    }

    private void AddRow(Node content, Template template, GemLoItem gem)
    {
        var row = template.Instantiate(content);
        // The count is read before the row is added, so the first row gets index 0.
        TileList.place(row, lists.Count, 1, 0, RowHeight);
        setText(row, RowDescName, ConfigManager.getConfig<LocalizationLo>().getLang(gem.StringId));
        setSprite(row, RowIconName, "ui2/item_" + gem.ItemId);
        lists.Add(row);
    }

    public void onclose() => UIManager.instance?.hideUI(UIType.GemAllEffectViewer);

    private void ClearRows()
    {
        // A row may already be destroyed, so only live ones are destroyed here.
        foreach (var row in lists) if (row.IsAlive()) row.Destroy();
        lists.Clear();
    }

    public override void hide()
    {
        _msk?.clear();
        _close?.clear();
        ClearRows();
        base.hide();
    }
}
