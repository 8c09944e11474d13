/*
 * Gives tests a real HTTP endpoint and a record of what reached it. The constructor starts
 * listening and launches AcceptLoop, which hands each connection to its own Serve task for a
 * single request. Those tasks share the request count and the list of request lines with the test.
 * Dispose cancels one token that ends the loop and any wait still pending in Serve.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jigsaw.Game.Tests.Foundation;

/// <summary>A one-purpose HTTP server on 127.0.0.1 that answers every request with one status, or never answers.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so servers in parallel tests do not collide. Root
    /// reads the real port, which is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int? _status;
    private int _requests;

    public LoopbackServer(int? status)
    {
        _status = status;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public int Requests => Volatile.Read(ref _requests);

    public List<string> RequestLines { get; } = new();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a request that is never answered does not keep the next one from
            // being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string? first = await reader.ReadLineAsync(_stop.Token);
                // Skips the headers up to the blank line that ends them. A body would stay unread,
                // which is enough for HEAD requests.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
                {
                }
                lock (RequestLines)
                    RequestLines.Add(first ?? string.Empty);
                // Line and count are recorded before the answer is sent, so a client that has its
                // answer can already rely on both.
                Interlocked.Increment(ref _requests);
                if (_status is not { } status)
                {
                    // Without a status the connection stays open and silent until Dispose cancels
                    // the token, so the client meets its own time out and not a closed connection.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                // The zero length and the closed connection tell the client that the answer is
                // complete, so it does not wait for more.
                byte[] answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }
}
