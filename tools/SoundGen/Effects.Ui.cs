namespace Tarn.Tools.SoundGen;

/// <summary>Interface and economy sounds: buttons, coins, purchases, the hero's arrival, the boss warning.</summary>
internal static partial class Effects
{
    /// <summary>"7": a button press, a soft wooden tock.</summary>
    public static byte[] Button()
    {
        var tr = new Track(0.1);
        Phase p = default;
        Svf click = default;
        click.Set(2400, 1.4);
        var noise = new Noise(7);
        tr.Add(0, 0.1, t =>
        {
            click.Run(noise.Next());
            return p.Tone(Dsp.Glide(1100, 620, Math.Min(1, t / 0.03)), [1, 0.15]) * Env.Perc(t, 0.001, 0.018)
                   + 0.25 * click.Band * Env.Perc(t, 0.0005, 0.004);
        });
        return Master.Effect(tr.Data, 0.45);
    }

    /// <summary>"27": a coin reaching the counter, two quick high pings.</summary>
    public static byte[] Coin()
    {
        var tr = new Track(0.4);
        Instruments.Bell(tr, 0, Dsp.NoteHz(95), 0.6, 0.07);
        Instruments.Bell(tr, 0.06, Dsp.NoteHz(100), 0.8, 0.1);
        return Master.Effect(tr.Data, 0.4);
    }

    /// <summary>"20": a purchase, a bright rising chime over a short shimmer.</summary>
    public static byte[] Purchase()
    {
        var tr = new Track(0.7);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++) Instruments.Bell(tr, i * 0.045, Dsp.NoteHz(notes[i]), 0.5 + 0.1 * i, 0.12);
        NoiseSweep(tr, 0, 0.3, 5000, 5000, 1.5, 0.01, 0.06, 0.12, 20);
        return Master.Effect(tr.Data, 0.5);
    }

    /// <summary>"26": not enough gold, two soft falling low tones.</summary>
    public static byte[] Denied()
    {
        var tr = new Track(0.36);
        foreach (var (at, note) in new[] { (0.0, 57), (0.14, 53) })
        {
            Phase p = default;
            LowPass lp = default;
            lp.SetCutoff(1100);
            tr.Add(at, 0.2, t => lp.Run(p.Tone(Dsp.NoteHz(note), [1, 0, 0.33, 0, 0.2, 0, 0.14])) * Env.Gate(t, 0.005, 0.1, 0.03));
        }
        return Master.Effect(tr.Data, 0.32);
    }

    /// <summary>"5": a hired hero lands, a soft thud under a sparkling rising arpeggio.</summary>
    public static byte[] HeroArrives()
    {
        var tr = new Track(0.9);
        int[] notes = [79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++) Instruments.Bell(tr, 0.04 + i * 0.055, Dsp.NoteHz(notes[i]), 0.45, 0.16);
        Phase thud = default;
        tr.Add(0, 0.25, t => 0.6 * thud.Tone(Dsp.Glide(180, 70, Math.Min(1, t / 0.06)), [1]) * Env.Perc(t, 0.002, 0.05));
        NoiseSweep(tr, 0.05, 0.5, 4200, 4200, 1.6, 0.08, 0.12, 0.08, 5);
        return Master.Effect(tr.Data, 0.5);
    }

    /// <summary>"14": the boss warning, two swells of a low horn on an uneasy interval, each with a drum.</summary>
    public static byte[] BossWarning()
    {
        var tr = new Track(1.7);
        foreach (var at in new[] { 0.0, 0.8 })
        {
            Instruments.Brass(tr, at, Dsp.NoteHz(50), 0.55, 0.5);
            Instruments.Brass(tr, at, Dsp.NoteHz(56), 0.55, 0.35);
            Instruments.Kick(tr, at, 0.9);
        }
        return Master.Effect(tr.Data, 0.6);
    }
}
