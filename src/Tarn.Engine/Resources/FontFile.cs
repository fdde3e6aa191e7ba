using System.Buffers.Binary;
using System.Collections.Immutable;

namespace Tarn.Engine;

/// <summary>
/// What a font file must be before the rasteriser is given it. The rasteriser trusts the file's
/// table directory and reads wherever it points, so a file cut short takes the whole process down
/// instead of failing; the window and the content check both hold fonts to these rules.
/// </summary>
public static class FontFile
{
    private static readonly ImmutableArray<string> Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>
    /// Null for a whole TrueType or OpenType font: its tables all lie inside the file, each matches its
    /// checksum, and those the rasteriser needs are there. Otherwise why not, as a short phrase.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short to be a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version == Tag("ttcf")) return "it is a font collection; one font per file is read";
        if (version != 0x00010000 && version != Tag("OTTO") && version != Tag("true")) return "it is no TrueType or OpenType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (count == 0 || 12 + 16 * count > font.Length) return "its table directory is cut short";
        var present = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its \"{tag}\" table runs past the end of the file (the file is cut short)";
            if (Checksum(font.Slice((int)offset, (int)length), tag == "head") != BinaryPrimitives.ReadUInt32BigEndian(record[4..]))
                return $"its \"{tag}\" table does not match its checksum (the file is damaged)";
            present.Add(tag);
        }
        foreach (var tag in Required)
            if (!present.Contains(tag)) return $"it has no \"{tag}\" table";
        if (!present.Contains("CFF ") && !present.Contains("CFF2") && !(present.Contains("glyf") && present.Contains("loca")))
            return "it has no glyph outlines (neither \"CFF \" nor \"glyf\" and \"loca\")";
        return null;
    }

    /// <summary>The sum of the table as big-endian 32-bit words, zero-padded; the head table's own whole-file adjustment is left out.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int at = 0; at < table.Length; at += 4)
        {
            if (isHead && at == 8) continue;
            uint word = 0;
            for (int k = 0; k < 4; k++) word = (word << 8) | (at + k < table.Length ? table[at + k] : 0u);
            sum += word;
        }
        return sum;
    }

    private static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);
}
