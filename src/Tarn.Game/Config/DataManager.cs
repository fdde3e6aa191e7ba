using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.Storage;

namespace Tarn.Game.Config;

/// <summary>
/// The player's stored values, straight through to the key-value store (no cache here). Arrays are
/// stored as their elements' text joined by ",". A key read as a type it does not hold gives the
/// default, and the store logs what the key holds.
/// </summary>
public static class DataManager
{
    private static KeyValueStore Store => KeyValueStore.Current;

    public static void setInt(string key, int value) => Store.SetInt(key, value);
    public static int getInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void setFloat(string key, float value) => Store.SetFloat(key, value);
    public static float getFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    /// <summary>A number at full precision (a time stamp in milliseconds); reads a stored float as it is.</summary>
    public static void setDouble(string key, double value) => Store.SetDouble(key, value);
    public static double getDouble(string key, double defaultValue) => Store.GetDouble(key, defaultValue);
    public static void setString(string key, string value) => Store.SetString(key, value);
    public static string getString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void DeleteKey(string k) => Store.DeleteKey(k);
    public static bool hasKey(string key) => Store.HasKey(key);

    public static void setArr<T>(string key, T[] arr) =>
        setString(key, string.Join(",", arr.Select(x => Convert.ToString(x, CultureInfo.InvariantCulture))));

    /// <summary>
    /// The stored array of ints or of texts; an absent key or "" gives an empty one. A piece that is
    /// not an int (an older build's text, a damaged restore) is skipped and the key is logged, so bad
    /// stored data never stops the game.
    /// </summary>
    public static T[] getArr<T>(string key)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(string))
            throw new NotSupportedException($"DataManager.getArr reads ints and texts, not {typeof(T).Name}");
        var text = getString(key, "");
        if (text.Length == 0) return Array.Empty<T>();
        var pieces = text.Split(',');
        if (typeof(T) == typeof(string)) return (T[])(object)pieces;
        var result = new List<int>(pieces.Length);
        foreach (var piece in pieces)
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) result.Add(i);
        if (result.Count < pieces.Length)
            Log.Write($"DataManager.getArr: \"{key}\" holds {pieces.Length - result.Count} piece(s) that are not ints; skipped.");
        return (T[])(object)result.ToArray();
    }
}
