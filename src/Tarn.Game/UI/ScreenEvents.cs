using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The scope of what the screens tell one another: whether the home screen is uncovered
/// (<see cref="GameManager.MAIN_VIEW_ACTIVE"/>, a bool) and the return to the home tab
/// (<see cref="GameManager.ON_SELECT_MAINUI"/>).
/// </summary>
public static class ScreenEvents
{
    public static readonly EventScope scope = new("screens");

    public static void publish(string eventType) => RynEvent.Event(eventType, scope);

    public static void publishMainView(bool active) => RynEvent.Event(GameManager.MAIN_VIEW_ACTIVE, scope, active);
}
