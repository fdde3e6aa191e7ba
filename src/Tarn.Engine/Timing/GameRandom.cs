namespace Tarn.Engine;

/// <summary>
/// The one source of the game's randomness. Seeded, so that a battle can be replayed from its seed
/// and inputs. Integers are drawn from [min, max), floats from [min, max].
/// </summary>
public static class GameRandom
{
    private static RandomStream _stream = new(0);

    static GameRandom() => Reset();

    /// <summary>A fresh sequence from the clock; what an earlier user drew does not carry over. Tests that need a fixed sequence call <see cref="Seed"/>.</summary>
    public static void Reset() => Seed(ClockSeed());

    // The one seed that comes from outside: a fresh sequence each run is the point of it.
#pragma warning disable RS0030
    private static int ClockSeed() => Environment.TickCount;
#pragma warning restore RS0030

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        _stream = new RandomStream(seed);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => _stream.value;

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => _stream.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => _stream.Range(min, max);
}

/// <summary>
/// A seeded sequence of its own, for a user whose draws must not shift the game's sequence (which
/// voice an effect plays on, say). The same generator as <see cref="GameRandom"/>.
/// </summary>
public sealed class RandomStream
{
    private ulong _s0, _s1;

    public RandomStream(int seed)
    {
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
    private ulong Next()
    {
        ulong s1 = _s0, s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => (float)((Next() >> 11) * (1.0 / ((1UL << 53) - 1)));

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max)
    {
        // Rounding may carry min + (max - min) * 1 one step past max.
        float r = min + (max - min) * value;
        return Math.Clamp(r, MathF.Min(min, max), MathF.Max(min, max));
    }
}
