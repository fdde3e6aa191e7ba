namespace Tarn.Tools.SoundGen;

/// <summary>A running sine phase (in turns), so glides and vibrato stay phase-continuous.</summary>
internal struct Phase
{
    private double _turns;

    /// <summary>Advances one sample at <paramref name="hz"/> and returns the phase in turns before the step.</summary>
    public double Step(double hz)
    {
        double p = _turns;
        _turns += hz / Dsp.Rate;
        _turns -= Math.Floor(_turns);
        return p;
    }

    /// <summary>A sine of the phase plus a sum of harmonics with the given amplitudes (1 = fundamental).</summary>
    public double Tone(double hz, ReadOnlySpan<double> harmonics)
    {
        double p = Step(hz) * Dsp.TwoPi;
        double v = 0;
        for (int h = 0; h < harmonics.Length; h++)
        {
            // Harmonics above the Nyquist frequency would fold back as harsh tones: leave them out.
            if (hz * (h + 1) >= Dsp.Rate / 2) break;
            v += harmonics[h] * Dsp.Sin(p * (h + 1));
        }
        return v;
    }
}

/// <summary>Envelope shapes on time in seconds since the start of a sound.</summary>
internal static class Env
{
    /// <summary>Linear attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Dsp.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, hold at 1 until <paramref name="gate"/>, then exponential release.</summary>
    public static double Gate(double t, double attack, double gate, double release)
    {
        if (t < 0) return 0;
        double a = t < attack ? t / attack : 1;
        return t < gate ? a : Math.Min(1, gate / attack) * Dsp.Exp(-(t - gate) / release);
    }

    /// <summary>A raised-cosine ramp from 0 to 1 over [start, start + length].</summary>
    public static double Ramp(double t, double start, double length)
    {
        if (t <= start) return 0;
        if (t >= start + length) return 1;
        return 0.5 - 0.5 * Dsp.Cos((t - start) / length * Math.PI);
    }
}

/// <summary>One-pole low-pass; <see cref="SetCutoff"/> may change every sample.</summary>
internal struct LowPass
{
    private double _y, _a;

    public void SetCutoff(double hz) => _a = 1 - Dsp.Exp(-Dsp.TwoPi * hz / Dsp.Rate);

    public double Run(double x) => _y += _a * (x - _y);
}

/// <summary>
/// State-variable filter in the trapezoidal form, stable at any setting, giving low-, band- and
/// high-pass at once. Damping: 2 = very soft, 0.2 = resonant.
/// </summary>
internal struct Svf
{
    private double _s1, _s2, _k, _a1, _a2, _a3;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double hz, double damping)
    {
        double w = Math.PI * Math.Min(hz, 0.45 * Dsp.Rate) / Dsp.Rate;
        double g = Dsp.Sin(w) / Dsp.Cos(w);
        _k = damping;
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Run(double x)
    {
        double v3 = x - _s2;
        double v1 = _a1 * _s1 + _a2 * v3;
        double v2 = _s2 + _a2 * _s1 + _a3 * v3;
        _s1 = 2 * v1 - _s1;
        _s2 = 2 * v2 - _s2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }
}
