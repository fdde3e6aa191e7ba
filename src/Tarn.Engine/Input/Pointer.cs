using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine;

public sealed class PointerEventData
{
    /// <summary>Pointer position in reference (world) space.</summary>
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta;
    public float scrollDelta;
    /// <summary>The node that took the press, if any.</summary>
    public Node? pressTarget;
    public bool dragging;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>
/// The one pointer (multi-touch is off). The host feeds the latest position and button state; once a
/// frame the changes become press, drag, release and click events on the topmost ray-cast target
/// and the first handler found on it or above it.
/// </summary>
public static class Pointer
{
    private const float DragThreshold = 12f;

    private static Vector2 _fedPosition;
    private static bool _fedDown;
    private static float _fedScroll;
    // Every change of the button since the last dispatch, in order, so a press and release fed
    // between two frames (a quick tap) still makes its click.
    private static readonly List<(Vector2 position, bool down)> _changes = new();
    private static Vector2 _lastPosition;
    private static PointerEventData? _press;
    private static Component? _downHandler, _clickHandler, _dragHandler;

    public static Vector2 position => _fedPosition;
    public static bool isDown => _fedDown;

    /// <summary>Pressed or released in the current frame.</summary>
    public static bool pressedThisFrame { get; private set; }
    public static bool releasedThisFrame { get; private set; }

    /// <summary>Called by the host with the pointer in reference space.</summary>
    public static void Feed(Vector2 referencePosition, bool down, float scroll = 0)
    {
        InputRecorder.NotePointer(referencePosition, down, scroll, referencePosition != _fedPosition || down != _fedDown);
        if (down != _fedDown) _changes.Add((referencePosition, down));
        _fedPosition = referencePosition;
        _fedDown = down;
        _fedScroll += scroll;
    }

    /// <summary>Every active ray-cast target under the point, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 world)
    {
        var hits = new List<Graphic>();
        Collect(Scene.Root, world, hits);
        hits.Reverse();
        return hits;
    }

    public static Graphic? Raycast(Vector2 world)
    {
        var all = RaycastAll(world);
        return all.Count > 0 ? all[0] : null;
    }

    private static void Collect(Node node, Vector2 world, List<Graphic> hits)
    {
        if (!node.ActiveInHierarchy) return;
        var mask = node.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled && !node.ContainsWorldPoint(world)) return;
        foreach (var c in node.Components)
            if (c is Graphic g && g.raycastTarget && g.IsActiveAndEnabled && node.ContainsWorldPoint(world))
            {
                hits.Add(g);
                break;
            }
        foreach (var child in node.Children)
            Collect(child, world, hits);
    }

    private static T? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return c as T;
        return null;
    }

    // A handler's fault goes where the frame's faults go, and the pointer's own bookkeeping goes on,
    // so one broken button cannot leave a press hanging.
    private static void Call<T>(T? handler, PointerEventData e, Action<T, PointerEventData> hook) where T : class
    {
        if (handler == null) return;
        try
        {
            hook(handler, e);
        }
        catch (Exception ex)
        {
            Scene.OnError(ex, $"the pointer handler {handler.GetType().Name}");
        }
    }

    internal static void Dispatch()
    {
        var pos = _fedPosition;
        pressedThisFrame = releasedThisFrame = false;

        if (_fedScroll != 0)
        {
            var target = Raycast(pos)?.Node;
            var e = new PointerEventData { position = pos, scrollDelta = _fedScroll };
            Call(FindHandler<IScrollHandler>(target), e, static (h, e) => h.OnScroll(e));
            _fedScroll = 0;
        }

        foreach (var (at, down) in _changes)
        {
            if (down)
            {
                pressedThisFrame = true;
                Press(at);
            }
            else
            {
                releasedThisFrame = true;
                if (_press != null) Release(at);
            }
        }
        _changes.Clear();
        if (_fedDown && _press != null) Move(pos);
        _lastPosition = pos;
    }

    /// <summary>
    /// Clicks <paramref name="handler"/> at its node's centre, as a tap there would, but only when a
    /// tap there would reach it: its node shown, nothing that takes clicks drawn over it, and no press
    /// of the pointer under way. For keys that stand for a button; true when it was clicked.
    /// </summary>
    public static bool Click(Component handler)
    {
        if (_press != null || handler is not IPointerClickHandler || !handler.IsAlive() || !handler.IsActiveAndEnabled) return false;
        var centre = handler.Node.WorldRect.Center;
        if (FindHandler<IPointerClickHandler>(Raycast(centre)?.Node) != handler) return false;
        var e = new PointerEventData { position = centre, pressPosition = centre, pressTarget = handler.Node };
        Call(handler as IPointerDownHandler, e, static (h, e) => h.OnPointerDown(e));
        Call(handler as IPointerUpHandler, e, static (h, e) => h.OnPointerUp(e));
        if (handler.IsAlive() && handler.IsActiveAndEnabled) Call((IPointerClickHandler)handler, e, static (h, e) => h.OnPointerClick(e));
        return true;
    }

    private static void Press(Vector2 pos)
    {
        var target = Raycast(pos)?.Node;
        _lastPosition = pos;
        _press = new PointerEventData { position = pos, pressPosition = pos, pressTarget = target };
        var downH = FindHandler<IPointerDownHandler>(target);
        _downHandler = downH as Component;
        _clickHandler = FindHandler<IPointerClickHandler>(target) as Component;
        _dragHandler = FindHandler<IDragHandler>(target) as Component;
        Call(downH, _press, static (h, e) => h.OnPointerDown(e));
    }

    private static void Move(Vector2 pos)
    {
        var e = _press!;
        e.delta = pos - _lastPosition;
        e.position = pos;
        if (_dragHandler == null || !_dragHandler.IsAlive()) return;
        if (!e.dragging && Vector2.Distance(pos, e.pressPosition) >= DragThreshold)
        {
            e.dragging = true;
            Call(_dragHandler as IBeginDragHandler, e, static (h, e) => h.OnBeginDrag(e));
        }
        if (e.dragging && e.delta != Vector2.Zero) Call(_dragHandler as IDragHandler, e, static (h, e) => h.OnDrag(e));
    }

    private static void Release(Vector2 pos)
    {
        var e = _press!;
        e.delta = pos - _lastPosition;
        e.position = pos;
        if (_downHandler.IsAlive()) Call(_downHandler as IPointerUpHandler, e, static (h, e) => h.OnPointerUp(e));
        if (e.dragging)
        {
            if (_dragHandler.IsAlive()) Call(_dragHandler as IEndDragHandler, e, static (h, e) => h.OnEndDrag(e));
        }
        else if (_clickHandler.IsAlive() && _clickHandler!.IsActiveAndEnabled)
        {
            // A click needs the release over the same handler that took the press.
            var under = FindHandler<IPointerClickHandler>(Raycast(pos)?.Node) as Component;
            if (under == _clickHandler) Call((IPointerClickHandler)_clickHandler, e, static (h, e) => h.OnPointerClick(e));
        }
        _press = null;
        _downHandler = _clickHandler = _dragHandler = null;
    }

    public static void Reset()
    {
        _fedPosition = _lastPosition = Vector2.Zero;
        _fedDown = false;
        _fedScroll = 0;
        _changes.Clear();
        _press = null;
        _downHandler = _clickHandler = _dragHandler = null;
        pressedThisFrame = releasedThisFrame = false;
    }
}
