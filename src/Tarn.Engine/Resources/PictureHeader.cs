using System.Buffers.Binary;

namespace Tarn.Engine;

/// <summary>
/// The size a PNG or JPEG gives in its header, read before the decoder is given the file. The decoder
/// allocates the whole picture from the header's size, and on a JPEG whose header segments run past
/// the end of the data it never returns; both are refused here.
/// </summary>
internal static class PictureHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> EndMarker => [0xFF, 0xD9];

    /// <exception cref="FormatException">No PNG or JPEG, cut short in its header, or of a size the game cannot draw.</exception>
    public static (int Width, int Height) Read(ReadOnlySpan<byte> data)
    {
        var (w, h) = data.StartsWith(PngSignature) ? Png(data)
            : data is [0xFF, 0xD8, ..] ? Jpeg(data)
            : throw new FormatException("it is no PNG or JPEG picture");
        if (w == 0 || h == 0) throw new FormatException($"the picture is empty ({w}x{h})");
        if (w > Texture.MaxSide || h > Texture.MaxSide)
            throw new FormatException($"the picture is {w}x{h}, larger than {Texture.MaxSide}x{Texture.MaxSide}");
        return ((int)w, (int)h);
    }

    /// <summary>The header chunk comes first: its width and height are big-endian at bytes 16 and 20.</summary>
    private static (long, long) Png(ReadOnlySpan<byte> data)
    {
        if (data.Length < 24 || !data[12..16].SequenceEqual("IHDR"u8)) throw new FormatException("the picture data is cut short or damaged");
        return (BinaryPrimitives.ReadUInt32BigEndian(data[16..]), BinaryPrimitives.ReadUInt32BigEndian(data[20..]));
    }

    /// <summary>
    /// Walks the segments to the start of the picture data: each must lie inside the data, a frame
    /// header must give the size, and the data must end in its end marker.
    /// </summary>
    private static (long, long) Jpeg(ReadOnlySpan<byte> data)
    {
        (long, long)? size = null;
        for (int at = 2; ;)
        {
            if (at + 4 > data.Length) throw CutShort();
            if (data[at] != 0xFF) throw new FormatException("the picture data is damaged");
            byte marker = data[at + 1];
            if (marker == 0xFF) { at++; continue; } // fill before a marker
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7)) { at += 2; continue; } // markers without a segment
            if (marker == 0xD9) throw CutShort();
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 2)..]);
            if (length < 2 || at + 2 + length > data.Length) throw CutShort();
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (length < 7) throw new FormatException("the picture data is damaged");
                size = (BinaryPrimitives.ReadUInt16BigEndian(data[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(data[(at + 5)..]));
            }
            if (marker == 0xDA)
            {
                if (size is not { } s || data[(at + 2 + length)..].IndexOf(EndMarker) < 0) throw CutShort();
                return s;
            }
            at += 2 + length;
        }
    }

    private static FormatException CutShort() => new("the picture data is cut short or damaged");
}
