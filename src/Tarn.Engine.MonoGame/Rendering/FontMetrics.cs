using System.Buffers.Binary;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// The rasteriser sizes a font by the height from its lowest descender to its highest ascender; a
/// label's font size is the em size. This reads the ratio between the two from the font's tables.
/// </summary>
internal static class FontMetrics
{
    /// <summary>(ascender - descender) / units per em from the 'hhea' and 'head' tables; 1 when they cannot be read.</summary>
    public static float HeightPerEm(ReadOnlySpan<byte> font)
    {
        if (!TryFind(font, "head", out var head) || head.Length < 20) return 1f;
        if (!TryFind(font, "hhea", out var hhea) || hhea.Length < 8) return 1f;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm <= 0 || ascender - descender <= 0) return 1f;
        return (ascender - descender) / (float)unitsPerEm;
    }

    private static bool TryFind(ReadOnlySpan<byte> font, string tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (font.Length < 12) return false;
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            if (at + 16 > font.Length) return false;
            var record = font.Slice(at, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return false;
            table = font.Slice((int)offset, (int)length);
            return true;
        }
        return false;
    }
}
