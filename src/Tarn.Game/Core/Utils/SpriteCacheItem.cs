using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>One entry of the sprite cache: the master copy and when it was last asked for.</summary>
public sealed class SpriteCacheItem(long ts, Sprite sprite)
{
    /// <summary>Milliseconds since 1970-01-01 UTC of the last request.</summary>
    public long ts = ts;

    /// <summary>The master copy; callers only ever get copies of it.</summary>
    public Sprite? sprite = sprite;

    public void clear()
    {
        ts = 0;
        sprite = null;
    }
}
