using System.Globalization;

namespace Tarn.Engine.Storage;

/// <summary>
/// The persistent key-value store: int, number and string values by key. <see cref="Current"/> is
/// the player's store; until a host opens a file it is an in-memory store that keeps nothing.
/// A key holds one value of one type; reading it as another type gives the default, with one log
/// line per key naming what the key holds.
/// </summary>
public sealed partial class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly HashSet<string> _reportedWrongType = new();

    /// <summary>The player's store. The scene writes its pending changes at the end of every frame.</summary>
    public static KeyValueStore Current { get; set; } = InMemory();

    public static KeyValueStore InMemory() => new(null, new Dictionary<string, StoredValue>());

    private KeyValueStore(string? path, Dictionary<string, StoredValue> values)
    {
        FilePath = path;
        _values = values;
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IEnumerable<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, ValueKind.Int, defaultValue, out var v) ? v.Int : defaultValue;

    /// <summary>A number kept at full precision comes back rounded to the nearest float.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, ValueKind.Number, defaultValue, out var v) ? (float)v.Number : defaultValue;

    /// <summary>The number at full precision; one stored with <see cref="SetFloat"/> reads back exactly.</summary>
    public double GetDouble(string key, double defaultValue = 0) =>
        TryGet(key, ValueKind.Number, defaultValue, out var v) ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, ValueKind.String, defaultValue, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));
    public void SetDouble(string key, double value) => Put(key, StoredValue.OfDouble(value));
    public void SetString(string key, string value) => Put(key, StoredValue.OfString(value ?? ""));

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        // A value the game could not read as the type it wanted is lost with the key.
        if (_reportedWrongType.Contains(key)) NoteDroppedValue();
        MarkDirty();
    }

    private bool TryGet<T>(string key, ValueKind wanted, T defaultValue, out StoredValue value)
    {
        if (!_values.TryGetValue(key, out value)) return false;
        if (value.Kind == wanted) return true;
        if (_reportedWrongType.Add(key))
            Log.Write($"KeyValueStore: \"{key}\" holds {value.Describe()}, not {Describe(wanted)}; read as the default {Quote(defaultValue)}.");
        return false;
    }

    private void Put(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old))
        {
            if (old.Same(value)) return;
            if (old.Kind != value.Kind) NoteDroppedValue();
        }
        _values[key] = value;
        MarkDirty();
    }

    private static string Quote<T>(T value) =>
        value is string s ? $"\"{s}\"" : Convert.ToString(value, CultureInfo.InvariantCulture)!;

    private static string Describe(ValueKind kind) => kind switch
    {
        ValueKind.Int => "an int",
        ValueKind.Number => "a number",
        _ => "a text",
    };

    internal enum ValueKind { Int, Number, String }

    /// <summary>
    /// One stored value. Numbers are held at double precision; <see cref="Single"/> marks one set as a
    /// float, which the file keeps in its shortest float form so that 0.1f stays "0.1".
    /// </summary>
    internal readonly record struct StoredValue(ValueKind Kind, int Int, double Number, bool Single, string? String)
    {
        public static StoredValue OfInt(int v) => new(ValueKind.Int, v, 0, false, null);
        public static StoredValue OfFloat(float v) => new(ValueKind.Number, 0, v, true, null);
        public static StoredValue OfDouble(double v) => new(ValueKind.Number, 0, v, false, null);
        public static StoredValue OfString(string v) => new(ValueKind.String, 0, 0, false, v);

        /// <summary>The same value, whatever precision it was set with.</summary>
        public bool Same(StoredValue other) =>
            Kind == other.Kind && Int == other.Int && Number.Equals(other.Number) && String == other.String;

        public string Describe() => Kind switch
        {
            ValueKind.Int => $"the int {Int}",
            ValueKind.Number => $"the number {Number.ToString(CultureInfo.InvariantCulture)}",
            _ => String!.Length <= 40 ? $"the text \"{String}\"" : $"a text of {String.Length} characters",
        };
    }

    /// <summary>
    /// For tests: writes the pending changes of the store in use, then replaces it with a fresh
    /// in-memory store.
    /// </summary>
    public static void Reset()
    {
        Current.Flush();
        Current = InMemory();
    }
}
