using System.Collections.Immutable;

namespace Tarn.Game.Core;

/// <summary>
/// Shared boxes of the small whole numbers events carry (unit kinds, delivery tags), so a per-hit
/// announcement does not box them anew. A box is never changed, so anyone may keep one.
/// </summary>
public static class Boxes
{
    private static readonly ImmutableArray<object> Small = Enumerable.Range(0, 1024).Select(static i => (object)i).ToImmutableArray();

    /// <summary>A box of <paramref name="value"/>: a shared one for 0 to 1023, a new one otherwise.</summary>
    public static object of(int value) => (uint)value < (uint)Small.Length ? Small[value] : value;
}
