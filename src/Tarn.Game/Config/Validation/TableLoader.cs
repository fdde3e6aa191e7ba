using System.Reflection;
using System.Text;
using System.Text.Json;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Reads one table file the way the game does, after checking what the game's reader passes over
/// in silence: malformed JSON (with line and position), values of the wrong JSON type, and columns
/// whose name differs from the record's only in letter case (the reader would ignore them).
/// </summary>
internal static class TableLoader
{
    public static string FileOf(Type table) => ConfigManager.GetJsonLocalPath(table.Name) + ".json";

    public static T? Load<T>(string contentRoot, ProblemList problems, out int rows) where T : class
    {
        rows = 0;
        var file = FileOf(typeof(T));
        var path = Path.Combine(contentRoot, file);
        if (!File.Exists(path))
        {
            problems.Add(ProblemKind.Resource, file, null, null, "the table file is missing");
            return null;
        }
        var text = File.ReadAllText(path);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            problems.Add(ProblemKind.Json, file, null, null, JsonErrors.Describe(e, text));
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            {
                problems.Add(ProblemKind.Json, file, null, null, "the file must be one object with a \"data\" array");
                return null;
            }
            var itemType = typeof(T).BaseType!.GetGenericArguments()[0];
            var columns = Columns(itemType);
            var clean = true;
            foreach (var row in data.EnumerateArray())
            {
                rows++;
                clean &= CheckRow(row, rows, columns, file, problems);
            }
            if (!clean) return null;
        }
        try
        {
            return (T)ConfigManager.FromJson(typeof(T), text);
        }
        catch (JsonException e)
        {
            problems.Add(ProblemKind.Json, file, null, null, JsonErrors.Describe(e, text));
            return null;
        }
    }

    private static Dictionary<string, FieldInfo> Columns(Type item) =>
        item.GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    private static bool CheckRow(JsonElement row, int index, Dictionary<string, FieldInfo> columns, string file, ProblemList problems)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            problems.Add(ProblemKind.Json, file, $"? (row {index})", null, "the row is not a JSON object");
            return false;
        }
        var id = row.TryGetProperty("Id", out var idValue) && idValue.ValueKind == JsonValueKind.Number ? idValue.GetRawText() : $"? (row {index})";
        var clean = true;
        foreach (var member in row.EnumerateObject())
        {
            if (!columns.TryGetValue(member.Name, out var field))
            {
                var near = columns.Keys.FirstOrDefault(k => string.Equals(k, member.Name, StringComparison.OrdinalIgnoreCase));
                if (near != null)
                    problems.Add(ProblemKind.Data, file, id, member.Name, $"is not read: the column is spelt \"{near}\"");
                continue;
            }
            var expected = Expected(field.FieldType, member.Value);
            if (expected != null)
            {
                problems.Add(ProblemKind.Json, file, id, member.Name, $"expected {expected}, found {Found(member.Value)}");
                clean = false;
            }
        }
        return clean;
    }

    /// <summary>What the value should have been, or null when it fits the column.</summary>
    private static string? Expected(Type t, JsonElement v)
    {
        if (t == typeof(int)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _) ? null : "a 32-bit integer";
        if (t == typeof(long)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out _) ? null : "an integer";
        if (t == typeof(float)) return v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle()) ? null : "a number";
        if (t == typeof(bool)) return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "true or false";
        if (t == typeof(string)) return v.ValueKind == JsonValueKind.String ? null : "a string";
        if (t == typeof(int[]) || t == typeof(float[]))
        {
            var element = t == typeof(int[]) ? typeof(int) : typeof(float);
            var what = t == typeof(int[]) ? "an array of integers" : "an array of numbers";
            if (v.ValueKind != JsonValueKind.Array) return what;
            return v.EnumerateArray().Any(e => Expected(element, e) != null) ? what : null;
        }
        return null;
    }

    private static string Found(JsonElement v)
    {
        var raw = v.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "…";
        return $"{v.ValueKind.ToString().ToLowerInvariant()} {raw}";
    }
}

/// <summary>Turns a JSON reader error into "line L, position P: what", counting characters rather than bytes.</summary>
internal static class JsonErrors
{
    public static string Describe(JsonException e, string text)
    {
        var message = e.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        if (e.LineNumber is not { } line) return message;
        var position = CharacterColumn(text, (int)line, (int)(e.BytePositionInLine ?? 0));
        return $"line {line + 1}, position {position}: {message}";
    }

    /// <summary>The 1-based character column of a byte offset within a 0-based line.</summary>
    private static int CharacterColumn(string text, int line, int bytes)
    {
        var lines = text.Split('\n');
        if (line >= lines.Length) return bytes + 1;
        var utf8 = Encoding.UTF8.GetBytes(lines[line]);
        return Encoding.UTF8.GetCharCount(utf8, 0, Math.Min(bytes, utf8.Length)) + 1;
    }
}
