using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// The publish/subscribe bus. Registrations are grouped by a scope object so that everything one
/// object registered can be removed at once. An event with a payload lives under the key
/// name + "_param", a separate channel from the same name without payload.
/// </summary>
public static class RynEvent
{
    public const string ParamSuffix = "_param";

    public interface IGameEvent
    {
        void clear();
    }

    public sealed class GameEvent : IGameEvent
    {
        public readonly List<Action> action = new();
        public void clear() => action.Clear();
    }

    public sealed class GameEvent<T> : IGameEvent
    {
        public readonly List<Action<T>> action = new();
        public void clear() => action.Clear();
    }

    // Publishing before the screen manager exists passes a null scope; it gets a scope of its own
    // instead of failing.
    private static readonly object NullScope = new();

    private static readonly Dictionary<object, Dictionary<string, IGameEvent>> events = new(ReferenceEqualityComparer.Instance);

    private static Dictionary<string, IGameEvent> ScopeOf(object? caller)
    {
        var scope = caller ?? NullScope;
        if (!events.TryGetValue(scope, out var map))
            events[scope] = map = new Dictionary<string, IGameEvent>();
        return map;
    }

    private static IGameEvent? Find(object? caller, string key) =>
        events.TryGetValue(caller ?? NullScope, out var map) && map.TryGetValue(key, out var e) ? e : null;

    /// <summary>Registers <paramref name="handler"/>; one already registered moves to the end of the order.</summary>
    public static void AddEventListener(string eventType, object? caller, Action handler)
    {
        var map = ScopeOf(caller);
        if (!map.TryGetValue(eventType, out var e))
            map[eventType] = e = new GameEvent();
        MoveToEnd(((GameEvent)e).action, handler);
    }

    public static void AddEventListener<T>(string eventType, object? caller, Action<T> handler)
    {
        var map = ScopeOf(caller);
        var key = eventType + ParamSuffix;
        if (!map.TryGetValue(key, out var e))
            map[key] = e = new GameEvent<T>();
        if (e is GameEvent<T> typed)
            MoveToEnd(typed.action, handler);
        else
            Log.Write($"RynEvent: \"{eventType}\" carries another payload than {typeof(T).Name}; listener not added.");
    }

    private static void MoveToEnd<TH>(List<TH> list, TH handler)
    {
        RemoveLast(list, handler);
        list.Add(handler);
    }

    /// <summary>Removes the handler; the channel stays, empty, when it was the last one.</summary>
    public static void RemoveEventListener(string eventType, object? caller, Action handler)
    {
        if (Find(caller, eventType) is GameEvent e) RemoveLast(e.action, handler);
    }

    /// <summary>Removes the handler; the typed channel is dropped when it was the last one.</summary>
    public static void RemoveEventListener<T>(string eventType, object? caller, Action<T> handler)
    {
        var key = eventType + ParamSuffix;
        if (Find(caller, key) is not GameEvent<T> e) return;
        RemoveLast(e.action, handler);
        if (e.action.Count == 0) events[caller ?? NullScope].Remove(key);
    }

    private static void RemoveLast<TH>(List<TH> list, TH handler)
    {
        int i = list.LastIndexOf(handler);
        if (i >= 0) list.RemoveAt(i);
    }

    /// <summary>Removes both channels of <paramref name="eventType"/> for the scope.</summary>
    public static void RemoveAllEventListeners(object? caller, string eventType)
    {
        if (!events.TryGetValue(caller ?? NullScope, out var map)) return;
        foreach (var key in new[] { eventType, eventType + ParamSuffix })
        {
            if (!map.TryGetValue(key, out var e)) continue;
            e.clear();
            map.Remove(key);
        }
    }

    /// <summary>Removes everything registered for the scope.</summary>
    public static void RemoveAllEventListeners(object? caller)
    {
        var scope = caller ?? NullScope;
        if (!events.TryGetValue(scope, out var map)) return;
        foreach (var e in map.Values) e.clear();
        map.Clear();
        events.Remove(scope);
    }

    public static void ClearAll(object? caller) => RemoveAllEventListeners(caller);

    /// <summary>
    /// Calls every handler registered when the publication began, in order; changes made by a
    /// handler take effect from the next publication.
    /// </summary>
    public static void Event(string eventType, object? caller)
    {
        if (Find(caller, eventType) is not GameEvent e || e.action.Count == 0) return;
        foreach (var h in e.action.ToArray())
        {
            try
            {
                h();
            }
            catch (Exception ex)
            {
                Fault(ex, eventType, h);
            }
        }
    }

    /// <summary>Publishes with a payload; reaches only handlers registered with the same payload type.</summary>
    public static void Event<T>(string eventType, object? caller, T info)
    {
        if (Find(caller, eventType + ParamSuffix) is not GameEvent<T> e || e.action.Count == 0) return;
        foreach (var h in e.action.ToArray())
        {
            try
            {
                h(info);
            }
            catch (Exception ex)
            {
                Fault(ex, eventType, h);
            }
        }
    }

    // A faulty listener does not keep the later ones from hearing the event, nor fail the publisher.
    private static void Fault(Exception e, string eventType, Delegate listener) =>
        Scene.OnError(e, $"the listener {CallbackName.Of(listener)} of \"{eventType}\"");

    /// <summary>Forgets every registration of every scope.</summary>
    public static void Reset() => events.Clear();
}
