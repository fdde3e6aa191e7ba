using StbImageSharp;

namespace Tarn.Window.Tests;

/// <summary>A decoded screenshot, read in the reference space the game lays out in (1080x1920, y up, origin at the centre).</summary>
internal sealed class Picture
{
    private readonly byte[] _rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(img.Width, img.Height, img.Data);
    }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    private float Scale => MathF.Min(Width / 1080f, Height / 1920f);

    /// <summary>The pixel under a point of reference space (the window is letterboxed to 9:16).</summary>
    public (int R, int G, int B) At(float x, float y)
    {
        float s = Scale;
        float ox = (Width - 1080 * s) / 2, oy = (Height - 1920 * s) / 2;
        int px = (int)(ox + (x + 540) * s), py = (int)(oy + (960 - y) * s);
        return Pixel(Math.Clamp(px, 0, Width - 1), Math.Clamp(py, 0, Height - 1));
    }

    /// <summary>Every pixel of a reference-space rectangle given by its centre and size.</summary>
    public IEnumerable<(float X, float Y, (int R, int G, int B) C)> Area(float cx, float cy, float w, float h)
    {
        float step = 1 / Scale;
        for (float y = cy - h / 2; y < cy + h / 2; y += step)
            for (float x = cx - w / 2; x < cx + w / 2; x += step)
                yield return (x, y, At(x, y));
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4) seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Share of pixels that differ from the top-left pixel's colour by more than a little.</summary>
    public double ShareUnlike((int R, int G, int B) background)
    {
        int unlike = 0;
        for (int i = 0; i < _rgba.Length; i += 4)
            if (!Near((_rgba[i], _rgba[i + 1], _rgba[i + 2]), background, 12)) unlike++;
        return unlike / (double)(Width * Height);
    }

    public static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 40) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
