using System.Net.Http.Headers;

namespace Tarn.Engine.Net;

/// <summary>
/// One HTTP exchange. It finishes on the main thread (through <see cref="MainThread"/>), in a frame
/// after the one that started it, so a routine can yield it and read the result safely.
/// </summary>
public sealed class HttpExchange : IAwaitable
{
    public bool IsDone { get; internal set; }

    /// <summary>Connected and answered with a 2xx status, and the body was read in full.</summary>
    public bool Succeeded { get; internal set; }

    /// <summary>The connection itself failed (no answer at all).</summary>
    public bool ConnectionFailed { get; internal set; }

    public int StatusCode { get; internal set; }
    public string Error { get; internal set; } = "";
    public byte[] Body { get; internal set; } = Array.Empty<byte>();
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

/// <summary>HTTP over the standard client. No time-out or retry of its own beyond the client's.</summary>
public static class Http
{
    private static HttpClient _client = NewClient();

    private static HttpClient NewClient() => new() { Timeout = TimeSpan.FromSeconds(30) };

    public static HttpExchange Get(string url) => Send(HttpMethod.Get, url, null, null);

    public static HttpExchange Send(HttpMethod method, string url, byte[]? body, string? contentType)
    {
        var ex = new HttpExchange();
        HttpRequestMessage msg;
        try
        {
            msg = new HttpRequestMessage(method, url);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            Finish(ex, () => { ex.ConnectionFailed = true; ex.Error = e.Message; });
            return ex;
        }
        if (body != null)
        {
            msg.Content = new ByteArrayContent(body);
            if (contentType != null) msg.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        _ = Run(ex, msg);
        return ex;
    }

    private static async Task Run(HttpExchange ex, HttpRequestMessage msg)
    {
        HttpResponseMessage response;
        try
        {
            response = await _client.SendAsync(msg).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
        {
            Finish(ex, () => { ex.ConnectionFailed = true; ex.Error = e.Message; });
            return;
        }
        using (response)
        {
            int status = (int)response.StatusCode;
            try
            {
                var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                Finish(ex, () =>
                {
                    ex.StatusCode = status;
                    ex.Body = bytes;
                    ex.Succeeded = response.IsSuccessStatusCode;
                    if (!ex.Succeeded) ex.Error = "HTTP " + status;
                });
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                Finish(ex, () => { ex.StatusCode = status; ex.Error = e.Message; });
            }
        }
    }

    private static void Finish(HttpExchange ex, Action fill) => MainThread.Post(() =>
    {
        fill();
        ex.IsDone = true;
    });

    public static void Reset()
    {
        _client.Dispose();
        _client = NewClient();
    }
}
