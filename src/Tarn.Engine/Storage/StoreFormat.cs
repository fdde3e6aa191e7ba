using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarn.Engine.Storage;

/// <summary>
/// The store file: one indented JSON object that a person can read and edit,
/// <code>
/// { "format": "tarn-store", "version": 1,
///   "int": { "gold": 120 }, "float": { "volume": 0.5 }, "string": { "heroes": "1,4,7" } }
/// </code>
/// Keys are written in ordinal order so that two saves of the same data are the same bytes. The
/// "float" section holds every number: one set as a float in its shortest float form, any other at
/// full double precision; both are read back as doubles. Numbers that JSON cannot hold are written
/// as the strings "NaN", "Infinity", "-Infinity". A file that is not well-formed JSON in valid
/// UTF-8 (a lone surrogate escape included) does not load.
/// </summary>
internal static class StoreFormat
{
    public const string FormatName = "tarn-store";
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keep Chinese text readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, KeyValueStore.StoredValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            WriteSection(w, "int", keys, values, KeyValueStore.ValueKind.Int);
            WriteSection(w, "float", keys, values, KeyValueStore.ValueKind.Number);
            WriteSection(w, "string", keys, values, KeyValueStore.ValueKind.String);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteSection(Utf8JsonWriter w, string name, string[] keys,
        IReadOnlyDictionary<string, KeyValueStore.StoredValue> values, KeyValueStore.ValueKind kind)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case KeyValueStore.ValueKind.Int: w.WriteNumber(key, v.Int); break;
                case KeyValueStore.ValueKind.Number when !double.IsFinite(v.Number): w.WriteString(key, v.Number.ToString(CultureInfo.InvariantCulture)); break;
                case KeyValueStore.ValueKind.Number when v.Single: w.WriteNumber(key, (float)v.Number); break;
                case KeyValueStore.ValueKind.Number: w.WriteNumber(key, v.Number); break;
                default: w.WriteString(key, v.String); break;
            }
        }
        w.WriteEndObject();
    }

    /// <summary>The values in a store file, or null when the bytes are not a store file of a version this build reads.</summary>
    public static Dictionary<string, KeyValueStore.StoredValue>? TryRead(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return Read(doc.RootElement);
        }
        // Text that does not decode (invalid UTF-8, a lone surrogate escape) surfaces only when a
        // name or a string is read, as InvalidOperationException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Dictionary<string, KeyValueStore.StoredValue>? Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        if (!root.TryGetProperty("format", out var f) || f.ValueKind != JsonValueKind.String || f.GetString() != FormatName) return null;
        if (!root.TryGetProperty("version", out var ver) || !ver.TryGetInt32(out var version) || version != Version) return null;
        var values = new Dictionary<string, KeyValueStore.StoredValue>();
        return ReadSection(root, "int", values, ReadInt)
            && ReadSection(root, "float", values, ReadNumber)
            && ReadSection(root, "string", values, ReadString)
            ? values : null;
    }

    private delegate bool ValueReader(JsonElement e, out KeyValueStore.StoredValue value);

    /// <summary>A missing section is empty; a value of the wrong shape makes the whole file unreadable.</summary>
    private static bool ReadSection(JsonElement root, string name, Dictionary<string, KeyValueStore.StoredValue> into, ValueReader read)
    {
        if (!root.TryGetProperty(name, out var section)) return true;
        if (section.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in section.EnumerateObject())
        {
            if (!read(p.Value, out var v)) return false;
            into[p.Name] = v;
        }
        return true;
    }

    private static bool ReadInt(JsonElement e, out KeyValueStore.StoredValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return false;
        value = KeyValueStore.StoredValue.OfInt(i);
        return true;
    }

    private static bool ReadNumber(JsonElement e, out KeyValueStore.StoredValue value)
    {
        value = default;
        double d;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!e.TryGetDouble(out d)) return false;
        }
        // Only the non-finite values are written as text.
        else if (e.ValueKind != JsonValueKind.String
            || !double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d)
            || double.IsFinite(d))
        {
            return false;
        }
        value = KeyValueStore.StoredValue.OfDouble(d);
        return true;
    }

    private static bool ReadString(JsonElement e, out KeyValueStore.StoredValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.String) return false;
        value = KeyValueStore.StoredValue.OfString(e.GetString()!);
        return true;
    }
}
