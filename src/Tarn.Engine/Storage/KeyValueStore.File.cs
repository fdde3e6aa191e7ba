namespace Tarn.Engine.Storage;

// File persistence: to be completed (crash-safe write, backup, coalesced flush).
public sealed partial class KeyValueStore
{
    private void MarkDirty()
    {
    }

    /// <summary>Writes pending changes now.</summary>
    public void Flush()
    {
    }
}
