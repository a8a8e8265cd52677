/*
 * Runs a small loopback HTTP server for one folder. The constructor binds the listener, publishes
 * the address in Host and starts Serve, which gives each accepted connection its own Answer task.
 * Answer takes the request line from ReadHead, maps its path to a file with FileFor and sends the
 * bytes Reply builds. Nobody awaits these tasks, so each catches its expected exceptions itself;
 * Dispose cancels the shared stop token, which ends the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Plumora.Platform.Logging;

namespace Plumora.Desktop.Window;

/// <summary>
/// A tester's stand-in for the maker's web host (--feed-dir): serves the files of one folder over
/// HTTP on 127.0.0.1, on a port the system picks, GET only, nothing outside the folder, one answer
/// a connection. Feeds name their pictures by paths on the same host, so the folder is all it needs.
/// </summary>
public sealed class FeedFolderServer : IDisposable
{
    /// <summary>
    /// Tested before each read, not after: with 8191 characters seen, one more read of up to 1024
    /// still follows.
    /// </summary>
    const int MaxRequestBytes = 8 * 1024;

    readonly string root;
    readonly ILog log;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public FeedFolderServer(string folder, ILog log)
    {
        root = Path.GetFullPath(folder);
        // An IOException by type, so StartFeedServer catches it, logs it and returns null.
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"The feed folder {root} does not exist.");
        this.log = log;
        listener.Start();
        // The listener asked for port 0, so the real port is known only after Start.
        Host = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = Serve();
        log.Info($"feeds: serving {root} at {Host}");
    }

    /// <summary>The address to give the game as its web host.</summary>
    public Uri Host { get; }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Answer(client);
        }
    }

    async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadHead(stream);
            var parts = request?.Split(' ');
            // "GET /feed.xml HTTP/1.1" gives the target "/feed.xml"; another method, a missing
            // request line or an unknown file gets the 404.
            byte[] reply = parts is { Length: >= 2 } && parts[0] == "GET" && FileFor(parts[1]) is { } file
                ? Reply(200, "OK", ContentType(file), await File.ReadAllBytesAsync(file, stop.Token))
                : Reply(404, "Not Found", "text/plain", Encoding.ASCII.GetBytes("not found"));
            await stream.WriteAsync(reply, stop.Token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or UnauthorizedAccessException)
        {
            log.Info($"feeds: a request went unanswered: {e.Message}");
        }
    }

    /// <summary>The file a request path names inside the folder, or null.</summary>
    string? FileFor(string target)
    {
        // The query is cut before unescaping, so "/a%3Fb.xml?x=1" names "a?b.xml". A leading slash
        // would make Path.Combine drop the root.
        var path = Uri.UnescapeDataString(target.Split('?', '#')[0]).TrimStart('/');
        if (path.Length == 0) return null;
        var full = Path.GetFullPath(Path.Combine(root, path));
        // GetFullPath has already resolved any "..". The added separator keeps a root of /srv/feed
        // from matching /srv/feed-old.
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    static async Task<string?> ReadHead(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (seen.Length < MaxRequestBytes && !seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var text = seen.ToString();
        int end = text.IndexOf("\r\n", StringComparison.Ordinal);
        // Only the first line is returned; null when no line end came or the text starts with one.
        return end > 0 ? text[..end] : null;
    }

    static byte[] Reply(int status, string reason, string type, byte[] body)
        => [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    static string ContentType(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".xml" => "application/xml; charset=utf-8",
        ".png" => "image/png",
        _ => "application/octet-stream",
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
