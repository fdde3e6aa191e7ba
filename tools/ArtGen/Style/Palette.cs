/*
 * Holds the shared colours and the arithmetic that derives shades from them. Light and Dark both
 * go through Mix, towards white and towards Outline, so callers name a base colour and a fraction
 * instead of storing each shade. Alpha replaces a colour's opacity, and Hex turns a colour into
 * the text that animation keys store. Nothing here draws.
 */
using SkiaSharp;

namespace Tarn.ArtGen.Style;

/// <summary>The one palette every picture draws from (docs/art.md explains the roles).</summary>
public static class Palette
{
    /// <summary>
    /// Besides being the stroke colour in Pen.Shape, this is the target of Dark, so changing it
    /// shifts every darkened shade as well as the outlines.
    /// </summary>
    public static readonly SKColor Outline = new(0x2B, 0x22, 0x33);
    /// <summary>
    /// The fourth value is alpha: 0x55 is 85 of 255, one third opaque. Parts.Shadow fades from this
    /// to zero alpha at the rim.
    /// </summary>
    public static readonly SKColor Shadow = new(0x1A, 0x14, 0x20, 0x55);

    /// <summary>
    /// The three-value constructor sets alpha to 255, so these colours are opaque.
    /// </summary>
    public static readonly SKColor Skin = new(0xF2, 0xC3, 0x9B);
    public static readonly SKColor Goblin = new(0x7D, 0xBA, 0x4A);
    public static readonly SKColor Hair = new(0x6B, 0x3E, 0x26);
    public static readonly SKColor Beard = new(0xEE, 0xEA, 0xE2);
    public static readonly SKColor Orc = new(0x5E, 0x8F, 0x3E);
    public static readonly SKColor BoneWhite = new(0xE9, 0xE0, 0xC8);
    public static readonly SKColor Fur = new(0x86, 0x5A, 0x3A);
    public static readonly SKColor Hide = new(0x5C, 0x42, 0x36);
    public static readonly SKColor Frog = new(0x4F, 0xA8, 0x8C);
    public static readonly SKColor Bat = new(0x6A, 0x52, 0x78);
    public static readonly SKColor Vine = new(0x58, 0x9E, 0x3A);
    public static readonly SKColor DarkSteel = new(0x4E, 0x4A, 0x5E);

    public static readonly SKColor Iron = new(0x9A, 0xA7, 0xB8);
    public static readonly SKColor Bronze = new(0xC9, 0x80, 0x3F);
    public static readonly SKColor Silver = new(0xDD, 0xE5, 0xEE);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor Leather = new(0x8A, 0x5A, 0x36);
    public static readonly SKColor Wood = new(0x9C, 0x6A, 0x3C);

    public static readonly SKColor AllyBlue = new(0x3D, 0x6F, 0xD1);
    public static readonly SKColor Crimson = new(0xC8, 0x42, 0x3B);
    public static readonly SKColor Royal = new(0x7B, 0x4F, 0xC9);
    public static readonly SKColor EnemyRed = new(0xB0, 0x3A, 0x2E);
    public static readonly SKColor Curse = new(0x9B, 0x3D, 0xC8);

    public static readonly SKColor Stone = new(0xB8, 0xA4, 0x8A);
    public static readonly SKColor StoneDark = new(0x7D, 0x6B, 0x57);
    public static readonly SKColor Moss = new(0x6E, 0x8B, 0x3D);

    public static readonly SKColor ButtonGold = new(0xF4, 0xB6, 0x3F);
    public static readonly SKColor ButtonBlue = new(0x3F, 0x86, 0xE0);
    public static readonly SKColor ButtonGreen = new(0x5B, 0xB5, 0x4A);
    public static readonly SKColor ButtonRed = new(0xD9, 0x4F, 0x3D);
    public static readonly SKColor ButtonGrey = new(0x9A, 0x9A, 0xA2);
    public static readonly SKColor Parchment = new(0xF3, 0xE2, 0xC0);
    public static readonly SKColor PanelDark = new(0x28, 0x3A, 0x5E);
    public static readonly SKColor Frame = new(0x7A, 0x4B, 0x2A);
    public static readonly SKColor Night = new(0x16, 0x28, 0x4A);

    public static readonly SKColor Spark = new(0xFF, 0xF3, 0xB0);
    public static readonly SKColor Fire = new(0xFF, 0x8A, 0x2F);
    public static readonly SKColor Smoke = new(0xE8, 0xE0, 0xD8);
    public static readonly SKColor Ice = new(0xA8, 0xE6, 0xFF);
    public static readonly SKColor Venom = new(0x9C, 0xE0, 0x4A);

    /// <summary>The colours of gem grades 1..5 (index 0 is grade 1), as the game tints embedded gems.</summary>
    public static readonly SKColor[] Grades =
    [
        new(165, 195, 228), new(69, 167, 30), new(49, 93, 255), new(165, 12, 255), new(255, 0, 0),
    ];

    /// <summary>Towards white by <paramref name="f"/> (0..1).</summary>
    public static SKColor Light(SKColor c, float f) => Mix(c, SKColors.White, f);

    /// <summary>Towards the outline colour by <paramref name="f"/> (0..1), so shadows stay in the palette's hue.</summary>
    public static SKColor Dark(SKColor c, float f) => Mix(c, Outline, f);

    /// <summary>
    /// Interpolates each channel, alpha included, from a at t = 0 to b at t = 1. Dark(Iron, 0.25f)
    /// takes red from 154 towards 43: 154 - 27.75 = 126.25, rounded to 126. Mixing a translucent
    /// colour with an opaque one also makes it more opaque: Dark(Shadow, 0.5f) raises alpha from 85
    /// to 170. Keep t within 0..1, because the byte casts do not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Sets opacity outright from a 0..1 fraction and ignores the alpha c already had, so
    /// Alpha(Shadow, 1) is fully opaque. An input of 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));

    /// <summary>
    /// Writes lower-case red, green, blue, then alpha last, so Shadow becomes "#1a142055".
    /// Anim.Color stores this form in its keys; SKColor's own text form puts alpha first and is not
    /// interchangeable.
    /// </summary>
    public static string Hex(SKColor c) => $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}{c.Alpha:x2}";
}
