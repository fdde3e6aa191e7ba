using StbImageSharp;

namespace Tarn.Engine;

/// <summary>
/// A picture. Its size is known at once; its pixels (RGBA, top row first) are decoded on first use,
/// so headless runs never pay for decoding what nobody draws. The window backend keeps its GPU copy
/// in <see cref="BackendData"/>.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? _source;
    private byte[]? _pixels;

    private Texture(string name, int width, int height, Func<byte[]>? source, byte[]? pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        _source = source;
        _pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Owned by the window backend (its uploaded texture); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    /// <summary>Bumped when the pixels change so the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels => _pixels ??= Decode(_source!(), out _, out _);

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        return new Texture(name, width, height, null, rgba);
    }

    /// <summary>Decodes a PNG or JPEG now; null when the bytes are no picture.</summary>
    public static Texture? FromEncoded(string name, byte[] data)
    {
        try
        {
            var pixels = Decode(data, out int w, out int h);
            return new Texture(name, w, h, null, pixels);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>A file-backed PNG whose size is read from its header; decoding waits for first use.</summary>
    public static Texture? FromPngFile(string name, string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using (var f = File.OpenRead(path))
                if (f.Read(head) < 24) return null;
            // PNG signature, then the IHDR chunk: width and height big-endian at bytes 16 and 20.
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return null;
            int w = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            int h = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
            return new Texture(name, w, h, () => File.ReadAllBytes(path), null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Replaces the pixels (same size) and tells the backend to upload them again.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        _pixels = rgba;
        Version++;
    }

    private static byte[] Decode(byte[] data, out int width, out int height)
    {
        var img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        width = img.Width;
        height = img.Height;
        return img.Data;
    }
}
