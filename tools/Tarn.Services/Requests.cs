using System.Text;
using System.Text.Json;

namespace Tarn.Services;

/// <summary>
/// Reading what a request brings, checked: a JSON object body within a size cap, its members and
/// the query's values, each of the expected type and length. Anything else is a <see cref="Refusal"/>.
/// </summary>
public static class Requests
{
    /// <summary>The cap of an ordinary body.</summary>
    public const int BodyCap = 64 * 1024;
    /// <summary>The cap of a saved state's body.</summary>
    public const int StateBodyCap = 256 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static async Task<JsonElement> ReadObject(HttpContext ctx, int cap)
    {
        if (ctx.Request.ContentLength > cap) throw TooLarge(cap);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await ctx.Request.Body.ReadAsync(chunk, ctx.RequestAborted)) > 0)
        {
            if (buffer.Length + n > cap) throw TooLarge(cap);
            buffer.Write(chunk, 0, n);
        }
        if (buffer.Length == 0) throw new Refusal(Codes.BadRequest, "请求体为空");
        try
        {
            using var doc = JsonDocument.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length), new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new Refusal(Codes.BadRequest, "请求体不是JSON对象");
            return doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw new Refusal(Codes.BadRequest, "请求体不是有效的JSON");
        }
    }

    /// <summary>A string member of 1 to <paramref name="maxLength"/> characters of plain text.</summary>
    public static string Text(JsonElement obj, string name, int maxLength) =>
        Check(name, Member(obj, name, JsonValueKind.String).GetString()!, maxLength, allowEmpty: false);

    /// <summary>A string member that may be missing or empty (then ""), else as <see cref="Text"/>.</summary>
    public static string OptionalText(JsonElement obj, string name, int maxLength)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind != JsonValueKind.String) throw Wrong(name);
        return Check(name, v.GetString()!, maxLength, allowEmpty: true);
    }

    public static int Int(JsonElement obj, string name)
    {
        var v = Member(obj, name, JsonValueKind.Number);
        return v.TryGetInt32(out int i) ? i : throw Wrong(name);
    }

    /// <summary>A query value given once, of 1 to <paramref name="maxLength"/> characters of plain text.</summary>
    public static string QueryText(HttpContext ctx, string name, int maxLength)
    {
        var values = ctx.Request.Query[name];
        if (values.Count == 0) throw new Refusal(Codes.BadRequest, "缺少参数" + name);
        if (values.Count > 1) throw Wrong(name);
        return Check(name, values[0] ?? "", maxLength, allowEmpty: false);
    }

    public static int QueryInt(HttpContext ctx, string name, int min, int max)
    {
        var text = QueryText(ctx, name, 11);
        if (!int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v)
            || v < min || v > max)
            throw Wrong(name);
        return v;
    }

    public static bool HasQuery(HttpContext ctx, string name) => ctx.Request.Query.ContainsKey(name);

    private static JsonElement Member(JsonElement obj, string name, JsonValueKind kind)
    {
        if (!obj.TryGetProperty(name, out var v)) throw new Refusal(Codes.BadRequest, "缺少" + name);
        return v.ValueKind == kind ? v : throw Wrong(name);
    }

    private static string Check(string name, string text, int maxLength, bool allowEmpty)
    {
        if (text.Length == 0 && !allowEmpty) throw new Refusal(Codes.BadRequest, name + "不能为空");
        if (text.Length > maxLength || !IsPlainText(text)) throw Wrong(name);
        return text;
    }

    /// <summary>No control characters and no broken surrogate pairs.</summary>
    public static bool IsPlainText(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c)) return false;
        try
        {
            StrictUtf8.GetByteCount(text);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static Refusal Wrong(string name) => new(Codes.BadRequest, name + "格式错误");

    private static Refusal TooLarge(int cap) => new(Codes.TooLarge, $"请求体超过{cap / 1024}KB");
}
