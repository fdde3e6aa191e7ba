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
/// HTTP over the standard client. Exchanges run in parallel off the main thread and end through
/// <see cref="MainThread"/>. No retry; an exchange that has not ended after <see cref="Timeout"/>
/// (body included) fails.
/// </summary>
public static class Http
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How long an exchange may take, body included; tests shorten it to meet a slow server.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    private static HttpClient _client = NewClient();
    // Exchanges from before a reset end silently instead of landing in the next test's frames.
    private static int _generation;

    private static HttpClient NewClient() => new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Every exchange fails in the next frame without touching the network: a replayed run must get
    /// the same answers, in the same frames, as the recorded one did.
    /// </summary>
    public static bool Offline { get; set; }

    public static HttpExchange Get(string url) => Send(HttpMethod.Get, url, null, null);

    /// <summary>POSTs the UTF-8 bytes of <paramref name="data"/> as they are (an empty body for ""), with the given content type.</summary>
    public static HttpExchange Post(string url, string data, string contentType = "application/json") =>
        Send(HttpMethod.Post, url, System.Text.Encoding.UTF8.GetBytes(data ?? ""), contentType);

    public static HttpExchange Send(HttpMethod method, string url, byte[]? body, string? contentType)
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
        _ = Run(ex, msg, _client, generation);
        return ex;
    }

    private static async Task Run(HttpExchange ex, HttpRequestMessage msg, HttpClient client, int generation)
    {
        using var timeout = new CancellationTokenSource(Timeout);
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
                    var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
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
        Timeout = DefaultTimeout;
        _client.Dispose();
        _client = NewClient();
    }
}
