/*
 * Builds a minimal PNG in memory from a function that gives each pixel's colour. Encode lays out
 * the rows, compresses them and wraps them in the header, data and end chunks, in that order;
 * Chunk frames each one and Crc32 seals it. Write only puts the resulting bytes in a file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarn.Window.Tests;

/// <summary>Writes small RGBA pictures for test content.</summary>
internal static class PngFile
{
    /// <summary>Writes a picture whose pixel at (x, y), top row first, is <paramref name="colour"/>(x, y) as 0xRRGGBBAA.</summary>
    public static void Write(string path, int width, int height, Func<int, int, uint> colour) =>
        File.WriteAllBytes(path, Encode(width, height, colour));

    /// <summary>The PNG bytes of such a picture.</summary>
    public static byte[] Encode(int width, int height, Func<int, int, uint> colour)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Every row starts with its filter type; 0 means the bytes that follow are the plain
            // pixels.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                uint c = colour(x, y);
                raw.Write([(byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c]);
            }
        }
        var packed = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, so this must end before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var f = new MemoryStream();
        f.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: deflate, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(f, "IHDR", header);
        Chunk(f, "IDAT", packed.ToArray());
        Chunk(f, "IEND", []);
        return f.ToArray();
    }

    /// <summary>
    /// Bitwise CRC-32 with the reflected polynomial, as PNG requires.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    private static void Chunk(Stream s, string kind, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        // Kind and data are joined because the checksum covers both, but not the length.
        var body = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(kind, body);
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(body));
        s.Write(word);
    }
}
