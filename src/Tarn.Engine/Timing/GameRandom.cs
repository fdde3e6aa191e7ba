namespace Tarn.Engine;

/// <summary>
/// The one source of the game's randomness. Seeded, so that a battle can be replayed from its seed
/// and inputs. Integers are drawn from [min, max), floats from [min, max].
/// </summary>
public static class GameRandom
{
    private static ulong _s0, _s1;

    static GameRandom() => Reset();

    /// <summary>A fresh sequence from the clock; what an earlier user drew does not carry over. Tests that need a fixed sequence call <see cref="Seed"/>.</summary>
    public static void Reset() => Seed(Environment.TickCount);

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong x = (ulong)(uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>xorshift128+ step.</summary>
    private static ulong Next()
    {
        ulong s1 = _s0, s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)((Next() >> 11) * (1.0 / ((1UL << 53) - 1)));

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max)
    {
        // Rounding may carry min + (max - min) * 1 one step past max.
        float r = min + (max - min) * value;
        return Math.Clamp(r, MathF.Min(min, max), MathF.Max(min, max));
    }
}
