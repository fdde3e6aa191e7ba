/*
 * Parses the big-endian tables of a font held in memory and gathers the code points that map to
 * real glyphs. Read guards the whole parse, ReadTables finds the character map, and ReadCmap
 * passes its Unicode subtables to Format4 or Format12, which add to one shared set. No state
 * outlives a call; FontRules unites the sets of several fonts.
 */
namespace Tarn.Game.Config.Validation;

/// <summary>
/// The characters a TrueType or OpenType font can draw, read from its character map ("cmap"
/// table): the Unicode subtables of formats 4 (16-bit segments) and 12 (32-bit groups). A character
/// counts as covered when it maps to a glyph other than 0, the "missing" glyph.
/// </summary>
internal static class FontCmap
{
    /// <exception cref="FormatException">The file is not a font this reader understands.</exception>
    public static HashSet<int> Read(byte[] font)
    {
        try
        {
            return ReadTables(font);
        }
        catch (IndexOutOfRangeException)
        {
            // Offsets and counts come from the file itself, so a truncated font shows up as a read
            // outside the array; as a FormatException it becomes one reported problem in FontRules
            // instead of ending the check.
            throw new FormatException("the font file is cut short");
        }
    }

    private static HashSet<int> ReadTables(byte[] f)
    {
        var start = 0;
        if (Tag(f, 0) == "ttcf") start = (int)U32(f, 12); // a collection: its first font
        int tables = U16(f, start + 4);
        for (var i = 0; i < tables; i++)
        {
            var record = start + 12 + 16 * i;
            // A directory record is 16 bytes with the table's offset at byte 8, counted from the
            // start of the file even inside a collection, so start is not added.
            if (Tag(f, record) == "cmap") return ReadCmap(f, (int)U32(f, record + 8));
        }
        throw new FormatException("the font has no character map");
    }

    private static HashSet<int> ReadCmap(byte[] f, int cmap)
    {
        var covered = new HashSet<int>();
        int subtables = U16(f, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + 8 * i;
            int platform = U16(f, record);
            int encoding = U16(f, record + 2);
            // The pattern "1 or 10" is tested as a whole, so both encodings count only under
            // platform 3.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var sub = cmap + (int)U32(f, record + 4);
            switch (U16(f, sub))
            {
                case 4: Format4(f, sub, covered); break;
                case 12: Format12(f, sub, covered); break;
            }
        }
        if (covered.Count == 0) throw new FormatException("the font has no Unicode character map of format 4 or 12");
        return covered;
    }

    private static void Format4(byte[] f, int sub, HashSet<int> covered)
    {
        var segments = U16(f, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips a padding field between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int first = U16(f, starts + 2 * s), last = U16(f, ends + 2 * s);
            int delta = U16(f, deltas + 2 * s), rangeOffset = U16(f, rangeOffsets + 2 * s);
            // 0xFFFF only closes the segment list and is no character.
            for (var c = first; c <= last && c != 0xFFFF; c++)
            {
                int glyph;
                // The delta works modulo 65536, which lets it act as a negative number: 0x41 +
                // 0xFFE0 = 0x10021, masked to glyph 0x21.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own place in the array, so that place
                    // is part of the address. A 0 found there means "missing" and must stay 0,
                    // hence no delta for it.
                    glyph = U16(f, rangeOffsets + 2 * s + rangeOffset + 2 * (c - first));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) covered.Add(c);
            }
        }
    }

    private static void Format12(byte[] f, int sub, HashSet<int> covered)
    {
        var groups = U32(f, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            var at = sub + 16 + (int)(12 * g);
            // Capping at the last Unicode code point keeps a damaged group from looping over
            // billions of values.
            long first = U32(f, at), last = Math.Min(U32(f, at + 4), 0x10FFFF), glyph = U32(f, at + 8);
            for (var c = first; c <= last; c++, glyph++)
                if (glyph != 0) covered.Add((int)c);
        }
    }

    private static string Tag(byte[] f, int at) => new([(char)f[at], (char)f[at + 1], (char)f[at + 2], (char)f[at + 3]]);

    private static int U16(byte[] f, int at) => (f[at] << 8) | f[at + 1];

    private static long U32(byte[] f, int at) => ((long)f[at] << 24) | ((long)f[at + 1] << 16) | ((long)f[at + 2] << 8) | f[at + 3];
}
