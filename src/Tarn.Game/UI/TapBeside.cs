using Tarn.Engine;

namespace Tarn.Game.UI;

/// <summary>
/// A popup that closes on a tap beside its panel: only the release of a press made while it is open
/// counts, so the release of the tap that opened it does not close it at once.
/// </summary>
public sealed class TapBeside
{
    private bool _armed;

    /// <summary>Forgets presses made before the popup opened.</summary>
    public void disarm() => _armed = false;

    /// <summary>Run once a frame: true on a release beside the panel at <paramref name="panelPath"/> under <paramref name="root"/>.</summary>
    public bool released(Node root, string panelPath)
    {
        if (Pointer.pressedThisFrame) _armed = true;
        // The panel is looked up only on a frame with a release, not on every frame the popup is open.
        return _armed && Pointer.releasedThisFrame && root.Find(panelPath) is { } panel && BaseUI.releasedOutside(panel);
    }
}
