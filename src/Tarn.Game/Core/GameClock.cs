namespace Tarn.Game.Core;

/// <summary>
/// The one wall clock of the game: stamina recovery, offline time, the sign-in day and the daily
/// counters all read it, so a test moves time for every one of them by swapping <see cref="provider"/>.
/// </summary>
public static class GameClock
{
    public static TimeProvider provider = SystemClock;

    /// <summary>Milliseconds since the Unix epoch, UTC.</summary>
    public static long nowMs() => provider.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The local date and time.</summary>
    public static DateTimeOffset localNow() => provider.GetLocalNow();

    /// <summary>Today's day of the month (1 to 31), local time: the day the daily records compare.</summary>
    public static int today() => localNow().Day;

    public static void Reset() => provider = SystemClock;

    // The real clock, which everything else reaches only through provider so tests can replace it.
#pragma warning disable RS0030
    private static TimeProvider SystemClock => TimeProvider.System;
#pragma warning restore RS0030
}
