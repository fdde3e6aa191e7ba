/*
 * Accepts connections on a loopback port and holds them open without writing a byte, so a client's
 * request gets no answer until the client gives up or Dispose closes the connection.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarn.Game.Tests.Platform;

/// <summary>A loopback port that takes connections and reads them, but never answers: a server slower than any time-out.</summary>
public sealed class SilentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = new();

    public SilentServer()
    {
        _listener.Start();
        // The listener asks for port 0, and the system assigns the real number only on Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    var client = await _listener.AcceptTcpClientAsync();
                    lock (_held) _held.Add(client);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { }
        });
    }

    public int Port { get; }

    public void Dispose()
    {
        // Stopping makes the pending accept throw, which ends the background loop through its
        // catch filter.
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
    }
}
