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
        var s = (content?.Parent ?? Node).WorldScale;
        return new Vector2(s.X == 0 ? 0 : worldDelta.X / s.X, s.Y == 0 ? 0 : worldDelta.Y / s.Y);
    }

    /// <summary>Moves the content within its bounds; returns how far it really moved.</summary>
    public Vector2 MoveBy(Vector2 delta)
    {
        if (!TryBounds(out var c, out var v)) return Vector2.Zero;
        var allowed = Clamp(delta, c, v);
        var moved = new Vector2(horizontal ? allowed.X : 0, vertical ? allowed.Y : 0);
        if (moved == Vector2.Zero) return moved;
        content!.AnchoredPosition += moved;
        onValueChanged.Invoke(normalizedPosition);
        return moved;
    }

    /// <summary>The content's and the viewport's bounds in the content's parent space, where its position lives.</summary>
    private bool TryBounds(out RectF contentBounds, out RectF viewBounds)
    {
        contentBounds = viewBounds = default;
        if (content == null || viewport == null) return false;
        // One inverse for all eight corners: this runs on every drag event and coasting frame.
        var toSpace = Matrix3x2.Identity;
        if (content.Parent != null) Matrix3x2.Invert(content.Parent.WorldMatrix, out toSpace);
        contentBounds = BoundsIn(content, toSpace);
        viewBounds = BoundsIn(viewport, toSpace);
        return true;
    }

    private static RectF BoundsIn(Node n, Matrix3x2 toSpace)
    {
        var corners = n.GetWorldCorners();
        for (int i = 0; i < corners.Length; i++) corners[i] = Vector2.Transform(corners[i], toSpace);
        return RectF.Bounds(corners);
    }

    /// <summary>The part of a move of the content that keeps it within bounds, on both axes.</summary>
    private static Vector2 Clamp(Vector2 move, RectF c, RectF v)
    {
        var (xLo, xHi) = Allowed(c.X, c.XMax, v.X, v.XMax, startAtMax: false);
        var (yLo, yHi) = Allowed(c.Y, c.YMax, v.Y, v.YMax, startAtMax: true);
        return new Vector2(Math.Clamp(move.X, xLo, xHi), Math.Clamp(move.Y, yLo, yHi));
    }

    /// <summary>
    /// How far the content may move along one axis: while it is larger than the view it must keep
    /// covering it; a smaller content sits at the start edge (the top, or the left).
    /// </summary>
    private static (float Lo, float Hi) Allowed(float cMin, float cMax, float vMin, float vMax, bool startAtMax)
    {
        if (cMax - cMin > vMax - vMin) return (vMax - cMax, vMin - cMin);
        float align = startAtMax ? vMax - cMax : vMin - cMin;
        return (align, align);
    }

    /// <summary>(0, 1) is the top-left, (1, 0) the bottom-right, as scroll views usually count.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (!TryBounds(out var c, out var v)) return new Vector2(0, 1);
            float slackX = c.Width - v.Width, slackY = c.Height - v.Height;
            return new Vector2(
                slackX <= 0 ? 0 : Math.Clamp((v.X - c.X) / slackX, 0, 1),
                slackY <= 0 ? 1 : Math.Clamp(1 - (c.YMax - v.YMax) / slackY, 0, 1));
        }
        set
        {
            if (!TryBounds(out var c, out var v)) return;
            float slackX = MathF.Max(0, c.Width - v.Width), slackY = MathF.Max(0, c.Height - v.Height);
            // Where the left and top edges belong for the wanted position, as a move from here.
            float dx = v.X - value.X * slackX - c.X;
            float dy = v.YMax + (1 - value.Y) * slackY - c.YMax;
            content!.AnchoredPosition += Clamp(new Vector2(dx, dy), c, v);
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;
}
