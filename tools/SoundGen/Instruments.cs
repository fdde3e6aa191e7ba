namespace Tarn.Tools.SoundGen;

/// <summary>The voices shared by the effects, the jingles and the music. Levels are relative; the master scales.</summary>
internal static class Instruments
{
    /// <summary>A small glockenspiel: a sine with two quieter inharmonic partials that die away faster.</summary>
    public static void Bell(Track tr, double start, double hz, double level, double decay = 0.25)
    {
        Phase a = default, b = default, c = default;
        tr.Add(start, decay * 6, t =>
            level * (a.Tone(hz, [1]) * Env.Perc(t, 0.002, decay)
                     + 0.25 * b.Tone(hz * 2.76, [1]) * Env.Perc(t, 0.002, decay * 0.4)
                     + 0.08 * c.Tone(hz * 5.40, [1]) * Env.Perc(t, 0.001, decay * 0.2)));
    }

    /// <summary>An electric-piano tone: fundamental with soft second and third harmonics, released at the gate.</summary>
    public static void Keys(Track tr, double start, double hz, double gate, double level)
    {
        Phase p = default;
        tr.Add(start, gate + 0.25, t => level * p.Tone(hz, [1, 0.22, 0.07]) * Env.Perc(t, 0.004, 0.6) * Env.Gate(t, 0.001, gate, 0.05));
    }

    /// <summary>A warm pad: three slightly detuned voices with a slow swell, silent again by the end of its length.</summary>
    public static void Pad(Track tr, double start, double hz, double length, double level)
    {
        Phase a = default, b = default, c = default;
        double attack = Math.Min(0.5, length / 3), fall = Math.Min(0.4, length / 3);
        tr.Add(start, length, t =>
        {
            double env = Env.Ramp(t, 0, attack) * (1 - Env.Ramp(t, length - fall, fall));
            return level * env * (a.Tone(hz, [1, 0.3, 0.1]) + b.Tone(hz * 1.003, [1, 0.3]) + c.Tone(hz * 0.997, [1, 0.3])) / 3;
        });
    }

    /// <summary>A round bass: sine with a little second and third harmonic.</summary>
    public static void Bass(Track tr, double start, double hz, double gate, double level)
    {
        Phase p = default;
        tr.Add(start, gate + 0.12, t => level * p.Tone(hz, [1, 0.35, 0.12]) * Env.Gate(t, 0.008, gate, 0.03));
    }

    /// <summary>A plucked synth bass for driving lines: bright at the pluck, darker as it rings.</summary>
    public static void PluckBass(Track tr, double start, double hz, double gate, double level)
    {
        Phase p = default;
        LowPass lp = default;
        tr.Add(start, gate + 0.1, t =>
        {
            lp.SetCutoff(250 + 1600 * Env.Perc(t, 0.002, 0.06));
            return level * lp.Run(p.Tone(hz, [1, 0.5, 0.33, 0.25, 0.2, 0.16])) * Env.Gate(t, 0.004, gate, 0.025);
        });
    }

    /// <summary>A soft flute: near-sine with delayed vibrato and a breath of noise.</summary>
    public static void Flute(Track tr, double start, double hz, double gate, double level, uint seed)
    {
        Phase p = default, vib = default;
        LowPass breath = default;
        breath.SetCutoff(1800);
        var noise = new Noise(seed);
        tr.Add(start, gate + 0.2, t =>
        {
            double depth = 0.006 * Env.Ramp(t, 0.15, 0.25);
            double f = hz * (1 + depth * Dsp.Sin(vib.Step(5.2) * Dsp.TwoPi));
            double v = p.Tone(f, [1, 0.12, 0.04]) + 0.05 * breath.Run(noise.Next());
            return level * v * Env.Gate(t, 0.05, gate, 0.08);
        });
    }

    /// <summary>A brass-like lead: a rich tone whose filter opens with the note's swell.</summary>
    public static void Brass(Track tr, double start, double hz, double gate, double level)
    {
        Phase p = default, vib = default;
        LowPass lp = default;
        tr.Add(start, gate + 0.15, t =>
        {
            double env = Env.Gate(t, 0.04, gate, 0.06);
            lp.SetCutoff(300 + 2200 * env);
            double f = hz * (1 + 0.004 * Env.Ramp(t, 0.2, 0.2) * Dsp.Sin(vib.Step(5.5) * Dsp.TwoPi));
            return level * env * lp.Run(p.Tone(f, [1, 0.5, 0.33, 0.25, 0.2, 0.16, 0.14, 0.12]));
        });
    }

    /// <summary>A kick drum: a sine falling quickly in pitch.</summary>
    public static void Kick(Track tr, double start, double level)
    {
        Phase p = default;
        tr.Add(start, 0.3, t => level * p.Tone(Dsp.Glide(150, 45, Math.Min(1, t / 0.08)), [1]) * Env.Perc(t, 0.001, 0.09));
    }

    /// <summary>A snare: a short tone body under band-passed noise.</summary>
    public static void Snare(Track tr, double start, double level, uint seed)
    {
        Phase p = default;
        Svf f = default;
        f.Set(1800, 1.2);
        var noise = new Noise(seed);
        tr.Add(start, 0.25, t =>
        {
            f.Run(noise.Next());
            return level * (0.5 * p.Tone(190, [1]) * Env.Perc(t, 0.001, 0.03) + 0.9 * f.Band * Env.Perc(t, 0.001, 0.05));
        });
    }

    /// <summary>A closed hi-hat: very short high-passed noise.</summary>
    public static void Hat(Track tr, double start, double level, uint seed)
    {
        Svf f = default;
        f.Set(7000, 1.4);
        var noise = new Noise(seed);
        tr.Add(start, 0.08, t =>
        {
            f.Run(noise.Next());
            return level * f.Band * Env.Perc(t, 0.0005, 0.012);
        });
    }
}
