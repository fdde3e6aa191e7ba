using System.Numerics;
using System.Text.Json;

namespace Tarn.Engine;

/// <summary>
/// Packaged resources by path, relative to the content root and without extension
/// ("Jsons/StageLo", "Prefabs/UI/MainUI", "ui2/item_4"). Each type has a loader; results are cached,
/// and a missing resource gives null. Later layers register loaders for their own types.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    private static readonly Dictionary<(Type, string), object?> _cache = new();
    private static string? _root;

    static Resources() => RegisterDefaults();

    /// <summary>
    /// Pictures start decoding on the worker pool as they load, instead of at their first draw: the
    /// window turns it on, so a screen's first frame does not decode its pictures one after another.
    /// </summary>
    public static bool PrefetchPictures { get; set; }

    /// <summary>The content folder; defaults to "content" beside the program, or TARN_CONTENT.</summary>
    public static string ContentRoot
    {
        get => _root ??= DefaultRoot();
        set { _root = FullRoot(value); _cache.Clear(); }
    }

    private static string DefaultRoot()
    {
        var env = Environment.GetEnvironmentVariable("TARN_CONTENT");
        if (!string.IsNullOrEmpty(env)) return FullRoot(env);
        return FullRoot(Path.Combine(AppContext.BaseDirectory, "content"));
    }

    // Without a trailing separator, so that the containment test in FindFile holds for "dir/" too.
    private static string FullRoot(string dir) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir));

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        _loaders[typeof(T)] = p => loader(p);
        _cache.Clear();
    }

    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var hit)) return hit as T;
        object? value = _loaders.TryGetValue(typeof(T), out var loader) ? LoadWith(loader, path) : null;
        _cache[key] = value;
        return value as T;
    }

    /// <summary>A resource that cannot be read or does not parse is missing, with one log line.</summary>
    private static object? LoadWith(Func<string, object?> loader, string path)
    {
        try
        {
            return loader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
            or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            Log.Write($"Resources: \"{path}\" cannot be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>Drops cached results; the next load reads the files again.</summary>
    public static void ClearCache() => _cache.Clear();

    /// <summary>
    /// The file for a resource path with one of the given extensions, or null. Paths that would leave
    /// the content root ("..", rooted paths) resolve to nothing.
    /// </summary>
    public static string? FindFile(string path, params string[] extensions)
    {
        if (path.Contains("..") || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':')) return null;
        var root = ContentRoot;
        foreach (var ext in extensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, path + ext));
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public static bool Exists<T>(string path) where T : class => Load<T>(path) != null;

    private static void RegisterDefaults()
    {
        _loaders[typeof(TextAsset)] = p =>
        {
            var f = FindFile(p, ".json", ".txt", ".bytes");
            return f == null ? null : new TextAsset(p, File.ReadAllText(f));
        };
        _loaders[typeof(Texture)] = LoadTexture;
        _loaders[typeof(Sprite)] = p => LoadTexture(p) is Texture t ? MakeSprite(p, t) : null;
        _loaders[typeof(AudioClip)] = p =>
        {
            var f = FindFile(p, ".ogg", ".wav");
            return f == null ? null : new AudioClip(p, f);
        };
        _loaders[typeof(Templates.Template)] = p =>
        {
            var f = FindFile(p, ".json");
            return f == null ? null : Templates.Template.Parse(p, File.ReadAllText(f));
        };
        RegisterLoader<Skeletal.SkeletonData>(Skeletal.SkeletonJson.Load);
    }

    private static object? LoadTexture(string p)
    {
        var file = FindFile(p, ".png", ".jpg", ".jpeg");
        if (file == null) return null;
        var texture = Texture.FromFile(p, file);
        if (PrefetchPictures) texture.Prefetch();
        return texture;
    }

    /// <summary>A sprite over the whole texture; an optional "name.sprite.json" beside the picture gives pivot and nine-slice border.</summary>
    private static Sprite MakeSprite(string path, Texture t)
    {
        var meta = FindFile(path, ".sprite.json");
        if (meta == null) return new Sprite(t);
        using var doc = JsonDocument.Parse(File.ReadAllText(meta));
        var r = doc.RootElement;
        Vector2? pivot = r.TryGetProperty("pivot", out var pv) ? new Vector2(pv[0].GetSingle(), pv[1].GetSingle()) : null;
        var border = r.TryGetProperty("border", out var b)
            ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
            : default;
        return new Sprite(t, null, pivot, border);
    }

    /// <summary>Forgets the cache, the content root and any loader registered after the engine's own.</summary>
    public static void Reset()
    {
        _cache.Clear();
        _root = null;
        PrefetchPictures = false;
        _loaders.Clear();
        RegisterDefaults();
    }
}
