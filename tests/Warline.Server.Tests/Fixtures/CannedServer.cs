/*
 * Accepts loopback connections in a background loop that the constructor starts, and serves each
 * on its own task, so a slow answer holds up no other connection. ServeAsync reads until the
 * request is whole, queues its text in requests, then asks the answer delegate for the raw reply.
 * Dispose cancels the one token that the accept loop, the reads and the unanswered connections
 * wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// A bare HTTP/1.1 listener on loopback that records each request as it arrived on the wire and
/// answers with what the test says (or never answers), one connection per request.
/// </summary>
public sealed class CannedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which BaseUrl reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public CannedServer(Func<string, Task<string?>> answer)
    {
        listener.Start();
        _ = AcceptAsync(answer);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Each request's head and body as text, in arrival order.</summary>
    public readonly ConcurrentQueue<string> requests = new();

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: a body of "é" is one character but is
    /// announced as 2.
    /// </summary>
    public static string Response(int status, string reason, string body = "") =>
        $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private async Task AcceptAsync(Func<string, Task<string?>> answer)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = ServeAsync(client, answer);
        }
    }

    private async Task ServeAsync(TcpClient client, Func<string, Task<string?>> answer)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new List<byte>();
            var chunk = new byte[4096];
            int headEnd;
            while ((headEnd = IndexOfHeadEnd(buffer)) < 0)
            {
                var n = await stream.ReadAsync(chunk, stop.Token);
                if (n == 0) return;
                buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var head = Encoding.UTF8.GetString(buffer.GetRange(0, headEnd).ToArray());
            var length = head.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(l => int.Parse(l["Content-Length:".Length..].Trim())).FirstOrDefault();
            // The 4 is the blank line's \r\n\r\n. With the head ending at 14 and a length of 5, it
            // reads on until 23 bytes are in; earlier reads may already have brought some of the
            // body.
            while (buffer.Count < headEnd + 4 + length)
            {
                var n = await stream.ReadAsync(chunk, stop.Token);
                if (n == 0) break;
                buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var request = head + "\r\n\r\n" + Encoding.UTF8.GetString(buffer.Skip(headEnd + 4).ToArray());
            // Queued before the answer is awaited, so a request that never gets a reply is still
            // recorded.
            requests.Enqueue(request);
            var reply = await answer(request);
            if (reply == null)
            {
                // Holding the connection open until Dispose makes the client see silence;
                // returning at once would close it.
                try { await Task.Delay(Timeout.Infinite, stop.Token); } catch (OperationCanceledException) { }
                return;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
        }
    }

    private static int IndexOfHeadEnd(List<byte> b)
    {
        for (var i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
