/*
 * Fetches text or bytes with GET requests and turns network outcomes into WebResult values. Both
 * public methods go through FetchAsync, which checks the address and host, sends the request, then
 * checks the landing address, status and size before and while reading the body. One token, linked
 * from the caller's and the time-out's, stops both sending and reading; the order of the catch
 * clauses decides which of the two is reported. Fail logs and builds each failure, and the public
 * methods only convert its content type. Caller mistakes, such as a null address or limits that
 * are not positive, still throw.
 */
using System.Net;
using System.Text;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Web;

/// <summary>
/// <see cref="IWebClient"/> over one shared <see cref="HttpClient"/> (the caller owns and disposes
/// it). Requests go only to http and https addresses; with no web host configured the game is
/// offline and nothing touches the network. Feeds on the host name pictures and links elsewhere, so
/// a configured host does not limit where a request may go. Time-outs run on the injected <see cref="TimeProvider"/>.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    /// <summary>
    /// Bytes asked for per read, which is also the most that can be taken in beyond the size limit
    /// before the read stops.
    /// </summary>
    const int ReadChunk = 16 * 1024;

    readonly HttpClient http;
    readonly TimeProvider time;
    readonly ILog log;

    /// <param name="host">The maker's web host, where the feeds live. Null: offline.</param>
    public HttpWebClient(HttpClient http, Uri? host, TimeProvider time, ILog log)
    {
        this.http = http ?? throw new ArgumentNullException(nameof(http));
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        if (host != null && !WebAddress.IsHttp(host))
            throw new ArgumentException($"The web host must be an http or https address, not '{host}'.", nameof(host));
        Host = host;
    }

    public Uri? Host { get; }

    /// <summary>
    /// The shared client: our own time-outs instead of its fixed one, a few redirects (each landing
    /// checked to be http or https), compressed answers unpacked before the size limit counts them.
    /// </summary>
    public static HttpClient CreateHttp() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // A finite value here would cut off requests whose own limit is longer, and its
        // cancellation would match neither token in FetchAsync, so it would be reported as
        // Cancelled and not TimedOut.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public async Task<WebResult<string>> GetTextAsync(Uri address, WebLimits? limits = null, CancellationToken cancel = default)
    {
        var body = await FetchAsync(address, limits ?? WebLimits.Default, cancel).ConfigureAwait(false);
        // An empty body is still a success: Decode gives an empty string, not null.
        if (!body.Ok) return body.FailureAs<string>();
        return WebResult<string>.Success(Decode(body.Content, address), body.StatusCode);
    }

    public async Task<WebResult<byte[]>> GetBytesAsync(Uri address, WebLimits? limits = null, CancellationToken cancel = default)
    {
        var body = await FetchAsync(address, limits ?? WebLimits.Default, cancel).ConfigureAwait(false);
        return body.Ok ? WebResult<byte[]>.Success(body.Content.Bytes, body.StatusCode) : body.FailureAs<byte[]>();
    }

    async Task<WebResult<Body>> FetchAsync(Uri address, WebLimits limits, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(address);
        limits.Validate();
        // Checked before the host, so a refused address is reported as such even when offline.
        if (!WebAddress.IsHttp(address)) return Fail(WebFailure.RefusedAddress, address, "only http and https addresses are fetched");
        // Being offline is a normal state, so it is logged as information and not as a warning.
        if (Host == null) return Fail(WebFailure.NoNetwork, address, "no web host is configured", quiet: true);

        // Starts before the request is sent and is not restarted, so connecting, headers and body
        // share one allowance.
        using var timeout = new CancellationTokenSource(limits.Timeout, time);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel, timeout.Token);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            // Returns once the headers are in, so the status and announced size can be judged
            // before any of the body is collected.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            // After redirects the response's request carries the last address, not the one asked
            // for.
            var landed = response.RequestMessage?.RequestUri ?? address;
            if (!WebAddress.IsHttp(landed))
                return Fail(WebFailure.RefusedAddress, address, $"redirected to {landed}, which is not http or https");
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return Fail(WebFailure.HttpStatus, address, $"the host answered {status} {response.ReasonPhrase}", status);
            // With no announced length the comparison with null is false and the read goes on.
            // That is also the case for unpacked answers, whose length header the handler removes,
            // so ReadLimitedAsync has to count for itself.
            if (response.Content.Headers.ContentLength > limits.MaxBytes)
                return Fail(WebFailure.TooLarge, address, $"{response.Content.Headers.ContentLength} bytes announced, {limits.MaxBytes} allowed", status);

            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            var bytes = await ReadLimitedAsync(stream, limits.MaxBytes, linked.Token).ConfigureAwait(false);
            if (bytes == null) return Fail(WebFailure.TooLarge, address, $"more than {limits.MaxBytes} bytes", status);
            return WebResult<Body>.Success(new Body(bytes, response.Content.Headers.ContentType?.CharSet), status);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Tested first, so when the caller's token and the time-out have both fired, the
            // result is Cancelled.
            return Fail(WebFailure.Cancelled, address, "cancelled", quiet: true);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return Fail(WebFailure.TimedOut, address, $"no complete answer within {limits.Timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            // Neither token fired, so the cancellation came from the HttpClient itself, as when it
            // is disposed during a request.
            return Fail(WebFailure.Cancelled, address, "the web client closed", quiet: true);
        }
        catch (ObjectDisposedException)
        {
            return Fail(WebFailure.Cancelled, address, "the web client closed", quiet: true);
        }
        catch (HttpRequestException e)
        {
            return Fail(WebFailure.NoNetwork, address, e.Message);
        }
        catch (IOException e)
        {
            // Comes from reading the body; SendAsync reports its own connection errors as
            // HttpRequestException.
            return Fail(WebFailure.NoNetwork, address, "the connection broke: " + e.Message);
        }
    }

    /// <summary>The whole body, or null as soon as it passes <paramref name="maxBytes"/>.</summary>
    static async Task<byte[]?> ReadLimitedAsync(Stream stream, long maxBytes, CancellationToken cancel)
    {
        using var collected = new MemoryStream();
        var chunk = new byte[ReadChunk];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Tested before storing, so the buffer never passes the limit. With a limit of 10 and
            // 8 bytes held, a read of 2 is kept and a read of 3 gives null.
            if (collected.Length + read > maxBytes) return null;
            collected.Write(chunk, 0, read);
        }
        return collected.ToArray();
    }

    string Decode(Body body, Uri address)
    {
        var encoding = Encoding.UTF8;
        // The header may quote the name, so "utf-8" in quotes has to lose them before the lookup.
        var charset = body.CharSet?.Trim().Trim('"');
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                // Names .NET does not know throw ArgumentException, as do old code pages unless
                // the program has registered their provider; the text is then read as UTF-8.
                encoding = Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
                log.Warning($"web: {address} names the unknown charset '{charset}'; read as UTF-8");
            }
        }
        // A byte order mark in the body wins over the charset from the header.
        using var reader = new StreamReader(new MemoryStream(body.Bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Status stays 0 for failures before an answer; those after it pass the host's code on.
    /// </summary>
    WebResult<Body> Fail(WebFailure failure, Uri address, string detail, int status = 0, bool quiet = false)
    {
        var line = $"web: GET {address} failed ({failure}): {detail}";
        if (quiet) log.Info(line);
        else log.Warning(line);
        return WebResult<Body>.Failed(failure, detail, status);
    }

    sealed record Body(byte[] Bytes, string? CharSet);
}
