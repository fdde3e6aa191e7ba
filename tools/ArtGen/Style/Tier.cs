using SkiaSharp;

namespace Tarn.ArtGen.Style;

/// <summary>
/// One skin of a unit: the colours its changing parts (torso, headgear, cape, weapon) are drawn in.
/// Heroes have one per level tier; an enemy with variants (the merchant trio) uses one per coat.
/// </summary>
public sealed record Tier(string Skin, SKColor Armour, SKColor Trim, SKColor Cape, SKColor? Plume, bool Glow)
{
    /// <summary>The trim colour for metal fittings: leather trim has iron buckles.</summary>
    public SKColor Metal => Trim == Palette.Leather ? Palette.Iron : Trim;
}
