/*
 * Serves canned answers on the loopback address so tests can run real HTTP without a network. The
 * constructor picks a free port, starts the listener and leaves a background loop running, which
 * takes one request at a time, records it and answers by path. Disposing closes the listener, and
 * that ends the loop. The static helpers stand apart from the server: they find a free port, build
 * a text answer and encode a small PNG by hand.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarn.Game.Tests;

/// <summary>A small HTTP server on 127.0.0.1 that answers from a table of routes and records what it received.</summary>
public sealed class LocalHttpServer : IDisposable
{
    public sealed record Received(string Method, string Path, string? ContentType, byte[] Body);

    public sealed record Answer(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8");

    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Answer> _routes;
    /// <summary>
    /// Filled from the server's background task under a lock on the list itself; reading while
    /// requests may still arrive needs the same lock.
    /// </summary>
    public readonly List<Received> Requests = new();

    public LocalHttpServer(Dictionary<string, Answer> routes)
    {
        _routes = routes;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port nothing listens on (just released), for connection failures.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose; the number is known only once the probe has started.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static Answer Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            // Recorded before the answer goes out, so a client that has its answer will find its
            // request in the list.
            lock (Requests)
                Requests.Add(new Received(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.ContentType, body.ToArray()));
            // AbsolutePath leaves out the query, so a route matches whatever parameters follow it.
            var answer = _routes.GetValueOrDefault(ctx.Request.Url.AbsolutePath) ?? Text(404, "no route");
            ctx.Response.StatusCode = answer.Status;
            ctx.Response.ContentType = answer.ContentType;
            ctx.Response.ContentLength64 = answer.Body.Length;
            await ctx.Response.OutputStream.WriteAsync(answer.Body);
            ctx.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();

    /// <summary>An uncompressed-colour RGBA PNG of one flat colour.</summary>
    public static byte[] Png(int width, int height)
    {
        // Each row is a filter byte (0, none) followed by four bytes per pixel: a 2 by 1 image
        // takes 9 bytes.
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) raw.Write(new byte[] { 200, 50, 50, 255 });
        }
        var z = new MemoryStream();
        // The compressor must be disposed before its output is read, since that writes the last
        // block and the checksum.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, width);
        BigEndian(ihdr, 4, height);
        // Bit depth 8 and colour type 6 (RGBA); the three bytes left at zero select the standard
        // compression and filter methods and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>
    /// PNG stores integers with the high byte first: 258 becomes 0, 0, 1, 2.
    /// </summary>
    private static void BigEndian(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data; readers
    /// reject a chunk that mixes these up.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[4];
        BigEndian(head, 0, data.Length);
        s.Write(head);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BigEndian(head, 0, (int)Crc32(typed));
        s.Write(head);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG prescribes: start with all bits set, shift right, invert at the
    /// end. Empty input gives 0.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
