using System.Text.Json;

namespace Tarn.Game.Platform;

/// <summary>The player's record at the game-user service.</summary>
public sealed record UserData2(string name, int power, int rankNum, string imageUrl, string openId, string province);

/// <summary>One line of the world ranking.</summary>
public sealed record WorldListInfo(int id, string name, int power, string imageUrl);

/// <summary>One page of the world ranking.</summary>
public sealed record WorldInfo(int pageNum, int pageSize, int total, IReadOnlyList<WorldListInfo> list);

/// <summary>How many players one province has.</summary>
public sealed record ProvinceInfo(int id, string province, int total);

/// <summary>
/// Reads the game-user service's answers: one JSON object with <c>code</c>, <c>msg</c> and
/// <c>data</c>. An answer is taken only whole: <c>code</c> 0 with a <c>data</c> of the right shape,
/// every member of its type (a string member may be null, read as ""). Anything else is a failure
/// with a reason fit for the log: it never quotes the answer, which carries names and openids.
/// </summary>
public static class ServiceAnswers
{
    /// <summary>The ranking shows 50 rows; a page longer than this is no answer of the service.</summary>
    public const int MaxListLength = 200;

    public readonly record struct Outcome<T>(T? value, int code, string msg, string? failure) where T : class
    {
        public bool ok => failure == null;
    }

    public static Outcome<UserData2> user(string answer) => Read(answer, d => d.ValueKind == JsonValueKind.Object ? User(d) : null);

    public static Outcome<WorldInfo> world(string answer) => Read(answer, World);

    public static Outcome<IReadOnlyList<ProvinceInfo>> provinces(string answer) =>
        Read<IReadOnlyList<ProvinceInfo>>(answer, d => List(d, Province));

    /// <summary>The save answer's data holds nothing the client reads, but it must be there.</summary>
    public static Outcome<string> saved(string answer) => Read(answer, _ => "");

    private static Outcome<T> Read<T>(string answer, Func<JsonElement, T?> readData) where T : class
    {
        if (string.IsNullOrEmpty(answer)) return new(null, -1, "", "no answer");
        try
        {
            using var doc = JsonDocument.Parse(answer);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new(null, -1, "", "the answer is no JSON object");
            if (!root.TryGetProperty("code", out var c) || !c.TryGetInt32(out int code)) return new(null, -1, "", "the answer has no numeric code");
            var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString()! : "";
            if (code != 0) return new(null, code, msg, "code " + code);
            bool hasData = root.TryGetProperty("data", out var data) && data.ValueKind != JsonValueKind.Null;
            if (!hasData) return new(null, code, msg, "code 0 without data");
            var value = readData(data);
            return value == null ? new(null, code, msg, "the data is not of its shape") : new(value, code, msg, null);
        }
        catch (JsonException)
        {
            return new(null, -1, "", "the answer is no JSON");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            return new(null, -1, "", "the answer is not of its shape");
        }
    }

    private static UserData2? User(JsonElement d) =>
        Str(d, "name", out var name) && Int(d, "power", out var power) && Int(d, "rankNum", out var rank)
        && Str(d, "imageUrl", out var image, optional: true) && Str(d, "openId", out var openId, optional: true)
        && Str(d, "province", out var province)
            ? new UserData2(name, power, rank, image, openId, province)
            : null;

    private static WorldInfo? World(JsonElement d)
    {
        if (d.ValueKind != JsonValueKind.Object || !d.TryGetProperty("list", out var l)) return null;
        var list = List(l, Line);
        if (list == null) return null;
        Int(d, "pageNum", out var pageNum, optional: true);
        Int(d, "pageSize", out var pageSize, optional: true);
        Int(d, "total", out var total, optional: true);
        return new WorldInfo(pageNum, pageSize, total, list);
    }

    private static WorldListInfo? Line(JsonElement d) =>
        d.ValueKind == JsonValueKind.Object && Int(d, "id", out var id, optional: true) && Str(d, "name", out var name)
        && Int(d, "power", out var power) && Str(d, "imageUrl", out var image, optional: true)
            ? new WorldListInfo(id, name, power, image)
            : null;

    private static ProvinceInfo? Province(JsonElement d) =>
        d.ValueKind == JsonValueKind.Object && Int(d, "id", out var id, optional: true) && Str(d, "province", out var p)
        && Int(d, "total", out var total)
            ? new ProvinceInfo(id, p, total)
            : null;

    /// <summary>Every element read, or null when the value is no array, is too long or holds one element that does not read.</summary>
    private static IReadOnlyList<T>? List<T>(JsonElement d, Func<JsonElement, T?> read) where T : class
    {
        if (d.ValueKind != JsonValueKind.Array || d.GetArrayLength() > MaxListLength) return null;
        var list = new List<T>();
        foreach (var e in d.EnumerateArray())
        {
            if (read(e) is not { } item) return null;
            list.Add(item);
        }
        return list;
    }

    private static bool Str(JsonElement d, string name, out string value, bool optional = false)
    {
        value = "";
        if (!d.TryGetProperty(name, out var v)) return optional;
        if (v.ValueKind == JsonValueKind.Null) return true;
        if (v.ValueKind != JsonValueKind.String) return false;
        value = v.GetString()!;
        return true;
    }

    private static bool Int(JsonElement d, string name, out int value, bool optional = false)
    {
        value = 0;
        if (!d.TryGetProperty(name, out var v)) return optional;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
