using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>
/// What a platform wants the player told. The platform sits below the screens, so it announces the
/// words on its own scope and the screen manager shows them as a text tip.
/// </summary>
public static class PlatformEvents
{
    public static readonly EventScope scope = new("platform");

    /// <summary>Payload string: a text tip to show.</summary>
    public const string TIP = "platform_tip";

    internal static void tip(string msg) => RynEvent.Event(TIP, scope, msg);

    internal static void publish(string eventType) => RynEvent.Event(eventType, scope);

    internal static void publish<T>(string eventType, T payload) => RynEvent.Event(eventType, scope, payload);
}
