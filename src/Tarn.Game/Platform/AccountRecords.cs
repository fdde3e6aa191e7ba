using System.Text.Json;

namespace Tarn.Game.Platform;

/// <summary>The login answer. Only <c>code</c>, <c>msg</c>, <c>data.canPlay</c> and <c>data.age</c> are acted upon.</summary>
public sealed class StrLoginRet
{
    public int code;
    public string msg = "";
    public StrOnlineUserInf? data;
}

public sealed class StrOnlineUserInf
{
    public bool canPlay;
    public bool isCheck;
    public int age;
}

/// <summary>The registration answer.</summary>
public sealed class StrIDCardAuth
{
    public int code;
    public string msg = "";
}

/// <summary>The play-time report's answer.</summary>
public sealed class StrOLTimeBase
{
    public int code;
    public string msg = "";
    public StrOLTimeData? data;
}

public sealed class StrOLTimeData
{
    public bool canPlay;
}

/// <summary>
/// Reads the account service's answers strictly: a member the game acts on must be there with its
/// type, and an answer with <c>code</c> 0 must carry the data it promises. Anything else reads as
/// nothing (null), which the callers treat like no answer at all. The answer text itself is never
/// kept or logged: it may hold personal data.
/// </summary>
public static class AccountAnswers
{
    public static StrLoginRet? login(string text)
    {
        if (!Head(text, out var root, out int code, out var msg)) return null;
        var ret = new StrLoginRet { code = code, msg = msg };
        if (code != 0) return ret;
        if (!Member(root, "data", JsonValueKind.Object, out var data)) return null;
        if (!Bool(data, "canPlay", out var canPlay) || !Int(data, "age", out var age)) return null;
        Bool(data, "isCheck", out var isCheck);
        ret.data = new StrOnlineUserInf { canPlay = canPlay, age = age, isCheck = isCheck };
        return ret;
    }

    public static StrIDCardAuth? register(string text) =>
        Head(text, out _, out int code, out var msg) ? new StrIDCardAuth { code = code, msg = msg } : null;

    public static StrOLTimeBase? onlineTime(string text)
    {
        if (!Head(text, out var root, out int code, out var msg)) return null;
        var ret = new StrOLTimeBase { code = code, msg = msg };
        if (code != 0) return ret;
        if (!Member(root, "data", JsonValueKind.Object, out var data) || !Bool(data, "canPlay", out var canPlay)) return null;
        ret.data = new StrOLTimeData { canPlay = canPlay };
        return ret;
    }

    /// <summary>Parses <paramref name="text"/> as an object; null when it is not one.</summary>
    internal static JsonElement? Object(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? doc.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // An object with an int "code" and, when present, a text "msg".
    private static bool Head(string text, out JsonElement root, out int code, out string msg)
    {
        code = 0;
        msg = "";
        if (Object(text) is not { } r) { root = default; return false; }
        root = r;
        if (!Int(root, "code", out code)) return false;
        if (root.TryGetProperty("msg", out var m))
        {
            if (m.ValueKind == JsonValueKind.String) msg = m.GetString()!;
            else if (m.ValueKind != JsonValueKind.Null) return false;
        }
        return true;
    }

    private static bool Member(JsonElement obj, string name, JsonValueKind kind, out JsonElement value) =>
        obj.TryGetProperty(name, out value) && value.ValueKind == kind;

    internal static bool Int(JsonElement obj, string name, out int value)
    {
        value = 0;
        return Member(obj, name, JsonValueKind.Number, out var v) && v.TryGetInt32(out value);
    }

    private static bool Bool(JsonElement obj, string name, out bool value)
    {
        value = false;
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = v.GetBoolean();
        return true;
    }
}
