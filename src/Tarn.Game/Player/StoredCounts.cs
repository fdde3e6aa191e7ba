using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tarn.Game.Config;

namespace Tarn.Game.Player;

/// <summary>
/// Counts by id kept under one store key, one "id_count" element each (hero pieces, artifact
/// materials). Every change is written through at once; reading is through the dictionary view.
/// </summary>
public sealed class StoredCounts : IReadOnlyDictionary<int, int>
{
    private readonly string _key;
    private readonly Dictionary<int, int> _counts = new();

    public StoredCounts(string key) => _key = key;

    /// <summary>The count held; 0 without an entry.</summary>
    public int Get(int id) => _counts.GetValueOrDefault(id);

    /// <summary>Adds to the entry, creating it, and stores the key.</summary>
    public void Add(int id, int val)
    {
        _counts[id] = StoredText.Add(Get(id), val);
        Save();
    }

    /// <summary>Takes <paramref name="val"/> away and stores, only when an entry holds that much.</summary>
    public void Sub(int id, int val)
    {
        if (!_counts.TryGetValue(id, out var held) || held < val) return;
        _counts[id] = StoredText.Add(held, -(long)val);
        Save();
    }

    public void Save() => DataManager.setArr(_key, _counts.Select(p => p.Key + "_" + p.Value).ToArray());

    /// <summary>
    /// Replaces the counts with the stored ones. An element that is not two ints, holds a negative
    /// count or repeats an id is skipped, and the key gets one log line.
    /// </summary>
    public void Load()
    {
        _counts.Clear();
        var bad = 0;
        foreach (var element in DataManager.getArr<string>(_key))
        {
            if (StoredText.TryInts(element, '_', 2, out var v) && v[1] >= 0 && _counts.TryAdd(v[0], v[1])) continue;
            bad++;
        }
        StoredText.LogBad(_key, bad, "skipped");
    }

    public int this[int id] => _counts[id];
    public IEnumerable<int> Keys => _counts.Keys;
    public IEnumerable<int> Values => _counts.Values;
    public int Count => _counts.Count;
    public bool ContainsKey(int id) => _counts.ContainsKey(id);
    public bool TryGetValue(int id, [MaybeNullWhen(false)] out int count) => _counts.TryGetValue(id, out count);
    public IEnumerator<KeyValuePair<int, int>> GetEnumerator() => _counts.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
