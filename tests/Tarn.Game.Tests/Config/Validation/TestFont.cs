namespace Tarn.Game.Tests.Config.Validation;

/// <summary>A minimal TrueType file holding only a format-4 character map of the given characters.</summary>
internal static class TestFont
{
    public static byte[] With(IEnumerable<int> characters)
    {
        var chars = characters.Where(c => c is > 0 and < 0xFFFF).Distinct().Order().ToList();
        var segments = chars.Count + 1;
        var sub = new List<byte>();
        U16(sub, 4); U16(sub, 16 + 8 * segments); U16(sub, 0); U16(sub, 2 * segments); U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var c in chars) U16(sub, c);
        U16(sub, 0xFFFF);
        U16(sub, 0);
        foreach (var c in chars) U16(sub, c);
        U16(sub, 0xFFFF);
        for (var i = 0; i < chars.Count; i++) U16(sub, (i + 1 - chars[i]) & 0xFFFF); // glyph i + 1
        U16(sub, 1);
        for (var i = 0; i < segments; i++) U16(sub, 0);

        var cmap = new List<byte>();
        U16(cmap, 0); U16(cmap, 1); U16(cmap, 3); U16(cmap, 1); U32(cmap, 12);
        cmap.AddRange(sub);

        var file = new List<byte>();
        U32(file, 0x00010000); U16(file, 1); U16(file, 16); U16(file, 0); U16(file, 0);
        file.AddRange("cmap"u8.ToArray()); U32(file, 0); U32(file, 28); U32(file, (uint)cmap.Count);
        file.AddRange(cmap);
        return file.ToArray();
    }

    private static void U16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }

    private static void U32(List<byte> b, uint v) { U16(b, (int)(v >> 16)); U16(b, (int)(v & 0xFFFF)); }
}
