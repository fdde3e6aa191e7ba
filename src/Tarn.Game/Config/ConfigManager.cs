using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tarn.Engine;

namespace Tarn.Game.Config;

/// <summary>
/// The balance tables: each loads on first use from "Jsons/&lt;TypeName&gt;" and is kept for the run.
/// Rows are filled by member name (letter case included); unknown members are ignored and missing
/// ones keep their zero values. The executable starts the game with every table already read,
/// checked and kept here (<see cref="Keep"/>), so no read can fail later in a run.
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

    /// <summary>Keeps a table read elsewhere (by the start-up check) as the one every later <see cref="getConfig{T}"/> returns.</summary>
    internal static void Keep(object table) => configPool[table.GetType().Name] = table;

    public static object FromJson(Type type, string json) =>
        JsonSerializer.Deserialize(json, type, TableOptions) ?? throw new JsonException("The table is empty.");

    /// <summary>
    /// A one-level JSON object in the map's order: 32-bit ints and floats unquoted, every other value
    /// as a JSON string of its text form ("True" for a bool, the digits for a long). Request bodies
    /// of the service clients are written with it.
    /// </summary>
    public static string DictionaryToJsonStr(Dictionary<string, object?> dic)
    {
        var sb = new StringBuilder("{");
        foreach (var (key, value) in dic)
        {
            if (sb.Length > 1) sb.Append(',');
            AppendString(sb, key);
            sb.Append(':');
            // A non-finite float has no JSON number form; it goes out as text rather than breaking the object.
            if (isNumber(value) && !(value is float f && !float.IsFinite(f)))
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            else
                AppendString(sb, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
        return sb.Append('}').ToString();
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var ch in s)
        {
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (ch < 0x20) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(ch);
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>True exactly for a 32-bit int or a 32-bit float.</summary>
    public static bool isNumber(object? obj) => obj is int or float;

    /// <summary>Forgets every loaded table (tests, and the content validator between runs).</summary>
    public static void Reset() => configPool.Clear();
}
