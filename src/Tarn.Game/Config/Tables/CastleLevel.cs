namespace Tarn.Game.Config.Tables;

/// <summary>
/// The castle level that the hero and augment lookups filter by. The tables sit below the player
/// data, so the player data points <see cref="Source"/> at its own level when it starts.
/// </summary>
public static class CastleLevel
{
    private static Func<int> DefaultSource => () => 1;

    public static Func<int> Source = DefaultSource;

    public static int current => Source();

    public static void Reset() => Source = DefaultSource;
}
