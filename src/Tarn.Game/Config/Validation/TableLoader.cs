using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Reads one table file with the game's reader made strict: every column of the row record must be
/// given, no other may be, no value may be null or out of range, no member may repeat. A file the
/// strict reader refuses is read again, slowly, to say everything that is wrong with it: malformed
/// JSON (with line and position), values of the wrong JSON type, missing and unknown columns.
/// </summary>
internal static class TableLoader
{
    private static readonly JsonSerializerOptions Strict = new(ConfigManager.TableOptions)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        Converters = { new FiniteSingle() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { TableColumns.Require } },
    };

    /// <summary>The strict reader's leniency, but members given twice are read so that the row check can name them.</summary>
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = Strict.AllowTrailingCommas,
        CommentHandling = Strict.ReadCommentHandling,
    };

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
        try
        {
            if (JsonSerializer.Deserialize<T>(text, Strict) is { } table)
            {
                rows = ((ICollection)typeof(T).GetField("data")!.GetValue(table)!).Count;
                return table;
            }
        }
        catch (JsonException e)
        {
            rows = Diagnose(typeof(T), text, file, problems, e);
            return null;
        }
        problems.Add(ProblemKind.Json, file, null, null, "the file must be one object with a \"data\" array");
        return null;
    }

    /// <summary>Lists what is wrong with a file the strict reader refused; the rows it holds.</summary>
    private static int Diagnose(Type table, string text, string file, ProblemList problems, JsonException refusal)
    {
        var before = problems.All.Count;
        var rows = 0;
        try
        {
            using var doc = JsonDocument.Parse(text, DocumentOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            {
                problems.Add(ProblemKind.Json, file, null, null, "the file must be one object with a \"data\" array");
                return 0;
            }
            foreach (var member in root.EnumerateObject().Where(m => m.Name != "data"))
                problems.Add(ProblemKind.Json, file, null, member.Name, "is not read: the file holds only its \"data\" rows");
            if (root.EnumerateObject().Count(m => m.Name == "data") > 1)
                problems.Add(ProblemKind.Json, file, null, "data", "is given more than once");
            var columns = new TableColumns(table, file, problems);
            foreach (var row in data.EnumerateArray()) columns.Check(row, ++rows);
            columns.Report();
        }
        catch (JsonException e)
        {
            problems.Add(ProblemKind.Json, file, null, null, JsonErrors.Describe(e, text));
        }
        // What the strict reader refused is never let through, even where the row check has no words for it.
        if (problems.All.Count == before) problems.Add(ProblemKind.Json, file, null, null, JsonErrors.Describe(refusal, text));
        return rows;
    }

    /// <summary>A float column beyond float's range would read as infinity.</summary>
    private sealed class FiniteSingle : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
            var value = reader.GetSingle();
            return float.IsFinite(value) ? value : throw new JsonException("the number is beyond the range of a float");
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
