using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.Core;

/// <summary>The game's sprite loader with its ageing cache, the timestamp, weighted choice, tap-outside and the grey filter.</summary>
public static class GameUtils
{
    /// <summary>Seconds between the cache's ageing sweeps.</summary>
    public const float SweepInterval = 30f;

    /// <summary>A sweep releases entries not asked for within this many milliseconds.</summary>
    public const long MaxIdleMs = 60;

    /// <summary>The cache by resource path; absent until first used and dropped again when a sweep empties it.</summary>
    public static Dictionary<string, SpriteCacheItem>? _sprite_grp;

    /// <summary>A sweep is scheduled.</summary>
    public static bool trying;

    /// <summary>A new copy of the sprite at <paramref name="path"/>, served from the cache; null when there is none.</summary>
    public static Sprite? cloneASprite(string path)
    {
        _sprite_grp ??= new Dictionary<string, SpriteCacheItem>();
        if (_sprite_grp.TryGetValue(path, out var hit))
        {
            hit.ts = getTimestamp;
        }
        else
        {
            var master = RynUtils.Copy(LoaderManager.loadLocalRes<Sprite>(path));
            if (master == null) return null;
            _sprite_grp[path] = hit = new SpriteCacheItem(getTimestamp, master);
        }
        tryClearOld();
        return RynUtils.Copy(hit.sprite);
    }

    public static void tryClearOld()
    {
        if (trying) return;
        trying = true;
        GameManager.addDelay(SweepInterval, clearO);
    }

    /// <summary>The ageing sweep: releases idle entries, then schedules the next sweep or drops the empty cache.</summary>
    public static void clearO()
    {
        trying = false;
        if (_sprite_grp == null) return;
        long now = getTimestamp;
        foreach (var (path, item) in _sprite_grp.ToList())
        {
            if (now - item.ts <= MaxIdleMs) continue;
            item.clear();
            _sprite_grp.Remove(path);
        }
        if (_sprite_grp.Count > 0) tryClearOld();
        else _sprite_grp = null;
    }

    /// <summary>Whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static long getTimestamp => GameClock.nowMs();

    /// <summary>An index drawn with the given weights; −1 when none qualifies (no weights, all zero).</summary>
    public static int pro(int[] arr)
    {
        float sum = 0;
        foreach (var w in arr) sum += w;
        var p = new float[arr.Length];
        for (int i = 0; i < arr.Length; i++) p[i] = arr[i] / sum;
        float r = GameRandom.value;
        float c = 0;
        for (int i = 0; i < p.Length; i++)
        {
            c += p[i];
            if (r <= c) return i;
        }
        return -1;
    }

    /// <summary>Whether the pointer is over something that is not part of <paramref name="uiTransform"/>.</summary>
    public static bool isClickOutside(Node uiTransform)
    {
        var hits = Pointer.RaycastAll(Pointer.position);
        if (hits.Count == 0) return false;
        for (var n = hits[0].Node; n != null; n = n.Parent)
            if (n == uiTransform) return false;
        return true;
    }

    /// <summary>Draws the image in greys (locked, unavailable) or in its own colours again.</summary>
    public static void gray(Image img, bool isGray) => img.grey = isGray;

    public static void Reset()
    {
        _sprite_grp = null;
        trying = false;
    }
}
