/*
 * Runs a real FeedFolderServer over a temporary folder and asks it for files over HTTP. The
 * constructor call is enough to start it, and its Host gives the address that requests are built
 * on. Each test gets its own folder and client, both released in Dispose.
 */
using Plumora.Desktop.Window;
using Plumora.Platform.Logging;

namespace Plumora.Desktop.Tests.Window;

public sealed class FeedFolderServerTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("plumora-feeds-").FullName;
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public void Dispose()
    {
        http.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task It_serves_the_folders_files_on_loopback_and_nothing_outside_it()
    {
        Directory.CreateDirectory(Path.Combine(root, "feeds", "ads"));
        await File.WriteAllTextAsync(Path.Combine(root, "feeds", "ads", "list.xml"), "<games/>");
        // Lies beside the served "feeds" folder, so a path that climbs one level would reach it.
        await File.WriteAllTextAsync(Path.Combine(root, "secret.txt"), "not for the game");
        using var server = new FeedFolderServer(Path.Combine(root, "feeds"), new MemoryLog());

        Assert.Equal("127.0.0.1", server.Host.Host);
        var feed = await http.GetAsync(new Uri(server.Host, "/ads/list.xml"));
        Assert.Equal(200, (int)feed.StatusCode);
        Assert.Equal("application/xml", feed.Content.Headers.ContentType?.MediaType);
        Assert.Equal("<games/>", await feed.Content.ReadAsStringAsync());

        // A missing file, two climbs with ".." written as %2e%2e, and the bare root must all
        // answer 404.
        foreach (var path in new[] { "/ads/missing.xml", "/%2e%2e/secret.txt", "/ads/%2e%2e/%2e%2e/secret.txt", "/" })
            Assert.Equal(404, (int)(await http.GetAsync(server.Host.AbsoluteUri.TrimEnd('/') + path)).StatusCode);
    }
}
