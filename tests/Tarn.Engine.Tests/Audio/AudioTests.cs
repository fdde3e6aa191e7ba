/*
 * Checks that clip lengths are read from WAV and Ogg headers, and that a source on the silent
 * device stops playing once that length has passed. Wav and Ogg write small files into a temporary
 * folder for ClipHeader and AudioClip to read. The constructor puts a new silent device into the
 * static Audio.Device before a test plays anything, and the tests advance playback by stepping
 * frames.
 */
using System.Buffers.Binary;
using System.Text;
using Tarn.Engine.Audio;

namespace Tarn.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    private readonly TempDir _dir;
    private readonly SilentAudioDevice _device = new();

    public AudioTests()
    {
        _dir = Own(new TempDir());
        Engine.Audio.Audio.Device = _device;
    }

    /// <summary>A mono 16-bit WAV with a chunk before the samples, as many editors write one.</summary>
    private string Wav(string name, int rate, int samples)
    {
        var path = _dir.File(name + ".wav");
        using var w = new BinaryWriter(File.Create(path));
        // The RIFF size counts what follows it: 4 for "WAVE", 24 for fmt, 14 for LIST with its pad
        // byte, then 8 plus two bytes a sample.
        w.Write("RIFF"u8); w.Write(4 + 8 + 16 + 8 + 5 + 1 + 8 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        // The chunk size 5 is odd, so a pad byte follows that the size leaves out; a reader that
        // forgets it looks for "data" one byte early.
        w.Write("LIST"u8); w.Write(5); w.Write("abcde"u8); w.Write((byte)0);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)i);
        return path;
    }

    /// <summary>An Ogg stream of two pages: the Vorbis identification header, and a last page with its granule position.</summary>
    private string Ogg(int rate, long lastGranule)
    {
        static byte[] Page(long granule, byte[] packet)
        {
            var p = new byte[27 + 1 + packet.Length];
            Encoding.ASCII.GetBytes("OggS").CopyTo(p, 0);
            BinaryPrimitives.WriteInt64LittleEndian(p.AsSpan(6), granule);
            p[26] = 1;
            // A single length entry describes a packet only below 255 bytes; the packets here have
            // 30 and 40.
            p[27] = (byte)packet.Length;
            packet.CopyTo(p, 28);
            return p;
        }
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(id.AsSpan(12), (uint)rate);
        var path = _dir.File("m.ogg");
        File.WriteAllBytes(path, [.. Page(0, id), .. Page(lastGranule, new byte[40])]);
        return path;
    }

    [Fact]
    public void LengthComesFromTheHeader()
    {
        Assert.Equal(0.5f, ClipHeader.ReadLength(Wav("a", 22050, 11025)), 4);
        // An Ogg's length is its last granule position over its rate: 110250 / 44100 = 2.5 s.
        Assert.Equal(2.5f, ClipHeader.ReadLength(Ogg(44100, 110250)), 4);
        var junk = _dir.File("junk.wav");
        File.WriteAllText(junk, "RIFF but not a wave");
        Assert.Equal(0f, ClipHeader.ReadLength(junk));
        Assert.Equal(0f, ClipHeader.ReadLength(_dir.File("missing.wav")));

        var pcm = ClipHeader.ReadWav(Wav("b", 8000, 4))!;
        Assert.Equal((8000, 1, 16), (pcm.sampleRate, pcm.channels, pcm.bitsPerSample));
        Assert.Equal(new byte[] { 0, 0, 1, 0, 2, 0, 3, 0 }, pcm.data);
    }

    [Fact]
    public void SilentVoiceSoundsForItsClipsLengthInRealTime()
    {
        var clip = new AudioClip("a", Wav("a", 22050, 11025));
        var node = Scene.Root.AddChild(new Node("src"));
        var src = node.AddComponent<AudioSource>();
        src.clip = clip;
        Time.timeScale = 0;
        src.Play();
        Assert.True(src.isPlaying);
        // Twenty steps make 0.4 s, short of the clip's 0.5 s, and six more make 0.52 s. With
        // timeScale at 0, scaled time would never end it.
        HeadlessHost.Step(20, 0.02f);
        Assert.True(src.isPlaying);
        HeadlessHost.Step(6, 0.02f);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        HeadlessHost.Step(60, 0.02f);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);

        // One voice served both plays and outlives Stop; it goes after the node is destroyed and a
        // frame has run.
        Assert.Single(_device.Voices);
        node.Destroy();
        HeadlessHost.Step();
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void ClipThatCannotBeReadPlaysAsSilence()
    {
        var src = Scene.Root.AddChild(new Node("src")).AddComponent<AudioSource>();
        src.Play();
        Assert.False(src.isPlaying);
        src.clip = new AudioClip("gone", _dir.File("gone.wav"));
        // A clip without a length must not sound forever just because it loops.
        src.loop = true;
        src.Play();
        Assert.False(src.isPlaying);
    }
}
