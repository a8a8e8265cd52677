/*
 * Exercises HttpWebClient over real loopback connections to a LocalHttpServer. A test registers an
 * answer for a path, requests it through a client and checks the returned result; some also check
 * the server's request count or the shared log. Failures come back as a WebFailure in the result,
 * so the tests await calls that fail without catching exceptions. The timeout test alone replaces
 * system time with a fake clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;
using Plumora.Testing;

namespace Plumora.Platform.Tests;

/// <summary>
/// xUnit creates a new instance for each test and each InlineData row, so request counts and log
/// entries start fresh every time.
/// </summary>
public sealed class WebClientTests : IDisposable
{
    readonly LocalHttpServer server = new();
    readonly HttpClient http = HttpWebClient.CreateHttp();
    readonly MemoryLog log = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A null host falls back to the local server, so this helper cannot build an offline client.
    /// </summary>
    HttpWebClient Client(TimeProvider? time = null, Uri? host = null)
        => new(http, host ?? server.Address("/"), time ?? TimeProvider.System, log);

    [Fact]
    public async Task Text_is_decoded_by_the_charset_the_host_names_and_bytes_come_back_as_sent()
    {
        // Latin-1 stores é as the single byte E9, which is not valid UTF-8 before '<'. The text
        // matches only if the charset in the header is used.
        var latin1 = Encoding.Latin1.GetBytes("<nest>Café</nest>");
        server.Answer("/feed.xml", 200, latin1, "application/xml; charset=iso-8859-1");
        var client = Client();

        var text = await client.GetTextAsync(server.Address("/feed.xml"));
        Assert.True(text.Ok, text.ToString());
        Assert.Equal("<nest>Café</nest>", text.Content);
        Assert.Equal(200, text.StatusCode);

        var bytes = await client.GetBytesAsync(server.Address("/feed.xml"));
        Assert.True(bytes.Ok, bytes.ToString());
        Assert.Equal(latin1, bytes.Content);
    }

    [Theory]
    [InlineData("/missing", WebFailure.HttpStatus, 404)]
    [InlineData("/announced-big", WebFailure.TooLarge, 200)]
    [InlineData("/streamed-big", WebFailure.TooLarge, 200)]
    public async Task Answers_the_game_cannot_use_fail_with_their_reason_and_a_log_line(string path, WebFailure failure, int status)
    {
        // Both bodies are 5000 bytes against a limit of 1000. One declares its length up front and
        // the other does not, so the limit must also hold without a declared length.
        server.Answer("/announced-big", 200, new string('x', 5000));
        server.Answer("/streamed-big", 200, new string('x', 5000), announceLength: false);
        var result = await Client().GetTextAsync(server.Address(path), new WebLimits(TimeSpan.FromSeconds(10), 1000));

        Assert.False(result.Ok);
        Assert.Null(result.Content);
        Assert.Equal(failure, result.Failure);
        Assert.Equal(status, result.StatusCode);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(path) && e.Message.Contains(failure.ToString()));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/feed.xml")]
    [InlineData("javascript:alert(1)")]
    [InlineData("feed.xml")]
    public async Task Addresses_that_are_not_http_are_refused_without_a_request(string address)
    {
        // RelativeOrAbsolute lets "feed.xml" become a Uri; UriKind.Absolute would throw here
        // before the client saw it.
        var result = await Client().GetBytesAsync(new Uri(address, UriKind.RelativeOrAbsolute));

        Assert.Equal(WebFailure.RefusedAddress, result.Failure);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public async Task A_redirect_to_another_host_name_is_followed()
    {
        // Same server, other host name: pictures and links of a feed may live elsewhere.
        server.Answer("/moved", 302, "", headers: $"Location: http://localhost:{server.Port}/feed.xml");
        server.Answer("/feed.xml", 200, "feed");

        var result = await Client().GetTextAsync(server.Address("/moved"));

        Assert.True(result.Ok, result.ToString());
        Assert.Equal("feed", result.Content);
    }

    [Fact]
    public async Task Without_a_web_host_every_request_fails_as_no_network_and_nothing_is_sent()
    {
        server.Answer("/feed.xml", 200, "feed");
        // Built directly because Client(host: null) would substitute the server's address.
        var offline = new HttpWebClient(http, host: null, TimeProvider.System, log);

        var result = await offline.GetTextAsync(server.Address("/feed.xml"));

        Assert.Equal(WebFailure.NoNetwork, result.Failure);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public async Task A_host_nobody_listens_on_is_no_network()
    {
        // Port 0 lets the system pick a free port. It is read while the listener runs, then
        // released so that nothing accepts the connection.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var result = await Client().GetTextAsync(new Uri($"http://127.0.0.1:{port}/feed.xml"));

        Assert.Equal(WebFailure.NoNetwork, result.Failure);
    }

    [Fact]
    public async Task A_host_that_never_answers_times_out_on_the_injected_time_and_a_caller_can_cancel()
    {
        server.Silent("/hang");
        var time = new FakeTimeProvider();
        var client = Client(time);
        var limits = new WebLimits(TimeSpan.FromSeconds(5), 1000);

        var waiting = client.GetTextAsync(server.Address("/hang"), limits);
        // The fake clock moves only once the server holds the request, so the timeout is tested on
        // a request in flight.
        await server.HeldOpen.Task.WaitAsync(TimeSpan.FromSeconds(10));
        time.Advance(TimeSpan.FromSeconds(4));
        // Real time for a premature timeout to surface: 4 of the 5 fake seconds have passed, so
        // the call must still be pending.
        await Task.Delay(50);
        Assert.False(waiting.IsCompleted);
        // 4 + 1 reaches the 5 second limit. The real 10 second wait below only keeps a broken
        // timeout from hanging the test.
        time.Advance(TimeSpan.FromSeconds(1));
        var result = await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(WebFailure.TimedOut, result.Failure);

        using var cancel = new CancellationTokenSource();
        // The fake clock stays still from here, so only the token can end this request.
        var cancelled = client.GetTextAsync(server.Address("/hang"), limits, cancel.Token);
        cancel.Cancel();
        Assert.Equal(WebFailure.Cancelled, (await cancelled.WaitAsync(TimeSpan.FromSeconds(10))).Failure);
    }
}
