namespace Tarn.Game.UI;

/// <summary>
/// The home screen on the panel layer. This first cut is the screen itself; stage selection, the
/// chests and the start button are filled in with the main-menu screens.
/// </summary>
public sealed class MainUI : BaseUI
{
}
