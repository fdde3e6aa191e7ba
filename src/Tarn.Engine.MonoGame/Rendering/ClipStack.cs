using System.Numerics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// Scissor rectangles of the masks being drawn, in back-buffer pixels. Each mask clips to its
/// node's rectangle on screen (the bounds, when the node is rotated) within every mask above it.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<Rectangle> _stack = new();

    public Rectangle Current { get; private set; }

    public void Reset(Rectangle screen)
    {
        _stack.Clear();
        Current = screen;
    }

    public void Push(RectF local, in Matrix3x2 toScreen)
    {
        _stack.Push(Current);
        Current = Rectangle.Intersect(Current, ScreenBounds(local, toScreen));
    }

    public void Pop() => Current = _stack.Pop();

    /// <summary>The whole pixels a node-space rectangle touches on screen.</summary>
    private static Rectangle ScreenBounds(RectF local, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), toScreen);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), toScreen);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), toScreen);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        int ix0 = (int)MathF.Round(x0), iy0 = (int)MathF.Round(y0);
        return new Rectangle(ix0, iy0, Math.Max(0, (int)MathF.Round(x1) - ix0), Math.Max(0, (int)MathF.Round(y1) - iy0));
    }
}
