using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The battlefield, open on the map layer for the whole run: it sets the enemies' entry line and
/// hands the battle controller its two layers and the wall line. The wall's health bar and the pause
/// button come with the battle screens.
/// </summary>
public sealed class MapUI : BaseUI
{
    public const string TopMaskName = "img_topMsk";
    public const string WallName = "img_wall";
    public const string UnitLayerName = "fightUnitLayer";
    public const string EffectLayerName = "fightUnitLayer2";

    /// <summary>The entry line lies 40 below the top mask.</summary>
    public const int EntryLineOffset = 40;

    public override void show()
    {
        var topMask = Node.Find(TopMaskName);
        if (topMask != null) GameManager.enemyWallY = (int)topMask.LocalPosition.Y - EntryLineOffset;
        var units = Node.Find(UnitLayerName);
        var effects = Node.Find(EffectLayerName);
        var wall = Node.Find(WallName);
        if (units != null && effects != null && wall != null)
            TarnGame.ins?.init(units, (int)wall.AnchoredPosition.Y, effects);
    }
}
