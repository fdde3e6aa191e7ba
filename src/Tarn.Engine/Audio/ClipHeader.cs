using System.Buffers.Binary;
using System.Text;

namespace Tarn.Engine.Audio;

/// <summary>Uncompressed sound read from a WAV file: little-endian PCM samples, interleaved by channel.</summary>
public sealed record WavPcm(int sampleRate, int channels, int bitsPerSample, byte[] data)
{
    public float length => data.Length / (float)(sampleRate * channels * (bitsPerSample / 8));
}

/// <summary>
/// Reads what the audio layer needs from a sound file's header: its length, and for WAV the samples.
/// Anything unreadable or unplayable gives a length of 0 (the clip then plays as silence).
/// </summary>
public static class ClipHeader
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>The slowest and fastest sample rates the sound card takes.</summary>
    public const int MinRate = 8000, MaxRate = 48000;

    /// <summary>Seconds of sound in a WAV or Ogg Vorbis file, 0 when it cannot be read or played.</summary>
    public static float ReadLength(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> magic = stackalloc byte[4];
            if (f.Read(magic) < 4) return 0;
            f.Position = 0;
            if (magic.SequenceEqual("RIFF"u8))
                return ReadWavFormat(f, out var fmt, out long dataLength, out long declared) && Unplayable(fmt, dataLength, declared) == null
                    ? dataLength / (float)fmt.BytesPerSecond
                    : 0;
            if (magic.SequenceEqual("OggS"u8)) return OggLength(f);
            return 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The samples of a WAV file the game can play, or null when it is none.</summary>
    public static WavPcm? ReadWav(string path) => ReadWav(path, out _);

    /// <summary>
    /// The samples of a WAV file the game can play: 16-bit PCM, mono or stereo, at
    /// <see cref="MinRate"/> to <see cref="MaxRate"/> Hz, with all its samples there. The sound card
    /// refuses anything else, so the content check holds every shipped sound to the same rules.
    /// </summary>
    /// <param name="problem">Why the file cannot be played, when the result is null.</param>
    public static WavPcm? ReadWav(string path, out string problem)
    {
        try
        {
            using var f = File.OpenRead(path);
            if (!ReadWavFormat(f, out var fmt, out long dataLength, out long declared))
            {
                problem = "it is no PCM WAV file";
                return null;
            }
            problem = Unplayable(fmt, dataLength, declared) ?? "";
            if (problem.Length > 0) return null;
            var data = new byte[dataLength];
            f.ReadExactly(data);
            return new WavPcm(fmt.Rate, fmt.Channels, fmt.Bits, data);
        }
        catch (EndOfStreamException)
        {
            problem = "the file is cut short";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
    }

    private static string? Unplayable(Format fmt, long dataLength, long declared)
    {
        if (fmt.Bits != 16 || fmt.Channels > 2) return $"it holds {fmt.Bits}-bit sound on {fmt.Channels} channels; only 16-bit mono or stereo is played";
        if (fmt.Rate is < MinRate or > MaxRate) return $"its sample rate {fmt.Rate} Hz is outside {MinRate} to {MaxRate} Hz";
        if (declared > dataLength) return $"the file is cut short: {dataLength} of {declared} bytes of sound";
        if (dataLength == 0) return "it holds no sound";
        if (dataLength % (2 * fmt.Channels) != 0) return $"its {dataLength} bytes of sound are not a whole number of samples";
        return null;
    }

    private readonly record struct Format(int Channels, int Rate, int Bits)
    {
        public int BytesPerSecond => Rate * Channels * Math.Max(1, Bits / 8);
    }

    /// <summary>
    /// Walks the RIFF chunks; on success the stream stands at the first sample. The data chunk may
    /// claim more than the file holds: <paramref name="dataLength"/> is what is there, <paramref name="declared"/> the claim.
    /// </summary>
    private static bool ReadWavFormat(Stream f, out Format format, out long dataLength, out long declared)
    {
        format = default;
        dataLength = 0;
        declared = 0;
        Span<byte> head = stackalloc byte[12];
        if (f.Read(head) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        bool haveFormat = false;
        while (f.Read(chunk) == 8)
        {
            var id = chunk[..4];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return false;
                f.ReadExactly(fmt);
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                if (tag != PcmFormat && tag != ExtensibleFormat) return false;
                format = new Format(BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]), (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]),
                    BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]));
                if (format.Channels == 0 || format.Rate == 0) return false;
                haveFormat = true;
                f.Position += size - 16 + (size & 1);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return false;
                declared = size;
                dataLength = Math.Min(size, f.Length - f.Position);
                return true;
            }
            else
            {
                f.Position += size + (size & 1);
            }
        }
        return false;
    }

    /// <summary>Sample rate from the identification header, sample count from the last page's granule position.</summary>
    private static float OggLength(Stream f)
    {
        var first = new byte[Math.Min(f.Length, 256)];
        f.ReadExactly(first);
        int segments = first.Length > 26 ? first[26] : 0;
        int packet = 27 + segments;
        if (packet + 16 > first.Length || first[packet] != 1 || Encoding.ASCII.GetString(first, packet + 1, 6) != "vorbis") return 0;
        long rate = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(packet + 12));
        if (rate == 0) return 0;

        int tailLength = (int)Math.Min(f.Length, 65536);
        var tail = new byte[tailLength];
        f.Position = f.Length - tailLength;
        f.ReadExactly(tail);
        for (int i = tailLength - 27; i >= 0; i--)
        {
            if (!tail.AsSpan(i, 4).SequenceEqual("OggS"u8)) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            return granule > 0 ? granule / (float)rate : 0;
        }
        return 0;
    }
}
