namespace Tarn.ArtGen.Style;

/// <summary>Repeatable variation (stone shades, block widths) that never depends on a random source.</summary>
public static class Hash
{
    /// <summary>A value in [0, 1) fixed for the pair (a, b).</summary>
    public static float Unit(int a, int b)
    {
        uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
