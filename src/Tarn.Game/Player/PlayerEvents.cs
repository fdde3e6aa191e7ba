using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Player;

/// <summary>The player data's announcements: every one goes out with the screen manager as its scope.</summary>
internal static class PlayerEvents
{
    public static void publish(string eventType) => RynEvent.Event(eventType, UIManager.instance);

    public static void publish<T>(string eventType, T payload) => RynEvent.Event(eventType, UIManager.instance, payload);

    /// <summary>A bag whose param1 is the given id, boxed, as the level-up and lock events carry it.</summary>
    public static void publishId(string eventType, int id) => publish(eventType, new ParamSender(id));
}
