using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// GPU copies of the engine's textures, kept on the textures themselves. Pixels are premultiplied on
/// upload (the batch blends premultiplied colour); the grey copy for disabled icons is made on
/// first use. A texture whose pixels changed is uploaded again.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    /// <summary>Every upload with the engine texture it copies, held weakly so the cache never keeps a picture alive.</summary>
    private readonly List<(WeakReference<Texture> Source, Uploaded Copy)> _owned = new();
    private int _framesToSweep = SweepEvery;

    /// <summary>Frames between looks for uploads whose picture the game has let go.</summary>
    private const int SweepEvery = 600;

    /// <summary>Disposed by <see cref="Texture.ReleaseBackend"/> when the game lets a picture go early.</summary>
    private sealed class Uploaded : IDisposable
    {
        public Texture2D Normal = null!;
        public Texture2D? Grey;
        public int Version;

        public void Dispose() => Release(this);
    }

    /// <summary>A 1x1 white texture for plain coloured rectangles.</summary>
    public Texture2D White { get; } = MakeWhite(device);

    private static Texture2D MakeWhite(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1);
        // As bytes, like every picture after it: the upload code is then made ready once, not twice.
        t.SetData(new byte[] { 255, 255, 255, 255 });
        return t;
    }

    public Texture2D Get(Texture texture, bool grey)
    {
        if (texture.BackendData is not Uploaded up || up.Normal.IsDisposed)
        {
            up = new Uploaded { Normal = Upload(texture, Premultiply(texture.Pixels)), Version = texture.Version };
            texture.BackendData = up;
            _owned.Add((new WeakReference<Texture>(texture), up));
        }
        else if (up.Version != texture.Version)
        {
            Fill(up.Normal, texture, Premultiply(texture.Pixels));
            if (up.Grey != null) Fill(up.Grey, texture, Greyed(texture.Pixels));
            up.Version = texture.Version;
        }
        if (!grey) return up.Normal;
        return up.Grey ??= Upload(texture, Greyed(texture.Pixels));
    }

    private Texture2D Upload(Texture texture, byte[] premultiplied)
    {
        var t = new Texture2D(device, Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        Fill(t, texture, premultiplied);
        return t;
    }

    /// <summary>An empty picture has no pixels to send; its stand-in stays one blank pixel.</summary>
    private static void Fill(Texture2D target, Texture texture, byte[] premultiplied)
    {
        if (texture.Width > 0 && texture.Height > 0) target.SetData(premultiplied);
    }

    /// <summary>Straight RGBA to premultiplied RGBA.</summary>
    internal static byte[] Premultiply(byte[] rgba)
    {
        var o = new byte[rgba.Length];
        // Whole pixels at a time: most pixels of a picture are opaque or clear, and those come out as
        // they went in (clear ones as zeros), so only the rest is worked out channel by channel.
        var from = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(o.AsSpan());
        for (int p = 0; p < from.Length; p++)
        {
            int i = p * 4;
            int a = rgba[i + 3];
            if (a == 255) to[p] = from[p];
            else if (a != 0)
            {
                o[i] = (byte)((rgba[i] * a + 127) / 255);
                o[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
                o[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
                o[i + 3] = (byte)a;
            }
        }
        return o;
    }

    /// <summary>Luminance in every channel, premultiplied, alpha kept.</summary>
    internal static byte[] Greyed(byte[] rgba)
    {
        var o = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            int l = (rgba[i] * 299 + rgba[i + 1] * 587 + rgba[i + 2] * 114 + 500) / 1000;
            byte g = (byte)((l * a + 127) / 255);
            o[i] = o[i + 1] = o[i + 2] = g;
            o[i + 3] = (byte)a;
        }
        return o;
    }

    /// <summary>
    /// Called once a frame: now and then frees the GPU copies of pictures nothing refers to any more
    /// (downloaded images, dropped caches), so a long session does not pile them up.
    /// </summary>
    public void EndFrame()
    {
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepEvery;
        _owned.RemoveAll(entry =>
        {
            if (entry.Source.TryGetTarget(out _) && !entry.Copy.Normal.IsDisposed) return false;
            Release(entry.Copy);
            return true;
        });
    }

    private static void Release(Uploaded up)
    {
        up.Normal.Dispose();
        up.Grey?.Dispose();
    }

    public void Dispose()
    {
        foreach (var entry in _owned) Release(entry.Copy);
        _owned.Clear();
        White.Dispose();
    }
}
