using System.Numerics;

namespace Tarn.Engine;

/// <summary>A region of a texture with a pivot, and optional nine-slice borders (left, bottom, right, top) in pixels.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF? region = null, Vector2? pivot = null, Vector4 border = default)
    {
        Texture = texture;
        Region = region ?? new RectF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public Texture Texture { get; }

    /// <summary>Pixel rectangle within the texture, origin top-left as pictures are stored.</summary>
    public RectF Region { get; }

    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public string Name => Texture.Name;
    public float Width => Region.Width;
    public float Height => Region.Height;
    public Vector2 Size => new(Region.Width, Region.Height);
}

/// <summary>A text resource (a table, a template).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string text { get; } = text;
}

/// <summary>A sound resource: the file it comes from; the audio device decodes and plays it.</summary>
public sealed class AudioClip(string name, string filePath)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;

    private float? _length;

    /// <summary>Seconds of sound, from the file's header; 0 when it cannot be read.</summary>
    public float length => _length ??= Audio.ClipHeader.ReadLength(FilePath);

    /// <summary>Owned by the audio backend (its decoded sound).</summary>
    public object? BackendData { get; set; }
}
