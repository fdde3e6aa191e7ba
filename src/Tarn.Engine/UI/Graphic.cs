namespace Tarn.Engine.UI;

/// <summary>Something drawn in the node's rectangle, with a tint and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether pointer ray casts stop at this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Set by a button to show its pressed or disabled state; multiplies <see cref="color"/>.</summary>
    public Color stateTint { get; set; } = Color.White;

    /// <summary>The colour the renderer uses.</summary>
    public Color drawColor => color * stateTint;
}

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite drawn into the rectangle: whole, nine-sliced, or filled to a share (bars).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>The same as <see cref="type"/>, for templates, where "type" names the component.</summary>
    public ImageType imageType { get => type; set => type = value; }
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = fill from the left (or bottom), 1 = from the right (or top).</summary>
    public int fillOrigin { get; set; }

    public float fillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Keep the sprite's aspect inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Drawn in greys, for locked or unavailable icons.</summary>
    public bool grey { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) Node.Size = sprite.Size;
    }
}

/// <summary>A whole texture drawn into the rectangle, with a UV sub-rectangle (0..1).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public RectF uvRect { get; set; } = new(0, 0, 1, 1);
}

/// <summary>Clips the drawing and the pointer hits of its children to its rectangle.</summary>
public sealed class RectMask : Component
{
}
