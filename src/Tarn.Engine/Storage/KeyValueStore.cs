namespace Tarn.Engine.Storage;

/// <summary>
/// The persistent key-value store: int, float and string values by key. <see cref="Current"/> is
/// the player's store; until a host opens a file it is an in-memory store that keeps nothing.
/// </summary>
public sealed partial class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new();

    public static KeyValueStore Current { get; set; } = InMemory();

    public static KeyValueStore InMemory() => new(null);

    private KeyValueStore(string? path) => FilePath = path;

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

    public void SetInt(string key, int value) => Put(key, new StoredValue(ValueKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new StoredValue(ValueKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new StoredValue(ValueKind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        _values.Clear();
        MarkDirty();
    }

    private void Put(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        MarkDirty();
    }

    internal enum ValueKind { Int, Float, String }

    internal readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string? String);

    /// <summary>Reset for tests: a fresh in-memory store.</summary>
    public static void Reset() => Current = InMemory();
}
