namespace Plumora.Platform.Web;

/// <summary>
/// GET requests to the maker's web host. Never throws for anything the network does: every outcome
/// is a <see cref="WebResult{T}"/>. Results complete on a pool thread; the caller brings them
/// onto the game thread.
/// </summary>
public interface IWebClient
{
    /// <summary>The maker's web host, where the feeds live; null when the game is offline.</summary>
    Uri? Host { get; }

    /// <summary>The text of <paramref name="address"/>, decoded by the charset the host names (UTF-8 otherwise).</summary>
    Task<WebResult<string>> GetTextAsync(Uri address, WebLimits? limits = null, CancellationToken cancel = default);

    Task<WebResult<byte[]>> GetBytesAsync(Uri address, WebLimits? limits = null, CancellationToken cancel = default);
}
