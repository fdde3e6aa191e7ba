namespace Tarn.Services;

/// <summary>
/// When and how long a player under 18 may play: only between <see cref="FromHour"/> and
/// <see cref="ToHour"/> (service local time, the end excluded) and for at most
/// <see cref="DailyAllowance"/> of reported play time per local day.
/// </summary>
public sealed record MinorRule
{
    public const int AdultAge = 18;

    public int FromHour { get; init; } = 20;
    public int ToHour { get; init; } = 21;
    public TimeSpan DailyAllowance { get; init; } = TimeSpan.FromMinutes(60);

    public static MinorRule Default { get; } = new();

    /// <summary>Parses "FROM-TO" in whole hours (0 to 24, FROM before TO), or null.</summary>
    public MinorRule? WithHours(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int from) || !int.TryParse(parts[1], out int to)) return null;
        if (from < 0 || to > 24 || from >= to) return null;
        return this with { FromHour = from, ToHour = to };
    }

    public bool InAllowedHours(DateTimeOffset localNow) => localNow.Hour >= FromHour && localNow.Hour < ToHour;

    /// <summary>Whether a minor who has played <paramref name="playedToday"/> today may play at <paramref name="localNow"/>.</summary>
    public bool MayPlay(DateTimeOffset localNow, TimeSpan playedToday) =>
        InAllowedHours(localNow) && playedToday < DailyAllowance;

    /// <summary>The refusal shown to a minor, naming the hours and the allowance.</summary>
    public string Refusal(DateTimeOffset localNow) => InAllowedHours(localNow)
        ? $"今日游戏时间已用完（未成年人每日不超过{DailyAllowance.TotalMinutes:0}分钟）"
        : $"未成年人仅可在每日{FromHour:00}:00至{ToHour:00}:00之间游戏";
}
