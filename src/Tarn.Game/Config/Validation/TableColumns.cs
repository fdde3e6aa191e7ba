using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The columns of one table as its row record declares them: every public field is a column each row
/// must give (a left-out column would silently read as 0 or empty), and a row may give no other (a
/// misspelt column would silently be ignored). Each missing or unknown column is reported once per
/// table, at the first row it is found in.
/// </summary>
internal sealed class TableColumns
{
    private readonly string _table;
    private readonly string _file;
    private readonly ProblemList _problems;
    private readonly FieldInfo[] _fields;
    private readonly Dictionary<string, FieldInfo> _byName;
    private readonly Dictionary<string, (string Row, int Count)> _missing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Row, int Count)> _unknown = new(StringComparer.Ordinal);

    public TableColumns(Type table, string file, ProblemList problems)
    {
        _table = table.Name;
        _file = file;
        _problems = problems;
        _fields = Fields(RowType(table));
        _byName = _fields.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Holds the reader to the records: every column of a row is required, and the file object may
    /// hold nothing but its rows (a table's own working fields are no part of the file).
    /// </summary>
    public static void Require(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        if (info.Type.IsSubclassOf(typeof(TableRow)))
        {
            foreach (var p in info.Properties) p.IsRequired = true;
        }
        else if (IsTable(info.Type))
        {
            for (var i = info.Properties.Count - 1; i >= 0; i--)
                if (info.Properties[i].Name != "data") info.Properties.RemoveAt(i);
            info.Properties[0].IsRequired = true;
        }
    }

    /// <summary>The public fields of a row record, those of its base (<c>Id</c>, <c>StringId</c>) first.</summary>
    public static FieldInfo[] Fields(Type row) =>
        row.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.DeclaringType == row ? 1 : 0).ToArray();

    private static Type RowType(Type table) => TableBase(table)?.GetGenericArguments()[0] ?? throw new ArgumentException($"{table.Name} is no table");

    private static bool IsTable(Type type) => TableBase(type) != null;

    private static Type? TableBase(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Table<>)) return t;
        return null;
    }

    public void Check(JsonElement row, int index)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            _problems.Add(ProblemKind.Json, _file, $"? (row {index})", null, "the row is not a JSON object");
            return;
        }
        var id = row.TryGetProperty("Id", out var idValue) && idValue.ValueKind == JsonValueKind.Number ? idValue.GetRawText() : $"? (row {index})";
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in row.EnumerateObject())
        {
            if (!given.Add(member.Name))
            {
                _problems.Add(ProblemKind.Json, _file, id, member.Name, "is given more than once in the row");
                continue;
            }
            if (!_byName.TryGetValue(member.Name, out var field))
            {
                Count(_unknown, member.Name, id);
                continue;
            }
            if (ValueTypes.Expected(field.FieldType, member.Value) is { } expected)
                _problems.Add(ProblemKind.Json, _file, id, member.Name, $"expected {expected}, found {ValueTypes.Found(member.Value)}");
        }
        foreach (var f in _fields)
            if (!given.Contains(f.Name)) Count(_missing, f.Name, id);
    }

    /// <summary>Reports the columns gathered over the rows.</summary>
    public void Report()
    {
        foreach (var (column, (row, count)) in _missing)
            _problems.Add(ProblemKind.Json, _file, row, column, "the column is missing" + (count > 1 ? $" (from {count} rows)" : ""));
        foreach (var (column, (row, count)) in _unknown)
        {
            var hint = Nearest(column) is { } near ? $"; did you mean \"{near}\"?" : "";
            _problems.Add(ProblemKind.Json, _file, row, column, $"is not a column of {_table}{hint}" + (count > 1 ? $" ({count} rows)" : ""));
        }
    }

    private static void Count(Dictionary<string, (string Row, int Count)> seen, string column, string row) =>
        seen[column] = seen.TryGetValue(column, out var s) ? (s.Row, s.Count + 1) : (row, 1);

    /// <summary>The declared column a misspelt name most likely means: the same but for letter case, or at most two letters off.</summary>
    private string? Nearest(string name)
    {
        string? best = null;
        var bestDistance = 3;
        foreach (var f in _fields)
        {
            var d = Distance(name.ToLowerInvariant(), f.Name.ToLowerInvariant());
            if (d < bestDistance) (best, bestDistance) = (f.Name, d);
        }
        return best;
    }

    /// <summary>Edits (insertions, deletions, substitutions) from one name to the other.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}

/// <summary>Whether a JSON value fits a column of the row record, and how to show one that does not.</summary>
internal static class ValueTypes
{
    /// <summary>What the value should have been, or null when it fits the column.</summary>
    public static string? Expected(Type t, JsonElement v)
    {
        if (t == typeof(int)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _) ? null : "a 32-bit integer";
        if (t == typeof(long)) return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out _) ? null : "an integer";
        if (t == typeof(float))
        {
            if (v.ValueKind != JsonValueKind.Number) return "a number";
            return v.TryGetSingle(out var f) && float.IsFinite(f) ? null : "a number within the range of a float";
        }
        if (t == typeof(bool)) return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "true or false";
        if (t == typeof(string)) return v.ValueKind == JsonValueKind.String ? null : "a string";
        if (t == typeof(int[]) || t == typeof(float[]))
        {
            var element = t == typeof(int[]) ? typeof(int) : typeof(float);
            var what = t == typeof(int[]) ? "an array of integers" : "an array of numbers";
            if (v.ValueKind != JsonValueKind.Array) return what;
            return v.EnumerateArray().Any(e => Expected(element, e) != null) ? what : null;
        }
        throw new NotSupportedException($"no check for columns of type {t.Name}");
    }

    public static string Found(JsonElement v)
    {
        var raw = v.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "…";
        return $"{v.ValueKind.ToString().ToLowerInvariant()} {raw}";
    }
}
