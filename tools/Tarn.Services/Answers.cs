using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Tarn.Services;

/// <summary>One answer: its code (for the log) and its JSON text.</summary>
public readonly record struct Answer(int Code, string Json)
{
    /// <summary>Chinese text as it stands; the characters that matter in HTML stay escaped.</summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);

    private static readonly JsonSerializerOptions Options = new() { Encoder = Encoder };

    public static Answer Of<T>(T record, int code) => new(code, JsonSerializer.Serialize(record, Options));

    public static Answer Done(string msg) => Of(new StrIDCardAuth(Codes.Ok, msg), Codes.Ok);
}

/// <summary>
/// Turns a handler into an endpoint that always answers JSON with status 200: a <see cref="Refusal"/>
/// becomes <c>{code, msg}</c>, any other fault a code 500 with a plain message, never a stack trace.
/// Each request leaves one log line with its method, path and code: no query, no body.
/// </summary>
public static class Answers
{
    public static RequestDelegate Endpoint(Func<HttpContext, Task<Answer>> handler, Action<string> log) => async ctx =>
    {
        Answer answer;
        try
        {
            answer = await handler(ctx);
        }
        catch (Refusal r)
        {
            answer = Refused(r.Code, r.Message);
        }
        catch (Exception) when (ctx.RequestAborted.IsCancellationRequested)
        {
            log($"{ctx.Request.Method} {ctx.Request.Path} aborted by the client");
            return;
        }
        catch (BadHttpRequestException e)
        {
            // The web server's own refusal of a body (too large for it, or broken chunks).
            answer = e.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? Refused(Codes.TooLarge, "请求体过大")
                : Refused(Codes.BadRequest, "请求无效");
        }
        catch (Exception e)
        {
            log($"{ctx.Request.Method} {ctx.Request.Path} failed: {e.GetType().Name}");
            answer = Refused(Codes.Internal, "服务器内部错误");
        }
        log($"{ctx.Request.Method} {ctx.Request.Path} -> {answer.Code}");
        await Write(ctx, 200, answer.Json);
    };

    /// <summary>The answer to a path or method neither service has: status 404 with a code, and the path left out of the log.</summary>
    public static RequestDelegate Unknown(Action<string> log) => async ctx =>
    {
        log($"{ctx.Request.Method} (no such endpoint) -> {Codes.NotFound}");
        await Write(ctx, 404, Refused(Codes.NotFound, "接口不存在").Json);
    };

    public static Answer Refused(int code, string msg) => Answer.Of(new StrIDCardAuth(code, msg), code);

    private static async Task Write(HttpContext ctx, int status, string json)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = "application/json; charset=utf-8";
        await ctx.Response.WriteAsync(json, ctx.RequestAborted);
    }
}
