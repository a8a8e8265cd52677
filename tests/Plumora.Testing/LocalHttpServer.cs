using System.Net;
using System.Net.Sockets;
using System.Collections.Concurrent;
using System.Text;

namespace Plumora.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the tests that reach the network: each path answers
/// with canned raw bytes, holds the connection open without a word, or streams a body of a given
/// length (or one that never ends). Every connection closes after one answer; whatever runs stops
/// when the server is disposed, and a stream stops by itself within a minute.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    static readonly TimeSpan LongestStream = TimeSpan.FromMinutes(1);

    readonly ConcurrentDictionary<string, byte[]?> routes = new();
    readonly ConcurrentDictionary<string, long> streams = new();
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> clients = new();
    int requests;

    public LocalHttpServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public Uri Address(string path) => new($"http://127.0.0.1:{Port}{path}");

    /// <summary>How many requests came in so far.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>Set once a request for a silent path was read.</summary>
    public TaskCompletionSource HeldOpen { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Answer(string path, int status, string body, string contentType = "text/plain; charset=utf-8", bool announceLength = true, params string[] headers)
        => Answer(path, status, Encoding.UTF8.GetBytes(body), contentType, announceLength, headers);

    public void Answer(string path, int status, byte[] body, string contentType, bool announceLength = true, params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\nConnection: close\r\n");
        if (announceLength) head.Append($"Content-Length: {body.Length}\r\n");
        foreach (var h in headers) head.Append(h).Append("\r\n");
        head.Append("\r\n");
        routes[path] = [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    /// <summary>Reads the request and never answers.</summary>
    public void Silent(string path) => routes[path] = null;

    /// <summary>Answers 200 with <paramref name="bytes"/> bytes of 'x' sent as they are made, no length announced; <see cref="long.MaxValue"/>: a body that never ends.</summary>
    public void Stream(string path, long bytes)
    {
        routes.TryRemove(path, out _);
        streams[path] = bytes;
    }

    /// <summary>How many bytes of streamed bodies went out so far.</summary>
    public long Streamed => Interlocked.Read(ref streamed);

    long streamed;

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (clients)
        {
            foreach (var c in clients) c.Dispose();
        }
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            lock (clients) clients.Add(client);
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            Interlocked.Increment(ref requests);
            if (streams.TryGetValue(path, out var length))
            {
                await StreamBody(stream, length);
                client.Dispose();
                return;
            }
            if (!routes.TryGetValue(path, out var answer)) answer = Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            if (answer == null)
            {
                HeldOpen.TrySetResult();
                return; // the connection stays open until the server is disposed
            }
            await stream.WriteAsync(answer, stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    async Task StreamBody(NetworkStream stream, long length)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/xml\r\nConnection: close\r\n\r\n"), stop.Token);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        limit.CancelAfter(LongestStream);
        for (long sent = 0; sent < length; sent += chunk.Length)
        {
            int n = (int)Math.Min(chunk.Length, length - sent);
            await stream.WriteAsync(chunk.AsMemory(0, n), limit.Token);
            Interlocked.Add(ref streamed, n);
        }
    }

    static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            int read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = seen.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }
}
