using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The battlefield, open on the map layer for the whole run. This first cut sets the enemies'
/// entry line; the wall, its health bar and the pause button come with the battle screens.
/// </summary>
public sealed class MapUI : BaseUI
{
    public const string TopMaskName = "img_topMsk";

    /// <summary>The entry line lies 40 below the top mask.</summary>
    public const int EntryLineOffset = 40;

    public override void show()
    {
        var topMask = Node.Find(TopMaskName);
        if (topMask != null) GameManager.enemyWallY = (int)topMask.LocalPosition.Y - EntryLineOffset;
    }
}
