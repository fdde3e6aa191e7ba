using System.Globalization;
using Tarn.Engine;

namespace Tarn.Game.Player;

/// <summary>
/// Reading the text forms of the stored lists. The store may hold text from an older build or a
/// restored remote record, so every element is checked, and a key with bad elements gets one log line.
/// </summary>
internal static class StoredText
{
    /// <summary>Exactly <paramref name="count"/> decimal ints separated by <paramref name="sep"/>.</summary>
    public static bool TryInts(string text, char sep, int count, out int[] values)
    {
        values = new int[count];
        var pieces = text.Split(sep);
        if (pieces.Length != count) return false;
        for (var i = 0; i < count; i++)
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                return false;
        return true;
    }

    private static readonly HashSet<string> _logged = new();

    /// <summary>
    /// One line naming the key and what was done with its bad elements, the first time a key is
    /// found bad in a run; nothing when there were none.
    /// </summary>
    public static void LogBad(string key, int bad, string action)
    {
        if (bad > 0 && _logged.Add(key)) Log.Write($"Save data: \"{key}\" held {bad} element(s) that do not parse; {action}.");
    }

    /// <summary>One line naming the key and the entries it lacked, the first time a key lacks any in a run.</summary>
    public static void LogMissing(string key, string what, IReadOnlyCollection<int> ids, string action)
    {
        if (ids.Count > 0 && _logged.Add(key + " lacks"))
            Log.Write($"Save data: \"{key}\" lacked {what} {string.Join(", ", ids)}; {action}.");
    }

    /// <summary>
    /// A day's count kept as "day<paramref name="sep"/>count": the count when the record was made on
    /// <paramref name="today"/>, 0 for another day or no record. A record that does not parse counts
    /// none, with the key's one log line.
    /// </summary>
    public static int countOn(string key, char sep, int today)
    {
        var text = SaveDefaults.readText(key);
        if (text.Length == 0) return 0;
        if (!TryInts(text, sep, 2, out var v) || v[1] < 0)
        {
            LogBad(key, 1, "counted as no video today");
            return 0;
        }
        return v[0] == today ? v[1] : 0;
    }

    public static void Reset() => _logged.Clear();

    /// <summary>A sum that stops at the ends of the int range instead of wrapping round.</summary>
    public static int Add(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
