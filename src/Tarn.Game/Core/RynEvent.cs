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

    /// <summary>
    /// The handlers of one channel, in calling order. A publication walks a snapshot that is made once
    /// after each change and never altered afterwards, so a handler may add, remove or publish again
    /// without disturbing the walk, and publishing allocates nothing while the handlers stay the same.
    /// </summary>
    public abstract class Channel<TH> : IGameEvent where TH : Delegate
    {
        private readonly List<TH> _handlers = new();
        private TH[]? _snapshot;

        public IReadOnlyList<TH> action => _handlers;

        internal TH[] snapshot => _snapshot ??= _handlers.ToArray();

        public void clear()
        {
            _handlers.Clear();
            _snapshot = null;
        }

        internal void moveToEnd(TH handler)
        {
            remove(handler);
            _handlers.Add(handler);
            _snapshot = null;
        }

        internal void remove(TH handler)
        {
            int i = _handlers.LastIndexOf(handler);
            if (i < 0) return;
            _handlers.RemoveAt(i);
            _snapshot = null;
        }
    }

    public sealed class GameEvent : Channel<Action> { }

    public sealed class GameEvent<T> : Channel<Action<T>> { }

    // Publishing before the screen manager exists passes a null scope; it gets a scope of its own
    // instead of failing.
    private static readonly object NullScope = new();

    private static readonly Dictionary<object, Dictionary<string, IGameEvent>> events = new(ReferenceEqualityComparer.Instance);

    // The payload channel's key of each event name, made once: per-hit events must not build a string.
    private static readonly Dictionary<string, string> paramKeys = new();

    private static string ParamKey(string eventType)
    {
        if (!paramKeys.TryGetValue(eventType, out var key))
            paramKeys[eventType] = key = eventType + ParamSuffix;
        return key;
    }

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
        ((GameEvent)e).moveToEnd(handler);
    }

    public static void AddEventListener<T>(string eventType, object? caller, Action<T> handler)
    {
        var map = ScopeOf(caller);
        var key = ParamKey(eventType);
        if (!map.TryGetValue(key, out var e))
            map[key] = e = new GameEvent<T>();
        if (e is GameEvent<T> typed)
            typed.moveToEnd(handler);
        else
            Log.Write($"RynEvent: \"{eventType}\" carries another payload than {typeof(T).Name}; listener not added.");
    }

    /// <summary>Removes the handler; the channel stays, empty, when it was the last one.</summary>
    public static void RemoveEventListener(string eventType, object? caller, Action handler)
    {
        if (Find(caller, eventType) is GameEvent e) e.remove(handler);
    }

    /// <summary>Removes the handler; the typed channel is dropped when it was the last one.</summary>
    public static void RemoveEventListener<T>(string eventType, object? caller, Action<T> handler)
    {
        var key = ParamKey(eventType);
        if (Find(caller, key) is not GameEvent<T> e) return;
        e.remove(handler);
        if (e.action.Count == 0) events[caller ?? NullScope].Remove(key);
    }

    /// <summary>Removes both channels of <paramref name="eventType"/> for the scope.</summary>
    public static void RemoveAllEventListeners(object? caller, string eventType)
    {
        if (!events.TryGetValue(caller ?? NullScope, out var map)) return;
        RemoveChannel(map, eventType);
        RemoveChannel(map, ParamKey(eventType));
    }

    private static void RemoveChannel(Dictionary<string, IGameEvent> map, string key)
    {
        if (!map.TryGetValue(key, out var e)) return;
        e.clear();
        map.Remove(key);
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
        if (Find(caller, eventType) is not GameEvent e) return;
        foreach (var h in e.snapshot)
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
        if (Find(caller, ParamKey(eventType)) is not GameEvent<T> e) return;
        foreach (var h in e.snapshot)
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
    public static void Reset()
    {
        events.Clear();
        paramKeys.Clear();
    }
}
