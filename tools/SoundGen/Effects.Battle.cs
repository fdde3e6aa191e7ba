namespace Tarn.Tools.SoundGen;

/// <summary>Battle sounds: hits, weapons, blasts and the beasts. The frequent ones are short and soft.</summary>
internal static partial class Effects
{
    /// <summary>A falling sine thump, the body of every impact.</summary>
    private static void Thump(Track tr, double at, double fromHz, double toHz, double decay, double level)
    {
        Phase p = default;
        tr.Add(at, decay * 6, t => level * p.Tone(Dsp.Glide(fromHz, toHz, Math.Min(1, t / (decay * 1.5))), [1, 0.1]) * Env.Perc(t, 0.002, decay));
    }

    /// <summary>Noise through a band-pass whose centre glides from one frequency to another.</summary>
    private static void NoiseSweep(Track tr, double at, double length, double fromHz, double toHz, double damping,
        double attack, double decay, double level, uint seed)
    {
        Svf f = default;
        var noise = new Noise(seed);
        tr.Add(at, length, t =>
        {
            f.Set(Dsp.Glide(fromHz, toHz, Math.Min(1, t / length)), damping);
            f.Run(noise.Next());
            return level * f.Band * Env.Perc(t, attack, decay);
        });
    }

    /// <summary>"22": a fighter is hit. Fires on every hit, so it is a brief, muted knock.</summary>
    public static byte[] Hit()
    {
        var tr = new Track(0.13);
        Thump(tr, 0, 170, 70, 0.028, 1);
        NoiseSweep(tr, 0, 0.08, 1500, 700, 1.6, 0.001, 0.012, 0.5, 22);
        return Master.Effect(tr.Data, 0.32);
    }

    /// <summary>"13": a sword blow, a swish ending in a light metallic ring.</summary>
    public static byte[] Sword()
    {
        var tr = new Track(0.34);
        NoiseSweep(tr, 0, 0.16, 3200, 900, 0.9, 0.02, 0.045, 1, 13);
        foreach (var (ratio, level) in new[] { (1.0, 0.3), (1.63, 0.18), (2.29, 0.1) })
        {
            Phase p = default;
            tr.Add(0.06, 0.26, t => level * p.Tone(1750 * ratio, [1]) * Env.Perc(t, 0.001, 0.06));
        }
        Thump(tr, 0.06, 140, 80, 0.03, 0.5);
        return Master.Effect(tr.Data, 0.48);
    }

    /// <summary>"17": an arrow or bolt, a bowstring twang and the rush of its flight.</summary>
    public static byte[] Arrow()
    {
        var tr = new Track(0.36);
        Pluck(tr, 0, 196, 0.9, 17);
        NoiseSweep(tr, 0.02, 0.3, 900, 2600, 1.1, 0.05, 0.07, 0.6, 117);
        return Master.Effect(tr.Data, 0.45);
    }

    /// <summary>A plucked string (a delay line with a damped feedback loop, excited by a noise burst).</summary>
    private static void Pluck(Track tr, double at, double hz, double level, uint seed)
    {
        var line = new double[(int)Math.Round(Dsp.Rate / hz)];
        var noise = new Noise(seed);
        for (int i = 0; i < line.Length; i++) line[i] = noise.Next();
        int pos = 0;
        double last = 0;
        tr.Add(at, 0.3, t =>
        {
            double v = line[pos];
            int next = (pos + 1) % line.Length;
            line[pos] = 0.985 * 0.5 * (v + line[next]);
            pos = next;
            last += 0.5 * (v - last);
            return level * last * Env.Perc(t, 0.001, 0.08);
        });
    }

    /// <summary>"10": a magic orb, a falling shimmering tone with a few sparkles.</summary>
    public static byte[] Magic()
    {
        var tr = new Track(0.5);
        Phase tone = default, vib = default, sub = default;
        tr.Add(0, 0.45, t =>
        {
            double f = Dsp.Glide(1300, 480, Math.Min(1, t / 0.3)) * (1 + 0.03 * Dsp.Sin(vib.Step(17) * Dsp.TwoPi));
            return 0.55 * tone.Tone(f, [1, 0.2]) * Env.Perc(t, 0.006, 0.11)
                   + 0.4 * sub.Tone(Dsp.Glide(240, 110, Math.Min(1, t / 0.3)), [1]) * Env.Perc(t, 0.01, 0.1);
        });
        var pick = new Noise(10);
        for (int i = 0; i < 4; i++) Instruments.Bell(tr, 0.02 + 0.045 * i, 1800 + 1400 * (pick.Next() + 1) / 2, 0.18, 0.04);
        return Master.Effect(tr.Data, 0.45);
    }

