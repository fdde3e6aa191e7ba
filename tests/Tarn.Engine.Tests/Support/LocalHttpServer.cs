using System.Net;
using System.Net.Sockets;

namespace Tarn.Engine.Tests;

/// <summary>
/// An HTTP server on 127.0.0.1 with fixed answers by path, recording what it was sent. An answer
/// may misbehave: come late, or promise more body than it sends and drop the connection.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Reply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8");

    public sealed record Received(string Method, string Path, string? ContentType, byte[] Body, string Query = "");

    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Reply> _answers = new();
    private readonly List<Received> _received = new();
    private readonly Dictionary<string, Misbehaviour> _misbehaviour = new();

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
        Answer(path, new Reply(status, body, contentType));
    }

    public void Answer(string path, Reply reply, Misbehaviour? how = null)
    {
        lock (_answers)
        {
            _answers[path] = reply;
            if (how == null) _misbehaviour.Remove(path);
            else _misbehaviour[path] = how;
        }
    }

    /// <summary>How an answer misbehaves: it comes <see cref="Delay"/> late, or it promises more body than it sends and drops the connection.</summary>
    public sealed record Misbehaviour(TimeSpan Delay = default, bool CutShort = false);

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
            lock (_received) _received.Add(new Received(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.ContentType, body.ToArray(), ctx.Request.Url.Query));
            Reply? a;
            var how = Lookup(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, out a);
            a ??= new Reply(404, Array.Empty<byte>());
            _ = Task.Run(() => Respond(ctx, a, how ?? new Misbehaviour()));
        }
    }

    /// <summary>The answer for "METHOD path" if there is one, else for the path.</summary>
    private Misbehaviour? Lookup(string method, string path, out Reply? reply)
    {
        lock (_answers)
        {
            var key = _answers.ContainsKey(method + " " + path) ? method + " " + path : path;
            _answers.TryGetValue(key, out reply);
            return _misbehaviour.GetValueOrDefault(key);
        }
    }

    private static async Task Respond(HttpListenerContext ctx, Reply a, Misbehaviour how)
    {
        try
        {
            if (how.Delay > TimeSpan.Zero) await Task.Delay(how.Delay);
            ctx.Response.StatusCode = a.Status;
            ctx.Response.ContentType = a.ContentType;
            ctx.Response.ContentLength64 = how.CutShort ? a.Body.Length + 100 : a.Body.Length;
            await ctx.Response.OutputStream.WriteAsync(a.Body);
            if (how.CutShort) { ctx.Response.Abort(); return; }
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
