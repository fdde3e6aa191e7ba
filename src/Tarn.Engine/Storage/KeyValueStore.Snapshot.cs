using System.Text;

namespace Tarn.Engine.Storage;

public sealed partial class KeyValueStore
{
    /// <summary>Every value as the text of a store file, for keeping a copy of the store inside another file.</summary>
    public string Snapshot() => Encoding.UTF8.GetString(StoreFormat.Write(_values));

    /// <summary>An in-memory store holding what <see cref="Snapshot"/> gave; null when the text is no store.</summary>
    public static KeyValueStore? FromSnapshot(string text) =>
        StoreFormat.TryRead(Encoding.UTF8.GetBytes(text)) is { } values ? new KeyValueStore(null, values) : null;
}
