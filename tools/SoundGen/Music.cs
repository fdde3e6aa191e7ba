namespace Tarn.Tools.SoundGen;

/// <summary>
/// The two music loops. Each is a whole number of bars with a whole number of samples per beat;
/// every voice starts from silence and has faded out by the loop's end, so the join is inaudible.
/// </summary>
internal static class Music
{
    private readonly record struct Note(double beat, int midi, double beats);

    /// <summary>"bgm1": the home screen, calm. 84 bpm, four bars: Cmaj7, Am7, Fmaj7, G.</summary>
    public static byte[] Home()
    {
        const double beat = 60.0 / 84;
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 67]];
        int[] roots = [48, 45, 41, 43];
        var tr = new Track(16 * beat);
        for (int bar = 0; bar < 4; bar++)
        {
            double at = bar * 4 * beat;
            // Pads overlap into the next bar, except the last, which has faded when the loop comes round.
            double padLength = bar < 3 ? 4 * beat + 0.35 : 4 * beat;
            foreach (var n in chords[bar]) Instruments.Pad(tr, at, Dsp.NoteHz(n), padLength, 0.22);
            Instruments.Bass(tr, at, Dsp.NoteHz(roots[bar]), 1.8 * beat, 0.45);
            Instruments.Bass(tr, at + 2 * beat, Dsp.NoteHz(roots[bar] + 7), 1.7 * beat, 0.35);
            int[] arp = [0, 1, 2, 3, 4, 3, 2, 1];
            for (int e = 0; e < 8; e++)
            {
                int i = arp[e];
                int midi = i < 4 ? chords[bar][i] + 12 : chords[bar][0] + 24;
                Instruments.Keys(tr, at + e * beat / 2, Dsp.NoteHz(midi), 0.42 * beat, e % 2 == 0 ? 0.16 : 0.11);
            }
        }
        Note[] melody =
        [
            new(0, 76, 1.5), new(1.5, 79, 0.5), new(2, 81, 1), new(3, 79, 1),
            new(4, 76, 2), new(6, 74, 1), new(7, 72, 1),
            new(8, 69, 1), new(9, 72, 1), new(10, 74, 1.5), new(11.5, 76, 0.5),
            new(12, 74, 1.5), new(13.5, 71, 0.5), new(14, 67, 1.5),
        ];
        foreach (var n in melody) Instruments.Flute(tr, n.beat * beat, Dsp.NoteHz(n.midi), n.beats * beat - 0.06, 0.4, (uint)(n.beat * 8 + 1));
        return Master.Loop(tr.Data, 0.7);
    }

    /// <summary>"bgm2": the battle, driving. 140 bpm, eight bars in A minor: Am F C G Am F G E.</summary>
    public static byte[] Battle()
    {
        const double beat = 60.0 / 140;
        int[][] chords = [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 56, 59]];
        int[] roots = [45, 41, 48, 43, 45, 41, 43, 40];
        var tr = new Track(32 * beat);
        for (int bar = 0; bar < 8; bar++)
        {
            double at = bar * 4 * beat;
            uint seed = (uint)(bar * 100);
            Instruments.Kick(tr, at, 0.9);
            Instruments.Kick(tr, at + 2 * beat, 0.9);
            if (bar % 2 == 1) Instruments.Kick(tr, at + 3.5 * beat, 0.6);
            Instruments.Snare(tr, at + beat, 0.55, seed + 1);
            Instruments.Snare(tr, at + 3 * beat, 0.55, seed + 2);
            for (int e = 0; e < 8; e++)
            {
                Instruments.Hat(tr, at + e * beat / 2, e % 2 == 0 ? 0.22 : 0.32, seed + 10 + (uint)e);
                int bass = roots[bar] + (e % 4 == 2 ? 12 : 0);
                Instruments.PluckBass(tr, at + e * beat / 2, Dsp.NoteHz(bass), 0.38 * beat, 0.5);
                Instruments.Keys(tr, at + e * beat / 2, Dsp.NoteHz(chords[bar][e % 3] + 12), 0.3 * beat, 0.09);
            }
            foreach (var n in chords[bar]) Instruments.Pad(tr, at, Dsp.NoteHz(n), 4 * beat, 0.12);
        }
        Note[] melody =
        [
            new(0, 69, 1), new(1, 72, 0.5), new(1.5, 76, 1), new(2.5, 74, 0.5), new(3, 72, 1),
            new(4, 69, 1.5), new(5.5, 67, 0.5), new(6, 65, 1), new(7, 69, 1),
            new(8, 67, 1), new(9, 72, 0.5), new(9.5, 76, 1), new(10.5, 79, 0.5), new(11, 76, 1),
            new(12, 74, 2), new(14, 71, 1), new(15, 67, 1),
            new(16, 76, 1), new(17, 81, 1), new(18, 79, 0.5), new(18.5, 76, 0.5), new(19, 72, 1),
            new(20, 77, 1), new(21, 76, 0.5), new(21.5, 74, 0.5), new(22, 72, 1), new(23, 69, 1),
            new(24, 71, 1), new(25, 74, 1), new(26, 79, 1), new(27, 77, 1),
            new(28, 76, 2), new(30, 68, 1), new(31, 71, 0.75),
        ];
        foreach (var n in melody) Instruments.Brass(tr, n.beat * beat, Dsp.NoteHz(n.midi), n.beats * beat - 0.05, 0.32);
        return Master.Loop(tr.Data, 0.7);
    }
}
