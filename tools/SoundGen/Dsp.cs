namespace Tarn.Tools.SoundGen;

/// <summary>
/// The maths the synthesiser uses, built from +, −, × and ÷ only. The library's sine and exponential
/// may differ in the last bit between platforms; these do not, so the written files are the same
/// byte for byte wherever the tool runs.
/// </summary>
internal static class Dsp
{
    public const int Rate = 22050;
    public const double TwoPi = 6.283185307179586;
    private const double Pi = 3.141592653589793;
    private const double Ln2 = 0.6931471805599453;

    public static double Sin(double x)
    {
        x -= TwoPi * Math.Round(x / TwoPi);
        if (x > Pi / 2) x = Pi - x;
        else if (x < -Pi / 2) x = -Pi - x;
        double x2 = x * x;
        // Taylor series to x^15: below 1e-12 off on [−π/2, π/2].
        double term = x, sum = x;
        for (int n = 1; n <= 7; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }

    public static double Cos(double x) => Sin(x + Pi / 2);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double term = 1, sum = 1;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static double Tanh(double x)
    {
        if (x > 20) return 1;
        if (x < -20) return -1;
        double e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440 * Exp(Ln2 * (midi - 69) / 12);

    /// <summary>An exponential glide from a to b as p runs 0 → 1.</summary>
    public static double Glide(double a, double b, double p) => a * Exp(p * Log(b / a));

    /// <summary>Natural logarithm by Newton's method on <see cref="Exp"/>; only used on set-up values.</summary>
    public static double Log(double x)
    {
        if (x <= 0) return double.NegativeInfinity;
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        double y = m - 1;
        for (int i = 0; i < 30; i++) y -= 1 - m / Exp(y);
        return y + e * Ln2;
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);
}

/// <summary>Seeded white noise (xorshift), the same sequence on every run.</summary>
internal sealed class Noise(uint seed)
{
    private uint _s = seed == 0 ? 2463534242u : seed;

    /// <summary>Uniform in [−1, 1).</summary>
    public double Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return _s / 2147483648.0 - 1;
    }
}
