using System.Buffers.Binary;
using Tarn.Window.Tests;

namespace Tarn.Game.Tests.Config.Validation;

/// <summary>Pictures and sounds with the faults found in content: cut short, empty, oversized, in a form the sound card refuses.</summary>
internal static class BrokenMedia
{
    public static byte[] Png(int width = 4, int height = 4) => PngFile.Encode(width, height, (_, _) => 0xFF0000FFu);

    /// <summary>A sound 1x1 picture whose header claims another size (the data stays that of a 1x1 picture).</summary>
    public static byte[] PngClaiming(int width, int height)
    {
        var png = Png(1, 1);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>The signature and the header chunk only.</summary>
    public static byte[] PngHeaderAlone() => Png()[..33];

    public static byte[] PngCutShort() => Png(64, 64)[..60];

    /// <summary>A WAV file; <paramref name="missing"/> bytes of the sound its data chunk claims are not in the file.</summary>
    public static byte[] Wav(int rate = 22050, int channels = 1, int bits = 16, int bytes = 400, int missing = 0)
    {
        var w = new BinaryWriter(new MemoryStream());
        w.Write("RIFF"u8); w.Write(4 + 8 + 16 + 8 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        w.Write("data"u8); w.Write(bytes + missing);
        w.Write(new byte[bytes]);
        return ((MemoryStream)w.BaseStream).ToArray();
    }
}
