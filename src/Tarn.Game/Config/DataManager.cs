using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.Storage;

namespace Tarn.Game.Config;

/// <summary>
/// The player's stored values, straight through to the key-value store (no cache here). Arrays are
/// stored as their elements' text joined by ",".
/// </summary>
public static class DataManager
{
    private static KeyValueStore Store => KeyValueStore.Current;

    public static void setInt(string key, int value) => Store.SetInt(key, value);
    public static int getInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void setFloat(string key, float value) => Store.SetFloat(key, value);
    public static float getFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void setString(string key, string value) => Store.SetString(key, value);
    public static string getString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void DeleteKey(string k) => Store.DeleteKey(k);

    public static void setArr<T>(string key, T[] arr) =>
        setString(key, string.Join(",", arr.Select(x => Convert.ToString(x, CultureInfo.InvariantCulture))));

    /// <summary>
    /// The stored array; an absent key or "" gives an empty one. A piece that is not a value of T
    /// (an older build's text, a damaged restore) is skipped and the key is logged, so bad stored
    /// data never stops the game.
    /// </summary>
    public static T[] getArr<T>(string key)
    {
        var text = getString(key, "");
        if (text.Length == 0) return Array.Empty<T>();
        var pieces = text.Split(',');
        var result = new List<T>(pieces.Length);
        foreach (var piece in pieces)
            if (TryParse(piece, out T value)) result.Add(value);
        if (result.Count < pieces.Length)
            Log.Write($"DataManager.getArr: \"{key}\" holds {pieces.Length - result.Count} piece(s) that are no {typeof(T).Name}; skipped.");
        return result.ToArray();
    }

    private static bool TryParse<T>(string piece, out T value)
    {
        value = default!;
        var inv = CultureInfo.InvariantCulture;
        if (typeof(T) == typeof(int))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, inv, out var i)) return false;
            value = (T)(object)i;
            return true;
        }
        if (typeof(T) == typeof(float))
        {
            if (!float.TryParse(piece, NumberStyles.Float, inv, out var f)) return false;
            value = (T)(object)f;
            return true;
        }
        try
        {
            value = (T)Convert.ChangeType(piece, typeof(T), inv);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
