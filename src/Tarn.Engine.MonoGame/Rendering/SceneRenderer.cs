using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Tarn.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the node tree as it stands, without changing it: depth first, parents before children and
/// siblings in order, each node's images, raw images and labels in component order, and the
/// children of a node with a mask clipped to its rectangle.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly TriangleBatch _batch;
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly ClipStack _clip = new();
    private readonly List<GeometryVertex> _geometry = new();

    /// <param name="font">The font as <see cref="TextDrawer.StartLoading"/> reads it.</param>
    internal SceneRenderer(GraphicsDevice device, Task<TextDrawer.LoadedFont> font)
    {
        _device = device;
        _text = new TextDrawer(font);
        _batch = new TriangleBatch(device);
        _textures = new TextureCache(device);
    }

    /// <summary>Clears the back buffer (the bars stay black) and draws <paramref name="root"/> into the letterboxed area.</summary>
    public void Draw(Node root, Letterbox box)
    {
        _device.Clear(XnaColor.Black);
        var area = box.Area;
        var screen = XnaRectangle.Intersect(new XnaRectangle(area.X, area.Y, area.Width, area.Height),
            new XnaRectangle(0, 0, box.BufferWidth, box.BufferHeight));
        if (screen.Width == 0 || screen.Height == 0) return;
        _clip.Reset(screen);
        _batch.Begin(screen);
        // World space is the root's parent space, as for pointer hits.
        if (root.ActiveSelf && !root.IsDestroyed) Visit(root, root.Rect, root.LocalMatrix * box.ReferenceToScreen);
        _batch.End();
        _textures.EndFrame();
    }

    /// <summary>Draws a node whose own rectangle is <paramref name="rect"/>; its children's layout is read from it rather than from their parents again.</summary>
    private void Visit(Node node, RectF rect, in Matrix3x2 toScreen)
    {
        RectMask? mask = null;
        // Indexed loops: enumerating through the read-only interfaces would allocate per node.
        var components = node.Components;
        for (int ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Image image: DrawImage(image, rect, toScreen); break;
                case RawImage raw: DrawRaw(raw, rect, toScreen); break;
                case Text label: _text.Draw(label, rect, toScreen, Magnitude(toScreen), _batch); break;
                case RectMask m: mask = m; break;
            }
        }
        if (node.ChildCount == 0) return;
        if (mask != null)
        {
            _clip.Push(rect, toScreen);
            _batch.SetScissor(_clip.Current);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            Visit(child, child.RectIn(new Vector2(rect.Width, rect.Height)), child.LocalMatrixIn(rect) * toScreen);
        }
        if (mask != null)
        {
            _clip.Pop();
            _batch.SetScissor(_clip.Current);
        }
    }

    /// <summary>How many screen pixels one node unit spans (the geometric mean of the two axes).</summary>
    private static float Magnitude(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    private void DrawImage(Image image, RectF rect, in Matrix3x2 toScreen)
    {
        var color = image.drawColor;
        if (color.A <= 0) return;
        var texture = image.sprite == null ? _textures.White : _textures.Get(image.sprite.Texture, image.grey);
        // Most images are one whole rectangle: its four corners go straight to the batch.
        if (ImageGeometry.Whole(image, ref rect, out var uv))
        {
            DrawRect(texture, rect, uv, toScreen, color);
            return;
        }
        _geometry.Clear();
        ImageGeometry.Build(image, rect, _geometry);
        DrawGeometry(texture, toScreen, color);
    }

    private void DrawRaw(RawImage raw, RectF rect, in Matrix3x2 toScreen)
    {
        var color = raw.drawColor;
        if (color.A <= 0) return;
        var texture = raw.texture == null ? _textures.White : _textures.Get(raw.texture, false);
        // uvRect has its origin at the bottom-left like the rest of the layout; pictures are stored top row first.
        var r = raw.uvRect;
        DrawRect(texture, rect, new ImageGeometry.UvBox(r.X, 1 - r.YMax, r.XMax, 1 - r.Y), toScreen, color);
    }

    private void DrawRect(Texture2D texture, RectF rect, ImageGeometry.UvBox uv, in Matrix3x2 toScreen, Color color)
    {
        if (ImageGeometry.Corners(rect, uv, out var bl, out var tl, out var tr, out var br))
            _batch.DrawQuad(texture, toScreen, bl, tl, tr, br, Colors.Premultiplied(color));
    }

    private void DrawGeometry(Texture2D texture, in Matrix3x2 toScreen, Color color) =>
        _batch.Draw(texture, toScreen, CollectionsMarshal.AsSpan(_geometry), Colors.Premultiplied(color));

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _text.Dispose();
    }
}
