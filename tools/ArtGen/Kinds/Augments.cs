/*
 * Holds a fixed table that pairs groups of augment ids with one colour and one emblem, and
 * flattens it into a single list sorted by id. The table is built once, but the flattening and
 * sorting run again on each enumeration of the list.
 */
using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>The emblem and colour of every augment icon, grouped by what the augment does.</summary>
public static class Augments
{
    /// <summary>
    /// No id appears in two groups, and nothing checks this: a repeated id would come out twice.
    /// For example, 7 and 109 share Royal and the star, while 51 gets the same star in Gold.
    /// </summary>
    private static readonly (int[] Ids, SKColor Color, Func<SKPath> Glyph)[] Groups =
    [
        ([1, 4, 40, 49, 50, 53, 55, 61, 62, 65, 67, 69, 71, 73, 74, 77, 79, 81, 83, 85, 86, 89, 90, 97, 98], Crimson, Glyphs.Sword),
        ([51, 63, 75, 87, 91, 99], Gold, Glyphs.Star),
        ([2, 36], ButtonGreen, Glyphs.Boot),
        ([3, 42, 110], ButtonBlue, Glyphs.Bolt),
        ([5], Gold, Glyphs.Coin),
        ([7, 109], Royal, Glyphs.Star),
        ([11, 28, 34, 43], Leather, Glyphs.Arrow),
        ([14, 16], Wood, Glyphs.Log),
        ([15, 39, 41], Fire, Glyphs.Flame),
        ([17, 33], Royal, Glyphs.Swirl),
        ([19, 20, 21], Wood, Glyphs.Scarecrow),
        ([25], Silver, Glyphs.Sword),
        ([29, 31], Iron, Glyphs.Shield),
        ([35], Light(ButtonBlue, 0.4f), Glyphs.Snowflake),
        ([37], Crimson, Glyphs.Heart),
        ([44], ButtonGreen, Glyphs.Drop),
        ([54, 66, 70, 78, 82], ButtonBlue, Glyphs.Clock),
    ];

    /// <summary>Every augment id with its colour and emblem, in ascending id order.</summary>
    public static IEnumerable<(int Id, SKColor Color, Func<SKPath> Glyph)> All =>
        Groups.SelectMany(g => g.Ids.Select(id => (id, g.Color, g.Glyph))).OrderBy(x => x.id);
}
