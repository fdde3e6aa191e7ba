using System.Net.Http.Headers;

namespace Tarn.Engine.Net;

/// <summary>
/// One HTTP exchange. It ends on the main thread (through <see cref="MainThread"/>), at the start of
/// a frame after the one that started it, so a routine can yield it and read the result safely.
/// </summary>
public sealed class HttpExchange : IAwaitable
{
    private List<Action<HttpExchange>>? _onDone;
    private string? _text;

    public bool IsDone { get; private set; }

    /// <summary>Connected and answered with a 2xx status, and the body was read in full.</summary>
    public bool Succeeded { get; internal set; }

    /// <summary>No answer at all: a bad address, a refused or broken connection, a time-out before the status.</summary>
    public bool ConnectionFailed { get; internal set; }

    /// <summary>The answer's status, or 0 when there was none.</summary>
    public int StatusCode { get; internal set; }

    public string Error { get; internal set; } = "";

    /// <summary>The answer's body as received (also for error statuses); empty when none was read.</summary>
    public byte[] Body { get; internal set; } = Array.Empty<byte>();

    /// <summary>The body as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => _text ??= DecodeUtf8(Body);

    /// <summary>
    /// Calls <paramref name="callback"/> once, on the main thread, when the exchange has ended; at
    /// once if it already has.
    /// </summary>
    public void OnDone(Action<HttpExchange> callback)
    {
        if (IsDone) { callback(this); return; }
        (_onDone ??= new()).Add(callback);
    }

    internal void Complete()
    {
        IsDone = true;
        var callbacks = _onDone;
        _onDone = null;
        if (callbacks == null) return;
        // Each callback on its own, so a faulty one does not keep the others from hearing the end.
        foreach (var c in callbacks)
        {
            try
            {
                c(this);
            }
            catch (Exception e)
            {
                Scene.OnError(e, $"the HTTP callback {CallbackName.Of(c)}");
            }
        }
    }

    private static string DecodeUtf8(byte[] b)
    {
        int skip = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(b, skip, b.Length - skip);
    }
}

/// <summary>
/// Bounds on one exchange: how long it may take, body included, and how many body bytes it may
/// bring. An answer past either bound fails; a body over the cap is not read further.
/// </summary>
public readonly record struct HttpLimits(TimeSpan Timeout, long MaxBodyBytes)
{
    public static readonly HttpLimits Default = new(TimeSpan.FromSeconds(30), long.MaxValue);
}

/// <summary>
/// HTTP over the standard client. Exchanges run in parallel off the main thread and end through
/// <see cref="MainThread"/>. No retry; an exchange that has not ended after <see cref="Timeout"/>
/// (body included) fails.
/// </summary>
public static class Http
{
    public static readonly TimeSpan Timeout = HttpLimits.Default.Timeout;

    private static HttpClient _client = NewClient();
    // Exchanges from before a reset end silently instead of landing in the next test's frames.
    private static int _generation;

    private static HttpClient NewClient() => new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Every exchange fails in the next frame without touching the network: a replayed run must get
    /// the same answers, in the same frames, as the recorded one did.
    /// </summary>
    public static bool Offline { get; set; }

    public static HttpExchange Get(string url, HttpLimits? limits = null) => Send(HttpMethod.Get, url, null, null, limits);

    /// <summary>POSTs the UTF-8 bytes of <paramref name="data"/> as they are (an empty body for ""), with the given content type.</summary>
    public static HttpExchange Post(string url, string data, string contentType = "application/json") =>
        Send(HttpMethod.Post, url, System.Text.Encoding.UTF8.GetBytes(data ?? ""), contentType);

    public static HttpExchange Send(HttpMethod method, string url, byte[]? body, string? contentType, HttpLimits? limits = null)
    {
        var ex = new HttpExchange();
        int generation = _generation;
        if (Offline)
        {
            Finish(ex, generation, () => { ex.ConnectionFailed = true; ex.Error = "offline"; });
            return ex;
        }
        HttpRequestMessage msg;
        try
        {
            msg = new HttpRequestMessage(method, url);
            if (body != null)
            {
                msg.Content = new ByteArrayContent(body);
                if (contentType != null) msg.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException or FormatException)
        {
            Finish(ex, generation, () => { ex.ConnectionFailed = true; ex.Error = e.Message; });
            return ex;
        }
        _ = Run(ex, msg, _client, generation, limits ?? HttpLimits.Default);
        return ex;
    }

    private static async Task Run(HttpExchange ex, HttpRequestMessage msg, HttpClient client, int generation, HttpLimits limits)
    {
        using var timeout = new CancellationTokenSource(limits.Timeout);
        using (msg)
        {
            HttpResponseMessage response;
            try
            {
                response = await client.SendAsync(msg, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever went wrong (refused, bad scheme, time-out, a client disposed by a reset), the exchange must end.
                Finish(ex, generation, () => { ex.ConnectionFailed = true; ex.Error = e.Message; });
                return;
            }
            using (response)
            {
                int status = (int)response.StatusCode;
                bool ok = response.IsSuccessStatusCode;
                try
                {
                    var bytes = await ReadCapped(response.Content, limits.MaxBodyBytes, timeout.Token).ConfigureAwait(false);
                    if (bytes == null)
                    {
                        Finish(ex, generation, () => { ex.StatusCode = status; ex.Error = $"the body is over {limits.MaxBodyBytes} bytes"; });
                        return;
                    }
                    Finish(ex, generation, () =>
                    {
                        ex.StatusCode = status;
                        ex.Body = bytes;
                        ex.Succeeded = ok;
                        if (!ok) ex.Error = "HTTP " + status;
                    });
                }
                catch (Exception e)
                {
                    Finish(ex, generation, () => { ex.StatusCode = status; ex.Error = e.Message; });
                }
            }
        }
    }

    /// <summary>The whole body, or null as soon as it is known to be over <paramref name="max"/> bytes.</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, long max, CancellationToken token)
    {
        if (max == long.MaxValue) return await content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
        if (content.Headers.ContentLength > max) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        for (int n; (n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0;)
        {
            if (kept.Length + n > max) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    private static void Finish(HttpExchange ex, int generation, Action fill) => MainThread.Post(() =>
    {
        if (generation != _generation) return;
        fill();
        ex.Complete();
    });

    /// <summary>Drops the client; exchanges still running end without completing.</summary>
    public static void Reset()
    {
        _generation++;
        Offline = false;
        _client.Dispose();
        _client = NewClient();
    }
}
