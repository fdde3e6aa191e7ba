using System.Numerics;

namespace Tarn.Engine;

/// <summary>
/// The values of a node's rectangle layout (their meaning is on <see cref="Node"/>). New nodes and
/// template nodes both start from <see cref="Default"/>, and a copy takes the whole set at once.
/// </summary>
public record struct RectLayout
{
    public Vector2 AnchorMin;
    public Vector2 AnchorMax;
    public Vector2 Pivot;
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta;
    public Vector2 LocalScale;
    public float LocalRotation;

    /// <summary>A 100 × 100 rectangle centred on its parent, unscaled and unrotated.</summary>
    public static readonly RectLayout Default = new()
    {
        AnchorMin = new Vector2(0.5f, 0.5f),
        AnchorMax = new Vector2(0.5f, 0.5f),
        Pivot = new Vector2(0.5f, 0.5f),
        SizeDelta = new Vector2(100, 100),
        LocalScale = Vector2.One,
    };

    /// <summary>Anchors at the parent's corners with no size delta, so the rectangle is the parent's.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
    }
}
