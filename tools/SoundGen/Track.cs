namespace Tarn.Tools.SoundGen;

/// <summary>A sample buffer that voices are mixed into.</summary>
internal sealed class Track(double seconds)
{
    public readonly double[] Data = new double[Dsp.Samples(seconds)];

    /// <summary>
    /// Mixes a voice in from <paramref name="start"/> for <paramref name="length"/> seconds, or up to
    /// the end of the track. The voice gets the time since its own start; its last 20 ms fade to zero,
    /// so neither a cut tail nor the end of a music loop ever clicks.
    /// </summary>
    public void Add(double start, double length, Func<double, double> voice)
    {
        int s0 = Dsp.Samples(start);
        int n = Math.Min(Dsp.Samples(length), Data.Length - s0);
        int fade = Math.Max(1, Math.Min(n / 4, Dsp.Samples(0.02)));
        for (int i = 0; i < n; i++)
        {
            double v = voice(i / (double)Dsp.Rate);
            if (i >= n - fade) v *= (n - 1 - i) / (double)fade;
            Data[s0 + i] += v;
        }
    }
}
