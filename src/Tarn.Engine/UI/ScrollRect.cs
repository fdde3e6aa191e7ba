using System.Numerics;

namespace Tarn.Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> (which clips it) by
/// dragging and by the wheel, keeps coasting a little after a flick, and never leaves its bounds.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public Node? content { get; set; }
    public Node? viewport { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public float scrollSensitivity { get; set; } = 60f;
    public bool inertia { get; set; } = true;

    /// <summary>Share of the velocity kept per second after a flick.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    protected internal override void Awake()
    {
        viewport ??= Node.Find("Viewport") ?? Node;
        content ??= viewport.Find("Content");
        if (viewport.GetComponent<RectMask>() == null) viewport.AddComponent<RectMask>();
        // The view needs a ray-cast target of its own so drags between items still reach it.
        if (Node.GetComponent<Graphic>() == null) Node.AddComponent<Image>().color = Color.Clear;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var moved = MoveBy(ToLocal(e.delta));
        if (Time.unscaledDeltaTime > 0) _velocity = moved / Time.unscaledDeltaTime;
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        // Wheel up shows what lies above: content moves down.
        MoveBy(new Vector2(0, -e.scrollDelta * scrollSensitivity));
        _velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (_dragging || !inertia || _velocity == Vector2.Zero) return;
        float dt = Time.unscaledDeltaTime;
        _velocity *= MathF.Pow(decelerationRate, dt);
        if (_velocity.Length() < 5f) { _velocity = Vector2.Zero; return; }
        if (MoveBy(_velocity * dt) == Vector2.Zero) _velocity = Vector2.Zero;
    }

    private Vector2 ToLocal(Vector2 worldDelta)
    {
        var s = Node.WorldScale;
        return new Vector2(s.X == 0 ? 0 : worldDelta.X / s.X, s.Y == 0 ? 0 : worldDelta.Y / s.Y);
    }

    /// <summary>Moves the content within its bounds; returns how far it really moved.</summary>
    public Vector2 MoveBy(Vector2 delta)
    {
        if (content == null || viewport == null) return Vector2.Zero;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = Clamp(before + delta);
        var moved = content.AnchoredPosition - before;
        if (moved != Vector2.Zero) onValueChanged.Invoke(normalizedPosition);
        return moved;
    }

    /// <summary>The furthest the content can move from its start on each axis (never negative).</summary>
    private Vector2 Slack => content == null || viewport == null
        ? Vector2.Zero
        : Vector2.Max(Vector2.Zero, content.Size - viewport.Size);

    // Content starts at the viewport's top-left: it may move left by up to the horizontal slack
    // and up by up to the vertical slack.
    private Vector2 Clamp(Vector2 p)
    {
        var slack = Slack;
        return new Vector2(Math.Clamp(p.X, -slack.X, 0), Math.Clamp(p.Y, 0, slack.Y));
    }

    /// <summary>(0, 1) is the top-left, (1, 0) the bottom-right, as scroll views usually count.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content == null) return new Vector2(0, 1);
            var slack = Slack;
            var p = content.AnchoredPosition;
            return new Vector2(slack.X == 0 ? 0 : -p.X / slack.X, slack.Y == 0 ? 1 : 1 - p.Y / slack.Y);
        }
        set
        {
            if (content == null) return;
            var slack = Slack;
            content.AnchoredPosition = Clamp(new Vector2(-value.X * slack.X, (1 - value.Y) * slack.Y));
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;
}
