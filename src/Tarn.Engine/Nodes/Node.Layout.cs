using System.Numerics;

namespace Tarn.Engine;

/// <summary>
/// Rectangle layout. A child's anchors pick a sub-rectangle of its parent's rectangle; its size is
/// that sub-rectangle's size plus <see cref="SizeDelta"/>; its pivot sits at the anchor reference
/// point plus <see cref="AnchoredPosition"/>. Y grows upwards and a parent's local origin is its
/// pivot, so with centred pivots x = 0 is the horizontal centre of the parent.
/// </summary>
public sealed partial class Node
{
    private RectLayout _layout = RectLayout.Default;

    /// <summary>All the layout values at once, for copying a node's place to another.</summary>
    public RectLayout Layout { get => _layout; set => _layout = value; }

    public Vector2 AnchorMin { get => _layout.AnchorMin; set => _layout.AnchorMin = value; }
    public Vector2 AnchorMax { get => _layout.AnchorMax; set => _layout.AnchorMax = value; }
    public Vector2 Pivot { get => _layout.Pivot; set => _layout.Pivot = value; }
    public Vector2 AnchoredPosition { get => _layout.AnchoredPosition; set => _layout.AnchoredPosition = value; }
    public Vector2 SizeDelta { get => _layout.SizeDelta; set => _layout.SizeDelta = value; }
    public Vector2 LocalScale { get => _layout.LocalScale; set => _layout.LocalScale = value; }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _layout.LocalRotation; set => _layout.LocalRotation = value; }

    /// <summary>Own size: the anchored share of the parent's size plus the size delta.</summary>
    public Vector2 Size
    {
        get => Parent == null ? _layout.SizeDelta : SizeIn(Parent.Size);
        set
        {
            var share = Parent == null ? Vector2.Zero : (_layout.AnchorMax - _layout.AnchorMin) * Parent.Size;
            _layout.SizeDelta = value - share;
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the node's own space (origin at the pivot).</summary>
    public RectF Rect => RectOfSize(Size);

    // Each read of the layout walks up the parents' sizes. A walk down the tree that already holds
    // the parent's size reads through the *In forms below, which give the same values in one step.

    /// <summary><see cref="Size"/> for a node under a parent of size <paramref name="parentSize"/>.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (_layout.AnchorMax - _layout.AnchorMin) * parentSize + _layout.SizeDelta;

    /// <summary><see cref="Rect"/> for a node under a parent of size <paramref name="parentSize"/>.</summary>
    public RectF RectIn(Vector2 parentSize) => RectOfSize(SizeIn(parentSize));

    /// <summary><see cref="LocalMatrix"/> for a node under a parent whose own rectangle is <paramref name="parentRect"/>.</summary>
    public Matrix3x2 LocalMatrixIn(RectF parentRect) => MatrixAt(AnchorReference(parentRect) + _layout.AnchoredPosition);

    private RectF RectOfSize(Vector2 size) => new(-_layout.Pivot.X * size.X, -_layout.Pivot.Y * size.Y, size.X, size.Y);

    private Vector2 AnchorReference() => Parent == null ? Vector2.Zero : AnchorReference(Parent.Rect);

    private Vector2 AnchorReference(RectF pr)
    {
        var min = new Vector2(pr.X + _layout.AnchorMin.X * pr.Width, pr.Y + _layout.AnchorMin.Y * pr.Height);
        var max = new Vector2(pr.X + _layout.AnchorMax.X * pr.Width, pr.Y + _layout.AnchorMax.Y * pr.Height);
        return min + (max - min) * _layout.Pivot;
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + _layout.AnchoredPosition;
        set => _layout.AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Maps own space into the parent's space.</summary>
    public Matrix3x2 LocalMatrix => MatrixAt(LocalPosition);

    private Matrix3x2 MatrixAt(Vector2 localPosition) =>
        Matrix3x2.CreateScale(_layout.LocalScale)
        * Matrix3x2.CreateRotation(_layout.LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPosition);

    /// <summary>Maps own space into world (reference) space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
                m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public float WorldRotation
    {
        get
        {
            float r = 0;
            for (var n = this; n != null; n = n.Parent) r += n._layout.LocalRotation;
            return r;
        }
    }

    public Vector2 WorldScale
    {
        get
        {
            var s = Vector2.One;
            for (var n = this; n != null; n = n.Parent) s *= n._layout.LocalScale;
            return s;
        }
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), m),
            Vector2.Transform(new Vector2(r.X, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.Y), m),
        };
    }

    /// <summary>Axis-aligned bounds of the node's rectangle in world space.</summary>
    public RectF WorldRect => RectF.Bounds(GetWorldCorners());

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Whether a world point falls inside the node's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    /// <summary>Stretches the node over its whole parent.</summary>
    public void StretchToParent()
    {
        _layout.Stretch();
        _layout.AnchoredPosition = Vector2.Zero;
    }
}
