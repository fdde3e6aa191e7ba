using System.Buffers.Binary;

namespace Tarn.Tools.SoundGen;

/// <summary>Final touches and the file format: level, edges, 16-bit mono WAV.</summary>
internal static class Master
{
    /// <summary>
    /// A one-shot effect: DC removed, scaled to <paramref name="peak"/> (below full scale, so nothing
    /// clips), and faded at both ends so it starts and stops on silence.
    /// </summary>
    public static byte[] Effect(double[] x, double peak)
    {
        RemoveDc(x);
        Normalise(x, peak);
        int fadeIn = Math.Min(x.Length / 4, Dsp.Samples(0.002));
        int fadeOut = Math.Min(x.Length / 4, Dsp.Samples(0.015));
        for (int i = 0; i < fadeIn; i++) x[i] *= (double)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) x[x.Length - 1 - i] *= (double)i / fadeOut;
        return Wav(x);
    }

    /// <summary>A music loop: only scaled; its ends are left as composed so the loop joins seamlessly.</summary>
    public static byte[] Loop(double[] x, double peak)
    {
        Normalise(x, peak);
        return Wav(x);
    }

    private static void RemoveDc(double[] x)
    {
        // A gentle high-pass at about 25 Hz: takes out offsets and rumble a phone speaker cannot play.
        LowPass low = default;
        low.SetCutoff(25);
        for (int i = 0; i < x.Length; i++) x[i] -= low.Run(x[i]);
    }

    private static void Normalise(double[] x, double peak)
    {
        double max = 0;
        foreach (var v in x) max = Math.Max(max, Math.Abs(v));
        if (max == 0) return;
        double g = peak / max;
        for (int i = 0; i < x.Length; i++) x[i] *= g;
    }

    public static byte[] Wav(double[] x)
    {
        var b = new byte[44 + x.Length * 2];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + x.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Dsp.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Dsp.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], x.Length * 2);
        for (int i = 0; i < x.Length; i++)
        {
            double v = Math.Clamp(x[i], -1, 1) * 32767;
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], (short)Math.Round(v, MidpointRounding.ToEven));
        }
        return b;
    }
}
