using System.Numerics;

/// <summary>
/// The sprites both halves of the bench draw: one 32-pixel picture, their starting places in
/// reference space, and the motion every frame gives them, so the node tree and the plain batch
/// move exactly the same things.
/// </summary>
internal static class BenchSprites
{
    public const int Side = 32;

    /// <summary>Reference units a sprite spans: 32 pixels in the 540x960 window.</summary>
    public const float Size = 64;

    /// <summary>Frames left out before measuring, while the window and the JIT settle.</summary>
    public const int Warmup = 60;

    /// <summary>Opaque RGBA with a dark frame, so a rotated sprite shows its edges.</summary>
    public static byte[] Pixels()
    {
        var pixels = new byte[Side * Side * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int x = i / 4 % Side, y = i / 4 / Side;
            bool edge = x < 2 || y < 2 || x > Side - 3 || y > Side - 3;
            pixels[i] = (byte)(edge ? 40 : 200); pixels[i + 1] = (byte)(x * 8); pixels[i + 2] = (byte)(y * 8); pixels[i + 3] = 255;
        }
        return pixels;
    }

    /// <summary>Starting places around the centre of the reference space; the same seed gives the same field each run.</summary>
    public static Vector2[] Places(int count, Random random)
    {
        var places = new Vector2[count];
        for (int i = 0; i < count; i++) places[i] = new Vector2(random.Next(-500, 500), random.Next(-900, 900));
        return places;
    }

    /// <summary>Every sprite moves a little each frame and turns, as units on a battlefield do.</summary>
    public static Vector2 Moved(Vector2 place, float time, int i) => place + new Vector2(MathF.Sin(time + i) * 0.5f, -0.5f);

    /// <summary>Degrees, counter-clockwise.</summary>
    public static float Rotation(float time, int i) => (time * 30 + i) % 360;
}

/// <summary>Frame times after the warm-up, as one line of figures.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _ms = new();

    public void Add(double ms) => _ms.Add(ms);

    public int Count => _ms.Count;

    public double Fps => _ms.Count == 0 ? 0 : 1000 / _ms.Average();

    public double P95
    {
        get
        {
            var sorted = _ms.Order().ToList();
            return sorted[(int)(sorted.Count * 0.95)];
        }
    }
}
