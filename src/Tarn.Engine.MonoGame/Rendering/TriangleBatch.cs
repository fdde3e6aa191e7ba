using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// Collects textured, tinted triangles in back-buffer pixels and sends them in as few draw calls as
/// the texture and scissor changes allow. Rectangles go in as four corners and six indices, so the
/// driver shades four vertices for them rather than six. Geometry comes in node space with the matrix that maps it
/// to the screen, so rotated, scaled and sheared nodes all draw exactly. Text glyphs arrive through
/// <see cref="IFontStashRenderer2"/> in the space set by <see cref="GlyphTransform"/>.
/// </summary>
internal sealed class TriangleBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 4 * 4096;
    // Indices are 16 bits: MaxVertices must stay below 32768.
    private const int MaxIndices = 6 * 4096;

    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private int _count;
    private int _indexCount;
    private Texture2D? _texture;
    private Rectangle _scissor;

    public TriangleBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new SpriteEffect(device);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Maps glyph quads from the text layout's space to the screen.</summary>
    public System.Numerics.Matrix3x2 GlyphTransform { get; set; } = System.Numerics.Matrix3x2.Identity;

    public void Begin(Rectangle scissor)
    {
        _count = 0;
        _indexCount = 0;
        _texture = null;
        _scissor = scissor;
    }

    public void End() => Flush();

    /// <summary>Clips what follows to a rectangle of back-buffer pixels.</summary>
    public void SetScissor(Rectangle scissor)
    {
        if (scissor == _scissor) return;
        Flush();
        _scissor = scissor;
    }

    /// <summary>Adds triangles (every three vertices one triangle) of node-space positions and texture coordinates.</summary>
    public void Draw(Texture2D texture, in System.Numerics.Matrix3x2 toScreen, ReadOnlySpan<GeometryVertex> triangles, XnaColor premultiplied)
    {
        if (triangles.Length == 0 || premultiplied.PackedValue == 0) return;
        Use(texture, triangles.Length, triangles.Length);
        foreach (ref readonly var v in triangles)
        {
            _indices[_indexCount++] = (short)_count;
            Put(v, toScreen, premultiplied);
        }
    }

    /// <summary>
    /// Adds the rectangle with corners bottom-left, top-left, top-right, bottom-right, as the two
    /// triangles (bl, tl, tr) and (bl, tr, br).
    /// </summary>
    public void DrawQuad(Texture2D texture, in System.Numerics.Matrix3x2 toScreen, in GeometryVertex bl, in GeometryVertex tl,
        in GeometryVertex tr, in GeometryVertex br, XnaColor premultiplied)
    {
        if (premultiplied.PackedValue == 0) return;
        Use(texture, 4, 6);
        AddQuadIndices(0, 1, 2, 0, 2, 3);
        Put(bl, toScreen, premultiplied);
        Put(tl, toScreen, premultiplied);
        Put(tr, toScreen, premultiplied);
        Put(br, toScreen, premultiplied);
    }

    private void Put(in GeometryVertex v, in System.Numerics.Matrix3x2 toScreen, XnaColor premultiplied)
    {
        var p = System.Numerics.Vector2.Transform(v.Position, toScreen);
        ref var dst = ref _vertices[_count++];
        dst.Position = new Vector3(p.X, p.Y, 0);
        dst.Color = premultiplied;
        dst.TextureCoordinate = new Vector2(v.Uv.X, v.Uv.Y);
    }

    /// <summary>Indices of two triangles over the four vertices about to be added.</summary>
    private void AddQuadIndices(int a, int b, int c, int d, int e, int f)
    {
        int first = _count;
        var span = _indices.AsSpan(_indexCount, 6);
        span[0] = (short)(first + a); span[1] = (short)(first + b); span[2] = (short)(first + c);
        span[3] = (short)(first + d); span[4] = (short)(first + e); span[5] = (short)(first + f);
        _indexCount += 6;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Use(texture, 4, 6);
        // The triangles (tl, tr, bl) and (tr, br, bl).
        AddQuadIndices(0, 1, 2, 1, 3, 2);
        Put(topLeft);
        Put(topRight);
        Put(bottomLeft);
        Put(bottomRight);
    }

    private void Put(in VertexPositionColorTexture v)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(v.Position.X, v.Position.Y), GlyphTransform);
        ref var dst = ref _vertices[_count++];
        dst.Position = new Vector3(p.X, p.Y, 0);
        dst.Color = v.Color;
        dst.TextureCoordinate = v.TextureCoordinate;
    }

    private void Use(Texture2D texture, int vertices, int indices)
    {
        if (texture != _texture || _count + vertices > MaxVertices || _indexCount + indices > MaxIndices) Flush();
        _texture = texture;
    }

    private void Flush()
    {
        if (_count == 0 || _texture == null) { _count = 0; _indexCount = 0; return; }
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.ScissorRectangle = _scissor;
        _effect.CurrentTechnique.Passes[0].Apply();
        // After the pass: applying it rebinds the effect's own (empty) texture slot.
        _device.Textures[0] = _texture;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count, _indices, 0, _indexCount / 3);
        _count = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}

/// <summary>One corner of a triangle: a node-space position and a texture coordinate (v grows downwards, as pictures are stored).</summary>
internal readonly record struct GeometryVertex(System.Numerics.Vector2 Position, System.Numerics.Vector2 Uv);
