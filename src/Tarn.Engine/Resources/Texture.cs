using StbImageSharp;

namespace Tarn.Engine;

/// <summary>
/// A picture. Its size is known at once; the pixels of a file-backed picture (RGBA, top row first)
/// are decoded on first use, so headless runs never pay for decoding what nobody draws. The window
/// backend keeps its GPU copy in <see cref="BackendData"/>.
/// </summary>
public sealed class Texture
{
    /// <summary>
    /// The widest and tallest picture the game loads: the graphics device takes no larger texture,
    /// and the content check holds pictures to the same bound.
    /// </summary>
    public const int MaxSide = 4096;

    private readonly Func<byte[]>? _source;
    private byte[]? _pixels;
    private Task<(byte[] Pixels, int Width, int Height)>? _decoding;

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

    /// <summary>
    /// Frees the window's copy now, for a picture the game is done with (a downloaded one whose list
    /// closed) rather than at the backend's next sweep; drawn again, it is uploaded anew.
    /// </summary>
    public void ReleaseBackend()
    {
        (BackendData as IDisposable)?.Dispose();
        BackendData = null;
    }

    /// <summary>Bumped when the pixels change so the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels => _pixels ??= DecodeSource();

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        return new Texture(name, width, height, null, rgba);
    }

    /// <summary>
    /// Decodes a PNG or JPEG now; null when the bytes are no picture the game can show, or one wider
    /// or taller than <paramref name="maxSide"/> (checked from the header, before any decoding).
    /// </summary>
    public static Texture? FromEncoded(string name, byte[] data, int maxSide = MaxSide)
    {
        try
        {
            var (w, h) = PictureHeader.Read(data);
            if (w > maxSide || h > maxSide) return null;
            return Decode(name, data);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Decodes a PNG or JPEG fully, as the content check does for every picture it ships.</summary>
    /// <exception cref="FormatException">Why the bytes are no picture the game can show.</exception>
    public static Texture Decode(string name, byte[] data)
    {
        var pixels = DecodePixels(data, out var w, out var h);
        return new Texture(name, w, h, null, pixels);
    }

    /// <summary>A file-backed picture whose size is read from its header; decoding waits for first use.</summary>
    /// <exception cref="FormatException">The header is no PNG or JPEG, or its size is empty or over <see cref="MaxSide"/>.</exception>
    public static Texture FromFile(string name, string path)
    {
        var (w, h) = PictureHeader.Read(File.ReadAllBytes(path));
        return new Texture(name, w, h, () => File.ReadAllBytes(path), null);
    }

    /// <summary>
    /// Starts decoding a file-backed picture on the worker pool, so that its first use finds the
    /// pixels ready; a fault found there is reported at that first use, as without it.
    /// </summary>
    public void Prefetch()
    {
        if (_pixels != null || _source == null || _decoding != null) return;
        var source = _source;
        _decoding = Task.Run(() =>
        {
            var pixels = DecodePixels(source(), out var w, out var h);
            return (pixels, w, h);
        });
    }

    /// <summary>Replaces the pixels (same size) and tells the backend to upload them again.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        _pixels = rgba;
        Version++;
    }

    /// <summary>
    /// A file whose header was sound may still be cut short or damaged further on; it is then drawn
    /// blank, with one log line, rather than stopping the frame that first draws it.
    /// </summary>
    private byte[] DecodeSource()
    {
        try
        {
            var (pixels, w, h) = Decoded();
            if (w != Width || h != Height) throw new FormatException($"the file now holds a {w}x{h} picture");
            return pixels;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Write($"Texture: \"{Name}\" cannot be decoded ({e.Message}); it is drawn blank.");
            return new byte[Width * Height * 4];
        }
    }

    private (byte[] Pixels, int Width, int Height) Decoded()
    {
        if (_decoding is { } pending)
        {
            _decoding = null;
            // Decoding a packaged file ends on its own; the frame waits only for what it draws next.
            return pending.GetAwaiter().GetResult();
        }
        var pixels = DecodePixels(_source!(), out var w, out var h);
        return (pixels, w, h);
    }

    private static byte[] DecodePixels(byte[] data, out int width, out int height)
    {
        (width, height) = PictureHeader.Read(data);
        ImageResult img;
        try
        {
            img = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        // The decoder reports damage as whatever its reading ran into (a seek before the start of its
        // buffer, say), often with a message of blanks or stray bytes.
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or IOException)
        {
            var why = e.Message.Trim();
            var readable = why.Any(char.IsLetter) && !why.Any(char.IsControl);
            throw new FormatException(readable ? $"the picture data is damaged: {why}" : "the picture data is cut short or damaged");
        }
        if (img.Width != width || img.Height != height)
            throw new FormatException($"the header says {width}x{height} but the data holds {img.Width}x{img.Height}");
        return img.Data;
    }
}
