using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tarn.Engine;

namespace Tarn.Game.Config;

/// <summary>
/// The balance tables: each loads on first use from "Jsons/&lt;TypeName&gt;" and is kept for the run.
/// Rows are filled by member name (letter case included); unknown members are ignored and missing
/// ones keep their zero values.
/// </summary>
public static class ConfigManager
{
    private static readonly Dictionary<string, object> configPool = new();

    /// <summary>Reads public fields as well as properties; no case folding.</summary>
    internal static readonly JsonSerializerOptions TableOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static T getConfig<T>() where T : class
    {
        var key = typeof(T).Name;
        if (configPool.TryGetValue(key, out var hit)) return (hit as T)!;
        var text = Resources.Load<TextAsset>(GetJsonLocalPath(key))
            ?? throw new InvalidOperationException($"Missing table resource {GetJsonLocalPath(key)}.");
        var table = FromJson(typeof(T), text.text);
        configPool[key] = table;
        return (table as T)!;
    }

    public static string GetJsonLocalPath(string type) => "Jsons/" + type;

    public static object FromJson(Type type, string json) =>
        JsonSerializer.Deserialize(json, type, TableOptions) ?? throw new JsonException("The table is empty.");

    /// <summary>Forgets every loaded table (tests, and the content validator between runs).</summary>
    public static void Reset() => configPool.Clear();
}
