using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarn.Engine;

/// <summary>A tape file that cannot be read; the message is one line for the user.</summary>
public sealed class InputTapeException(string message) : Exception(message);

/// <summary>
/// Everything a run needs to happen again frame for frame: the seed of the random sequence, the
/// fixed frame time, the wall clock at the start, the command line, the save as it was at the
/// start, how many frames ran and every input event fed. One indented JSON file:
/// <code>
/// { "format": "tarn-input", "version": 1, "seed": 7, "frameTime": 0.016666668, "startUtcMs": 0,
///   "utcOffsetMinutes": 0, "args": ["--record", "a.json"], "save": "{…store file…}", "frames": 600,
///   "events": [ { "f": 12, "pointer": [10.5, -300], "down": true, "wheel": 0 },
///               { "f": 40, "hot": "Escape" }, { "f": 41, "char": "a" }, { "f": 42, "edit": "Enter" } ] }
/// </code>
/// </summary>
public sealed class InputTape
{
    public const string FormatName = "tarn-input";
    public const int Version = 1;

    public int Seed { get; init; }
    public float FrameTime { get; init; } = HeadlessHost.DefaultDelta;
    public long StartUtcMs { get; init; }
    public int UtcOffsetMinutes { get; init; }
    public IReadOnlyList<string> Args { get; init; } = [];
    public string Save { get; init; } = "";
    public int Frames { get; init; }
    public IReadOnlyList<InputEvent> Events { get; init; } = [];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void Write(string path)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteNumber("seed", Seed);
            w.WriteNumber("frameTime", FrameTime);
            w.WriteNumber("startUtcMs", StartUtcMs);
            w.WriteNumber("utcOffsetMinutes", UtcOffsetMinutes);
            w.WriteStartArray("args");
            foreach (var a in Args) w.WriteStringValue(a);
            w.WriteEndArray();
            w.WriteString("save", Save);
            w.WriteNumber("frames", Frames);
            w.WriteStartArray("events");
            foreach (var e in Events) WriteEvent(w, e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        File.WriteAllBytes(path, buffer.ToArray());
    }

    private static void WriteEvent(Utf8JsonWriter w, InputEvent e)
    {
        w.WriteStartObject();
        w.WriteNumber("f", e.Frame);
        switch (e.Kind)
        {
            case InputKind.Pointer:
                w.WriteStartArray("pointer");
                // A float widened to a double and narrowed back is the same float: positions replay exactly.
                w.WriteNumberValue((double)e.Position.X);
                w.WriteNumberValue((double)e.Position.Y);
                w.WriteEndArray();
                w.WriteBoolean("down", e.Down);
                w.WriteNumber("wheel", (double)e.Scroll);
                break;
            case InputKind.Char: w.WriteString("char", e.Char.ToString()); break;
            case InputKind.EditKey: w.WriteString("edit", e.EditKey.ToString()); break;
            case InputKind.HotKey: w.WriteString("hot", e.HotKey.ToString()); break;
        }
        w.WriteEndObject();
    }

    /// <summary>Reads a tape; a missing, damaged or foreign file throws <see cref="InputTapeException"/> naming what is wrong.</summary>
    public static InputTape Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputTapeException($"cannot read the tape \"{path}\": {e.Message}");
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return Parse(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            throw new InputTapeException($"\"{path}\" is no input tape: {e.Message}");
        }
    }

    private static InputTape Parse(JsonElement root)
    {
        if (root.GetProperty("format").GetString() != FormatName)
            throw new FormatException($"its format is not \"{FormatName}\"");
        if (root.GetProperty("version").GetInt32() != Version)
            throw new FormatException($"it is not of version {Version}");
        var args = new List<string>();
        foreach (var a in root.GetProperty("args").EnumerateArray()) args.Add(a.GetString() ?? "");
        var events = new List<InputEvent>();
        int last = 0;
        foreach (var e in root.GetProperty("events").EnumerateArray())
        {
            var ev = ParseEvent(e);
            if (ev.Frame < last) throw new FormatException($"the event of frame {ev.Frame} comes after one of frame {last}");
            last = ev.Frame;
            events.Add(ev);
        }
        return new InputTape
        {
            Seed = root.GetProperty("seed").GetInt32(),
            FrameTime = root.GetProperty("frameTime").GetSingle() is var ft and > 0 ? ft : throw new FormatException("its frame time is not above 0"),
            StartUtcMs = root.GetProperty("startUtcMs").GetInt64(),
            UtcOffsetMinutes = root.GetProperty("utcOffsetMinutes").GetInt32(),
            Args = args,
            Save = root.GetProperty("save").GetString() ?? "",
            Frames = root.GetProperty("frames").GetInt32(),
            Events = events,
        };
    }

    private static InputEvent ParseEvent(JsonElement e)
    {
        int frame = e.GetProperty("f").GetInt32();
        if (frame < 0) throw new FormatException("an event has a frame below 0");
        if (e.TryGetProperty("pointer", out var p))
            return new InputEvent(frame, InputKind.Pointer,
                new Vector2((float)p[0].GetDouble(), (float)p[1].GetDouble()),
                e.GetProperty("down").GetBoolean(), (float)e.GetProperty("wheel").GetDouble());
        if (e.TryGetProperty("char", out var c))
            return new InputEvent(frame, InputKind.Char, Char: c.GetString() is { Length: 1 } s ? s[0] : throw new FormatException("a char event holds no single character"));
        if (e.TryGetProperty("edit", out var k))
            return new InputEvent(frame, InputKind.EditKey, EditKey: Enum.Parse<EditKey>(k.GetString() ?? ""));
        if (e.TryGetProperty("hot", out var h))
            return new InputEvent(frame, InputKind.HotKey, HotKey: Enum.Parse<HotKey>(h.GetString() ?? ""));
        throw new FormatException($"the event of frame {frame} is of no known kind");
    }
}
