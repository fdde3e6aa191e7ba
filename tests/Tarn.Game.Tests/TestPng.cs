/*
 * Builds a small PNG in memory: Make lays out the pixel rows, compresses them and wraps header,
 * data and end mark in chunks, each with its length and checksum. Width and height must be at
 * least 1, as the format allows no zero.
 */
using System.IO.Compression;
using System.Text;

namespace Tarn.Game.Tests;

/// <summary>Tiny valid PNG pictures for download tests.</summary>
internal static class TestPng
{
    /// <summary>An uncompressed-colour RGBA PNG of one flat colour.</summary>
    public static byte[] Make(int width, int height)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with filter type 0, meaning plain bytes, so a row takes 1 + 4 *
            // width bytes: 9 for width 2.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) raw.Write(new byte[] { 200, 50, 50, 255 });
        }
        var z = new MemoryStream();
        // Disposing the stream writes the last compressed bytes and the checksum, so z is read
        // only afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, width);
        BigEndian(ihdr, 4, height);
        // Eight bits per channel and colour type 6, RGBA; the three bytes left at zero choose the
        // standard compression and filter and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void BigEndian(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[4];
        BigEndian(head, 0, data.Length);
        s.Write(head);
        // The checksum covers type and data, while the length above counts the data alone.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BigEndian(head, 0, (int)Crc32(typed));
        s.Write(head);
    }

    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
