namespace Tarn.Tools.SoundGen;

/// <summary>The result screen's two jingles.</summary>
internal static partial class Effects
{
    /// <summary>"9": victory, a rising fanfare to a held high C over a major chord, with a short echo.</summary>
    public static byte[] Victory()
    {
        var tr = new Track(2.4);
        (double at, int note, double gate)[] line = [(0, 72, 0.11), (0.13, 76, 0.11), (0.26, 79, 0.11), (0.39, 84, 0.9)];
        foreach (var (at, note, gate) in line)
        {
            Instruments.Brass(tr, at, Dsp.NoteHz(note), gate, 0.5);
            Instruments.Bell(tr, at, Dsp.NoteHz(note + 12), 0.12, 0.2);
        }
        foreach (var note in new[] { 60, 64, 67 }) Instruments.Pad(tr, 0.39, Dsp.NoteHz(note), 1.4, 0.35);
        Instruments.Bass(tr, 0.39, Dsp.NoteHz(48), 0.9, 0.4);
        Instruments.Kick(tr, 0.39, 0.5);
        Echo(tr.Data, 0.14, 0.22);
        return Master.Effect(tr.Data, 0.6);
    }

    /// <summary>"11": defeat, a slow fall to a low minor chord with a sighing last note.</summary>
    public static byte[] Defeat()
    {
        var tr = new Track(2.4);
        (double at, int note, double gate)[] line = [(0, 67, 0.22), (0.26, 65, 0.22), (0.52, 63, 0.22), (0.78, 60, 1.0)];
        foreach (var (at, note, gate) in line) Instruments.Flute(tr, at, Dsp.NoteHz(note), gate, 0.55, (uint)note);
        foreach (var note in new[] { 48, 51, 55 }) Instruments.Pad(tr, 0.78, Dsp.NoteHz(note), 1.5, 0.4);
        Instruments.Bass(tr, 0.78, Dsp.NoteHz(36), 1.0, 0.35);
        Echo(tr.Data, 0.18, 0.2);
        return Master.Effect(tr.Data, 0.5);
    }

    /// <summary>A single feedback echo, for a little room around the jingles.</summary>
    private static void Echo(double[] x, double seconds, double feedback)
    {
        int d = Dsp.Samples(seconds);
        for (int i = d; i < x.Length; i++) x[i] += feedback * x[i - d];
    }
}
