using System.Buffers.Binary;
using Tarn.Engine.Audio;

namespace Tarn.Engine.Tests.Loading;

/// <summary>Pictures and sounds the game cannot use are missing or silent, with one line saying why, and never stop a frame.</summary>
public sealed class DamagedMediaTests : EngineTest
{
    private readonly ContentDir _content;
    private readonly LogCapture _log;

    public DamagedMediaTests()
    {
        _content = Own(new ContentDir());
        _log = Own(new LogCapture());
    }

    // Signature and header (33 bytes), palette (to 48), pixel data (to 72), end.
    private static readonly byte[] Png4x2 = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACAQMAAABFZu8gAAAAA1BMVEX/AAAZ4gk3AAAADElEQVQI12NgYGAAAAAEAAEnNCcKAAAAAElFTkSuQmCC");

    private static byte[] Claiming(int width, int height)
    {
        var png = (byte[])Png4x2.Clone();
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    public static TheoryData<byte[], string> Refused => new()
    {
        { Claiming(0, 0), "the picture is empty (0x0)" },
        { Claiming(4, 0), "the picture is empty (4x0)" },
        { Claiming(60000, 60000), "the picture is 60000x60000, larger than 4096x4096" },
        { Claiming(1, Texture.MaxSide + 1), "the picture is 1x4097, larger than 4096x4096" },
        { "not a picture at all"u8.ToArray(), "it is no PNG or JPEG picture" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_picture_the_game_cannot_draw_is_missing_with_its_reason(byte[] file, string reason)
    {
        _content.Write("ui2/a.png", file);

        Assert.Null(Resources.Load<Sprite>("ui2/a"));
        Assert.Equal($"Resources: \"ui2/a\" cannot be loaded: {reason}", Assert.Single(_log.Lines));
        // A download is held to the same bounds, before anything is allocated for its pixels.
        Assert.Null(Texture.FromEncoded("download", file));
    }

    // Decoded ahead on a worker (as the window has it) or at first use, the fault is told once, at first use.
    [Theory]
    [InlineData(33, false)] // the header alone
    [InlineData(60, false)] // cut inside the pixel data
    [InlineData(33, true)]
    [InlineData(60, true)]
    public void A_picture_damaged_past_its_header_is_drawn_blank_with_one_line(int length, bool prefetch)
    {
        _content.Write("ui2/a.png", Png4x2[..length]);
        Resources.PrefetchPictures = prefetch;

        var texture = Resources.Load<Texture>("ui2/a")!;
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.Equal(new byte[4 * 2 * 4], texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal("Texture: \"ui2/a\" cannot be decoded (the picture data is cut short or damaged); it is drawn blank.", Assert.Single(_log.Lines));
        Assert.Throws<FormatException>(() => Texture.Decode("whole", Png4x2[..length]));
    }

    [Fact]
    public void A_picture_decoded_ahead_has_the_pixels_of_one_decoded_at_first_use()
    {
        _content.Write("ui2/a.png", Png4x2);
        _content.Write("ui2/b.png", Png4x2);
        var lazy = Resources.Load<Texture>("ui2/a")!;
        Resources.PrefetchPictures = true;
        var ahead = Resources.Load<Texture>("ui2/b")!;

        Assert.Equal(Texture.Decode("whole", Png4x2).Pixels, ahead.Pixels);
        Assert.Equal(lazy.Pixels, ahead.Pixels);
        Assert.Same(ahead.Pixels, ahead.Pixels);
        Assert.Empty(_log.Lines);
    }

    private static readonly byte[] Jpeg8x4 = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABALDA4MChAODQ4SERATGCgaGBYWGDEjJR0oOjM9PDkzODdASFxOQERXRTc4UG1RV19iZ2hnPk1xeXBkeFxlZ2P/2wBDARESEhgVGC8aGi9jQjhCY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2P/wAARCAAEAAgDASIAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAX/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFQEBAQAAAAAAAAAAAAAAAAAABAb/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oADAMBAAIRAxEAPwCWAEpn/9k=");

    // The decoder never returns on a JPEG whose header segments run past the end of the data.
    [Theory(Timeout = 10000)]
    [InlineData(10)] // inside the first segment
    [InlineData(200)] // inside the tables
    [InlineData(280)] // in the picture data, before the end marker
    public async Task A_jpeg_cut_short_is_refused_at_once(int length)
    {
        Assert.Equal((8, 4), Texture.FromEncoded("whole", Jpeg8x4) is { } t ? (t.Width, t.Height) : default);
        Assert.Null(await Task.Run(() => Texture.FromEncoded("download", Jpeg8x4[..length])));
    }

    [Fact]
    public void A_sound_the_card_would_refuse_has_no_length_and_says_why()
    {
        var path = _content.Write("sound/a.wav", Wav(rate: 96000));

        Assert.Equal(0f, ClipHeader.ReadLength(path));
        Assert.Null(ClipHeader.ReadWav(path, out var problem));
        Assert.Equal("its sample rate 96000 Hz is outside 8000 to 48000 Hz", problem);
        Assert.Equal(0.5f, ClipHeader.ReadLength(_content.Write("sound/b.wav", Wav(rate: 8000))), 4);
    }

    /// <summary>Half a second of silence in 16-bit mono.</summary>
    private static byte[] Wav(int rate)
    {
        var w = new BinaryWriter(new MemoryStream());
        var bytes = rate; // two bytes a sample, half a second
        w.Write("RIFF"u8); w.Write(4 + 8 + 16 + 8 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        w.Write(new byte[bytes]);
        return ((MemoryStream)w.BaseStream).ToArray();
    }
}
