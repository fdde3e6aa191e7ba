using System.Globalization;
using System.Reflection;
using System.Text;
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// Writes a table as the game reads it: {"data":[...]} with one row per line and every column in
/// declared order (Id and StringId first), so the files diff row by row.
/// </summary>
public static class TableWriter
{
    public static string Write<TItem>(IEnumerable<TItem> rows) where TItem : TableRow
    {
        var fields = Columns(typeof(TItem));
        var sb = new StringBuilder("{\"data\":[\n");
        var first = true;
        foreach (var row in rows)
        {
            if (!first) sb.Append(",\n");
            first = false;
            sb.Append('{');
            for (var i = 0; i < fields.Count; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append('"').Append(fields[i].Name).Append("\":");
                Value(sb, fields[i].GetValue(row));
            }
            sb.Append('}');
        }
        sb.Append("\n]}\n");
        return sb.ToString();
    }

    /// <summary>The public instance fields of a row type, base class first, each class in declaration order.</summary>
    public static List<FieldInfo> Columns(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var list = new List<FieldInfo>();
        foreach (var t in chain)
        {
            list.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken));
        }
        return list;
    }

    private static void Value(StringBuilder sb, object? v)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); break;
            case long l: sb.Append(l.ToString(CultureInfo.InvariantCulture)); break;
            case float f: sb.Append(f.ToString(CultureInfo.InvariantCulture)); break;
            case string s: Text(sb, s); break;
            case int[] a: Join(sb, a.Select(x => x.ToString(CultureInfo.InvariantCulture))); break;
            case float[] a: Join(sb, a.Select(x => x.ToString(CultureInfo.InvariantCulture))); break;
            default: throw new ArgumentException($"No JSON form for {v.GetType().Name}.");
        }
    }

    private static void Join(StringBuilder sb, IEnumerable<string> items) => sb.Append('[').AppendJoin(',', items).Append(']');

    /// <summary>A JSON string; Chinese text stays readable, only quotes, backslashes and controls are escaped.</summary>
    private static void Text(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