    /// <summary>"23": a flame zone or a lightning strike, a whoosh with crackles over a low boom.</summary>
    public static byte[] Blaze()
    {
        var tr = new Track(0.7);
        var noise = new Noise(23);
        LowPass lp = default;
        tr.Add(0, 0.65, t =>
        {
            lp.SetCutoff(Dsp.Glide(4200, 500, Math.Min(1, t / 0.5)));
            return lp.Run(noise.Next()) * Env.Perc(t, 0.012, 0.14);
        });
        var crackle = new Noise(123);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.02 + 0.45 * (crackle.Next() + 1) / 2;
            NoiseSweep(tr, at, 0.04, 2400, 1600, 0.8, 0.0005, 0.006, 0.3, (uint)(300 + i));
        }
        Thump(tr, 0, 95, 45, 0.1, 0.8);
        return Master.Effect(tr.Data, 0.55);
    }

    /// <summary>"12": an explosion, a deep boom under a darkening roar, gently saturated.</summary>
    public static byte[] Explosion()
    {
        var tr = new Track(1.0);
        var noise = new Noise(12);
        LowPass lp = default, lp2 = default;
        tr.Add(0, 0.95, t =>
        {
            double cut = Dsp.Glide(2800, 180, Math.Min(1, t / 0.6));
            lp.SetCutoff(cut);
            lp2.SetCutoff(cut);
            return 1.4 * lp2.Run(lp.Run(noise.Next())) * Env.Perc(t, 0.003, 0.22);
        });
        Thump(tr, 0, 75, 32, 0.25, 1.1);
        for (int i = 0; i < tr.Data.Length; i++) tr.Data[i] = Dsp.Tanh(1.5 * tr.Data[i]);
        return Master.Effect(tr.Data, 0.65);
    }

    /// <summary>"18": an enemy's blow, a blunt smack.</summary>
    public static byte[] Smack()
    {
        var tr = new Track(0.22);
        Thump(tr, 0, 150, 70, 0.045, 0.9);
        NoiseSweep(tr, 0, 0.12, 1100, 650, 0.9, 0.001, 0.025, 1, 18);
        return Master.Effect(tr.Data, 0.45);
    }

    /// <summary>"2": the lich's bolt, a dark descending drone with a breath of wind.</summary>
    public static byte[] LichBolt()
    {
        var tr = new Track(0.65);
        foreach (var detune in new[] { 1.0, 1.06 })
        {
            Phase p = default;
            LowPass lp = default;
            tr.Add(0, 0.6, t =>
            {
                lp.SetCutoff(Dsp.Glide(1600, 350, Math.Min(1, t / 0.5)));
                double f = Dsp.Glide(110 * detune, 78 * detune, Math.Min(1, t / 0.5));
                return 0.5 * lp.Run(p.Tone(f, [1, 0.5, 0.33, 0.25, 0.2, 0.16])) * Env.Perc(t, 0.03, 0.18);
            });
        }
        NoiseSweep(tr, 0, 0.5, 500, 900, 1.3, 0.05, 0.14, 0.5, 2);
        return Master.Effect(tr.Data, 0.5);
    }

    /// <summary>"4": the bear's slam, a heavy ground hit with a rumbling tail.</summary>
    public static byte[] Slam()
    {
        var tr = new Track(0.85);
        Thump(tr, 0, 100, 30, 0.22, 1.2);
        var noise = new Noise(4);
        LowPass lp = default;
        lp.SetCutoff(700);
        tr.Add(0, 0.8, t => 1.1 * lp.Run(noise.Next()) * Env.Perc(t, 0.002, 0.13));
        NoiseSweep(tr, 0, 0.1, 1800, 900, 1.0, 0.0005, 0.015, 0.6, 44);
        for (int i = 0; i < tr.Data.Length; i++) tr.Data[i] = Dsp.Tanh(1.3 * tr.Data[i]);
        return Master.Effect(tr.Data, 0.65);
    }

    /// <summary>"8": the bear winds up, a rough growl through two vowel-like formants.</summary>
    public static byte[] Growl()
    {
        var tr = new Track(0.75);
        Phase p = default, rough = default;
        Svf f1 = default, f2 = default;
        f1.Set(520, 0.6);
        f2.Set(950, 0.7);
        tr.Add(0, 0.7, t =>
        {
            double f = 82 * (1 + 0.05 * Env.Ramp(t, 0, 0.25)) * (1 - 0.08 * Env.Ramp(t, 0.35, 0.3));
            double src = p.Tone(f, [1, 0.5, 0.33, 0.25, 0.2, 0.16, 0.14, 0.12, 0.11, 0.1]);
            src *= 0.75 + 0.25 * Dsp.Sin(rough.Step(31) * Dsp.TwoPi);
            f1.Run(src);
            f2.Run(src);
            return (f1.Band + 0.6 * f2.Band) * Env.Gate(t, 0.08, 0.42, 0.1);
        });
        return Master.Effect(tr.Data, 0.5);
    }

    /// <summary>"6": the summoned bull arrives, a snort and two heavy stomps.</summary>
    public static byte[] Bull()
    {
        var tr = new Track(0.85);
        NoiseSweep(tr, 0, 0.2, 900, 550, 1.0, 0.015, 0.06, 1, 6);
        NoiseSweep(tr, 0.17, 0.2, 800, 500, 1.0, 0.015, 0.05, 0.8, 66);
        Thump(tr, 0.38, 90, 40, 0.07, 1);
        Thump(tr, 0.58, 85, 38, 0.07, 0.9);
        return Master.Effect(tr.Data, 0.55);
    }
}
