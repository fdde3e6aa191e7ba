using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// The triangles of an image in its node's space: whole, nine-sliced, or filled to a share
/// (horizontally, vertically or radially). Texture coordinates follow the sprite's region.
/// </summary>
internal static class ImageGeometry
{
    /// <summary>Texture coordinates of a sprite's region: left, top, right, bottom.</summary>
    internal readonly record struct UvBox(float Left, float Top, float Right, float Bottom)
    {
        public static readonly UvBox Whole = new(0, 0, 1, 1);

        public static UvBox Of(Sprite sprite)
        {
            float w = sprite.Texture.Width, h = sprite.Texture.Height;
            var r = sprite.Region;
            return new UvBox(r.X / w, r.Y / h, r.XMax / w, r.YMax / h);
        }

        /// <summary>The coordinate at a point of <paramref name="rect"/> that this box is stretched over.</summary>
        public Vector2 At(RectF rect, Vector2 p)
        {
            float tx = rect.Width == 0 ? 0 : (p.X - rect.X) / rect.Width;
            float ty = rect.Height == 0 ? 0 : (p.Y - rect.Y) / rect.Height;
            return new Vector2(Left + (Right - Left) * tx, Bottom + (Top - Bottom) * ty);
        }
    }

    public static void Build(Image image, RectF rect, List<GeometryVertex> into)
    {
        if (Whole(image, ref rect, out var uv))
        {
            Quad(rect, uv, rect, into);
            return;
        }
        if (image.type == ImageType.Sliced) Sliced(rect, uv, image.sprite!, into);
        else Filled(rect, uv, image.fillMethod, image.fillOrigin, image.fillAmount, into);
    }

    /// <summary>
    /// Whether the image draws as the one whole rectangle <paramref name="rect"/> becomes (fitted to
    /// the sprite's aspect when asked), textured with <paramref name="uv"/>; false for slices and
    /// partial fills, whose <paramref name="rect"/> and <paramref name="uv"/> are then the ones to cut.
    /// </summary>
    public static bool Whole(Image image, ref RectF rect, out UvBox uv)
    {
        var sprite = image.sprite;
        uv = sprite == null ? UvBox.Whole : UvBox.Of(sprite);
        // A sliced image is stretched by design, so only whole and filled images keep their aspect.
        if (image.preserveAspect && sprite != null && image.type != ImageType.Sliced) rect = FitAspect(rect, sprite.Size, image.Node.Pivot);
        return image.type switch
        {
            ImageType.Sliced => sprite == null || sprite.Border == Vector4.Zero,
            ImageType.Filled => image.fillAmount >= 1,
            _ => true,
        };
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, keeping the pivot point in place.</summary>
    public static RectF FitAspect(RectF rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new RectF(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    /// <summary>The corners of a whole rectangle textured with <paramref name="uv"/> (bottom-left, top-left, top-right, bottom-right); false when it has no area.</summary>
    public static bool Corners(RectF rect, UvBox uv, out GeometryVertex bl, out GeometryVertex tl, out GeometryVertex tr, out GeometryVertex br)
    {
        var pbl = new Vector2(rect.X, rect.Y);
        var ptl = new Vector2(rect.X, rect.YMax);
        var ptr = new Vector2(rect.XMax, rect.YMax);
        var pbr = new Vector2(rect.XMax, rect.Y);
        bl = new GeometryVertex(pbl, uv.At(rect, pbl));
        tl = new GeometryVertex(ptl, uv.At(rect, ptl));
        tr = new GeometryVertex(ptr, uv.At(rect, ptr));
        br = new GeometryVertex(pbr, uv.At(rect, pbr));
        return rect.Width > 0 && rect.Height > 0;
    }

    /// <summary>Adds the part <paramref name="part"/> of <paramref name="whole"/>, textured as a share of the whole.</summary>
    private static void Quad(RectF part, UvBox uv, RectF whole, List<GeometryVertex> into)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        var bl = new Vector2(part.X, part.Y);
        var tl = new Vector2(part.X, part.YMax);
        var tr = new Vector2(part.XMax, part.YMax);
        var br = new Vector2(part.XMax, part.Y);
        Triangle(bl, tl, tr, uv, whole, into);
        Triangle(bl, tr, br, uv, whole, into);
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, UvBox uv, RectF whole, List<GeometryVertex> into)
    {
        into.Add(new GeometryVertex(a, uv.At(whole, a)));
        into.Add(new GeometryVertex(b, uv.At(whole, b)));
        into.Add(new GeometryVertex(c, uv.At(whole, c)));
    }

    /// <summary>Nine cells: corners keep their pixel size, edges stretch one way, the centre both. Borders shrink evenly when the rectangle is too small for them.</summary>
    private static void Sliced(RectF rect, UvBox uv, Sprite sprite, List<GeometryVertex> into)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        if (left + right > rect.Width && left + right > 0)
        {
            float k = rect.Width / (left + right);
            left *= k; right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k; top *= k;
        }
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uv.Left, uv.Left + b.X / tw, uv.Right - b.Z / tw, uv.Right];
        Span<float> vs = [uv.Bottom, uv.Bottom - b.Y / th, uv.Top + b.W / th, uv.Top];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var cell = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var cellUv = new UvBox(us[col], vs[row + 1], us[col + 1], vs[row]);
                Quad(cell, cellUv, cell, into);
            }
    }

    private static void Filled(RectF rect, UvBox uv, FillMethod method, int origin, float amount, List<GeometryVertex> into)
    {
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                var part = origin == 1 ? new RectF(rect.XMax - w, rect.Y, w, rect.Height) : new RectF(rect.X, rect.Y, w, rect.Height);
                Quad(part, uv, rect, into);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                var part = origin == 1 ? new RectF(rect.X, rect.YMax - h, rect.Width, h) : new RectF(rect.X, rect.Y, rect.Width, h);
                Quad(part, uv, rect, into);
                break;
            }
            default:
                Radial(rect, uv, origin, amount, into);
                break;
        }
    }

    /// <summary>
    /// A clockwise sweep around the centre starting from the bottom (origin 0), right (1), top (2) or
    /// left (3), measured in the rectangle's own proportions so a full sweep covers it exactly.
    /// </summary>
    private static void Radial(RectF rect, UvBox uv, int origin, float amount, List<GeometryVertex> into)
    {
        float start = (((origin % 4) + 4) % 4) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount;
        var center = rect.Center;
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        var previous = OnSquare(start);
        // The square's corners that the sweep passes, in sweep order.
        Span<float> passed = stackalloc float[4];
        int count = 0;
        for (int j = 0; j < 4; j++)
        {
            float corner = 45f + 90f * j;
            float behind = ((start - corner) % 360f + 360f) % 360f;
            if (behind > 0 && behind < sweep) passed[count++] = behind;
        }
        passed[..count].Sort();
        for (int i = 0; i <= count; i++)
        {
            var next = OnSquare(start - (i < count ? passed[i] : sweep));
            Triangle(center, center + previous * half, center + next * half, uv, rect, into);
            previous = next;
        }
    }

    /// <summary>The point at an angle (degrees, counter-clockwise from +x) on the square from -1 to 1.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}
