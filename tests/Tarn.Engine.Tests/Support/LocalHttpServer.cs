using System.Net;
using System.Net.Sockets;

namespace Tarn.Engine.Tests;

/// <summary>
/// An HTTP server on 127.0.0.1 with fixed answers by path, recording what it was sent. An answer
/// may misbehave: come late, or promise more body than it sends and drop the connection.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Reply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8", TimeSpan Delay = default, bool CutShort = false);

    /// <summary>One request as it came; <see cref="Query"/> is as sent, still escaped, with its "?".</summary>
    public sealed record Received(string Method, string Path, string? ContentType, byte[] Body, string Query = "");

    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Reply> _answers = new();
    private readonly List<Received> _received = new();

    public LocalHttpServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The answer for <paramref name="path"/>; a path given as "POST /x" answers that method only.</summary>
    public void Answer(string path, int status, byte[] body, string contentType = "text/plain; charset=utf-8")
    {
        lock (_answers) _answers[path] = new Reply(status, body, contentType);
    }

    public void Answer(string path, Reply reply)
    {
        lock (_answers) _answers[path] = reply;
    }

    public List<Received> ReceivedRequests
    {
        get { lock (_received) return _received.ToList(); }
    }

    /// <summary>A loopback port that nothing listens on (bound once, then released).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            var path = ctx.Request.Url!.AbsolutePath;
            lock (_received) _received.Add(new Received(ctx.Request.HttpMethod, path, ctx.Request.ContentType, body.ToArray(), ctx.Request.Url.Query));
            Reply? a;
            lock (_answers)
                if (!_answers.TryGetValue(ctx.Request.HttpMethod + " " + path, out a)) _answers.TryGetValue(path, out a);
            a ??= new Reply(404, Array.Empty<byte>());
            _ = Task.Run(() => Respond(ctx, a));
        }
    }

    private static async Task Respond(HttpListenerContext ctx, Reply a)
    {
        try
        {
            if (a.Delay > TimeSpan.Zero) await Task.Delay(a.Delay);
            ctx.Response.StatusCode = a.Status;
            ctx.Response.ContentType = a.ContentType;
            ctx.Response.ContentLength64 = a.CutShort ? a.Body.Length + 100 : a.Body.Length;
            await ctx.Response.OutputStream.WriteAsync(a.Body);
            if (a.CutShort) { ctx.Response.Abort(); return; }
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up first (a time-out) or the server was stopped.
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}
