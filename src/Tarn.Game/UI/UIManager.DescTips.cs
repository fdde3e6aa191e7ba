using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

public sealed partial class UIManager
{
    public const string DescTipsPath = "Prefabs/UI/DescTips";

    /// <summary>The description tooltip on screen, if any; there is never more than one.</summary>
    public static Node? desc_tips_ui;

    /// <summary>Replaces the tooltip with one for this title and description; a negative price shows none.</summary>
    public static DescTips? showDescTips(string title, string desc, int price, Vector2 wpos)
    {
        hideDescTips();
        var mgr = instance;
        var template = LoaderManager.loadLocalRes<Template>(DescTipsPath);
        if (mgr == null || template == null) return null;
        var node = template.Instantiate(mgr.topLayer2);
        var tips = node.GetComponent<DescTips>() ?? node.AddComponent<DescTips>();
        tips.setData(title, desc, price);
        tips.place(wpos);
        desc_tips_ui = node;
        return tips;
    }

    /// <summary>
    /// The tooltip of a tile in a list: <paramref name="rise"/> above the tile and centred across the
    /// screen, so a tile in an edge column does not push it off the side.
    /// </summary>
    public static DescTips? showDescTips(string title, string desc, int price, Node tile, float rise)
    {
        var screen = Scene.Root.WorldRect;
        return showDescTips(title, desc, price, new Vector2(screen.X + screen.Width / 2, tile.WorldPosition.Y + rise));
    }

    public static void hideDescTips()
    {
        if (desc_tips_ui.IsAlive()) desc_tips_ui!.Destroy();
        desc_tips_ui = null;
    }
}
