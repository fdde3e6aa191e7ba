using System.Globalization;
using System.Text.RegularExpressions;
using Tarn.Engine;
using Tarn.Game.Config;

namespace Tarn.Game.Core;

/// <summary>Shared helpers: sprite copies, time texts, padding, random numbers, the offline stamp and the two map formats.</summary>
public static partial class RynUtils
{
    public const string OfflineTimeKey = "LastOfflineTime";

    /// <summary>A new copy of the sprite at <paramref name="url"/>, loaded each time (no cache); null when there is none.</summary>
    public static Sprite? cloneASprite(string url) => Copy(LoaderManager.loadLocalRes<Sprite>(url));

    internal static Sprite? Copy(Sprite? s) => s == null ? null : new Sprite(s.Texture, s.Region, s.Pivot, s.Border);

    /// <summary>Minutes and seconds as "mm:ss"; minutes are not capped (3600 gives "60:00").</summary>
    public static string ToNormalTimeStr(int time) => IntToStr(time / 60, 2) + ":" + IntToStr(time % 60, 2);

    /// <summary>The decimal text padded in front with "0" to <paramref name="minLength"/>; a sign counts and stays behind the zeros.</summary>
    public static string IntToStr(int value, int minLength)
    {
        var s = value.ToString(CultureInfo.InvariantCulture);
        return s.Length >= minLength ? s : new string('0', minLength - s.Length) + s;
    }

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float randomFloat(float min, float max) => GameRandom.Range(min, max);

    /// <summary>Uniform in [min, max), max excluded.</summary>
    public static int randomInt(int min, int max) => GameRandom.Range(min, max);

    /// <summary>Seconds since the last stamp (0 the first time, negative if the clock went back), and stamps now.</summary>
    public static int initOfflineTime()
    {
        var now = GameClock.localNow().DateTime;
        var nowText = StampText(now);
        var stored = DataManager.getString(OfflineTimeKey, nowText);
        DataManager.setString(OfflineTimeKey, nowText);
        if (!DateTime.TryParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var then))
        {
            // Only this pair writes the key; anything else there is damage, which must not stop the game.
            Log.Write("RynUtils.initOfflineTime: unreadable stamp \"" + stored + "\", counted as no time away.");
            return 0;
        }
        return (int)(now - then).TotalSeconds;
    }

    public static void refreshOfflineTime() => DataManager.setString(OfflineTimeKey, StampText(GameClock.localNow().DateTime));

    private static string StampText(DateTime localTime) => localTime.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Today's weekday, Monday = 1 … Sunday = 7.</summary>
    public static int getDayOfWeek()
    {
        var d = GameClock.localNow().DayOfWeek;
        return d == DayOfWeek.Sunday ? 7 : (int)d;
    }

    [GeneratedRegex(@",{1}(?=\d+:\d+)")]
    private static partial Regex ColonPieces();

    [GeneratedRegex(@",{1}(?=\d+_\d+)")]
    private static partial Regex UnderscorePieces();

    /// <summary>"{1:10,20,2:30}" → {1: [10, 20], 2: [30]}. A piece that is not decimal integers throws FormatException.</summary>
    public static Dictionary<int, List<int>> stringToDictionary(string? str) => ParseMap(str, ColonPieces(), ':');

    /// <summary>"{1_10,20,2_30}" → {1: [10, 20], 2: [30]}, as <see cref="stringToDictionary"/> with "_".</summary>
    public static Dictionary<int, List<int>> stringToDictionary2(string? str) => ParseMap(str, UnderscorePieces(), '_');

    private static Dictionary<int, List<int>> ParseMap(string? str, Regex pieces, char separator)
    {
        var map = new Dictionary<int, List<int>>();
        if (string.IsNullOrEmpty(str)) return map;
        foreach (var piece in pieces.Split(str.Trim('{', '}')))
        {
            var parts = piece.Split(separator);
            if (parts.Length < 2) throw new FormatException($"\"{piece}\" has no \"{separator}\".");
            map[int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture)] =
                parts[1].Split(',').Select(v => int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        }
        return map;
    }
}
