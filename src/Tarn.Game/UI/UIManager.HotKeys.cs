using Tarn.Engine;

namespace Tarn.Game.UI;

/// <summary>
/// The desktop's keys stand for buttons: Esc for the topmost popup's way out (on the battle HUD,
/// the pause button), 1–4 for the HUD's offer slots. Each goes through the screen, which presses
/// its button as a tap would, so a key never reaches what a finger could not.
/// </summary>
public sealed partial class UIManager
{
    private void onHotKey(HotKey key)
    {
        if (key == HotKey.Escape)
        {
            topPopup()?.escape();
            return;
        }
        (GetBaseUI(UIType.GameUI) as GameUI)?.pressSlot(key - HotKey.Digit1 + 1);
    }

    /// <summary>The popup drawn over all others, or null when none is open.</summary>
    public BaseUI? topPopup()
    {
        for (int i = popupLayer.ChildCount - 1; i >= 0; i--)
        {
            var child = popupLayer.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<BaseUI>() is { } ui) return ui;
        }
        return null;
    }
}
