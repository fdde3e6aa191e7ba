using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>The battle's announcements on the event bus (attack packets, hurts, deaths, damage records).</summary>
public static class BattleEvents
{
    /// <summary>The scope every battle event is published and heard under.</summary>
    public static readonly EventScope scope = new("battle");

    public static void publish(string eventType) => RynEvent.Event(eventType, scope);

    public static void publish(string eventType, ParamSender info) => RynEvent.Event(eventType, scope, info);
}
