namespace Tarn.Engine.Storage;

/// <summary>
/// The persistent key-value store: int, float and string values by key. <see cref="Current"/> is
/// the player's store; until a host opens a file it is an in-memory store that keeps nothing.
/// A key holds one value of one type; reading it as another type gives the default.
/// </summary>
public sealed partial class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values;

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
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == ValueKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));
    public void SetString(string key, string value) => Put(key, StoredValue.OfString(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkDirty();
    }

    private void Put(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        MarkDirty();
    }

    internal enum ValueKind { Int, Float, String }

    internal readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string? String)
    {
        public static StoredValue OfInt(int v) => new(ValueKind.Int, v, 0, null);
        public static StoredValue OfFloat(float v) => new(ValueKind.Float, 0, v, null);
        public static StoredValue OfString(string v) => new(ValueKind.String, 0, 0, v);
    }

    /// <summary>Reset for tests: a fresh in-memory store.</summary>
    public static void Reset() => Current = InMemory();
}
