/*
 * Builds in memory just enough of a TrueType file for code that reads which characters a font
 * maps. With writes the cmap subtable first, because the directory needs each table's length and
 * checksum before the data can follow. U16 and U32 append big-endian numbers, the byte order the
 * format uses.
 */
namespace Tarn.Game.Tests.Config.Validation;

/// <summary>
/// A minimal TrueType file: a format-4 character map of the given characters, and empty stand-ins
/// for the other tables a font must have, each with its right checksum.
/// </summary>
internal static class TestFont
{
    /// <param name="outlines">Whether the glyph outline tables are there (a font without them draws nothing).</param>
    public static byte[] With(IEnumerable<int> characters, bool outlines = true)
    {
        // Ascending order is required by format 4, whose segments are searched by end code. 0xFFFF
        // is kept out because the closing segment below uses it, and larger values do not fit 16
        // bits.
        var chars = characters.Where(c => c is > 0 and < 0xFFFF).Distinct().Order().ToList();
        var segments = chars.Count + 1;
        var sub = new List<byte>();
        // The length is 14 header bytes, 2 of padding and four 2-byte arrays: two characters make
        // 3 segments and 40 bytes.
        U16(sub, 4); U16(sub, 16 + 8 * segments); U16(sub, 0); U16(sub, 2 * segments); U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var c in chars) U16(sub, c);
        U16(sub, 0xFFFF);
        U16(sub, 0);
        foreach (var c in chars) U16(sub, c);
        U16(sub, 0xFFFF);
        // The delta is added modulo 65536: for 65 as the first character it is 0xFFC0, and 65 +
        // 0xFFC0 wraps to 1.
        for (var i = 0; i < chars.Count; i++) U16(sub, (i + 1 - chars[i]) & 0xFFFF); // glyph i + 1
        // The closing segment's 0xFFFF plus 1 wraps to glyph 0, the missing glyph.
        U16(sub, 1);
        for (var i = 0; i < segments; i++) U16(sub, 0);

        var cmap = new List<byte>();
        U16(cmap, 0); U16(cmap, 1); U16(cmap, 3); U16(cmap, 1); U32(cmap, 12);
        cmap.AddRange(sub);

        List<(string Tag, byte[] Data)> tables = [("cmap", cmap.ToArray()), ("head", new byte[54]), ("hhea", new byte[36]), ("hmtx", new byte[4]), ("maxp", new byte[6])];
        if (outlines) tables.AddRange([("glyf", new byte[4]), ("loca", new byte[4])]);
        var file = new List<byte>();
        U32(file, 0x00010000); U16(file, tables.Count); U16(file, 16); U16(file, 0); U16(file, 0);
        // Data starts after the 12-byte header and 16 bytes per directory entry, so at 124 with
        // all seven tables.
        var offset = 12 + 16 * tables.Count;
        foreach (var (tag, data) in tables)
        {
            file.AddRange(System.Text.Encoding.ASCII.GetBytes(tag)); U32(file, Checksum(data)); U32(file, (uint)offset); U32(file, (uint)data.Length);
            // Rounds up to a multiple of four, 54 to 56, and must match the zero padding written
            // after each table below.
            offset += (data.Length + 3) & ~3;
        }
        foreach (var (_, data) in tables)
        {
            file.AddRange(data);
            while (file.Count % 4 != 0) file.Add(0);
        }
        return file.ToArray();
    }

    private static uint Checksum(byte[] data)
    {
        // The sum wraps at 32 bits, and bytes past the end count as zero, like the padding in the
        // file.
        uint sum = 0;
        for (var i = 0; i < data.Length; i += 4)
            sum += (uint)(data[i] << 24 | Byte(data, i + 1) << 16 | Byte(data, i + 2) << 8 | Byte(data, i + 3));
        return sum;
    }

    private static int Byte(byte[] data, int at) => at < data.Length ? data[at] : 0;

    private static void U16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }

    private static void U32(List<byte> b, uint v) { U16(b, (int)(v >> 16)); U16(b, (int)(v & 0xFFFF)); }
}
