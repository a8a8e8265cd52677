namespace Plumora.Platform.Web;

/// <summary>Why a web request brought nothing back.</summary>
public enum WebFailure
{
    None,
    /// <summary>No host is configured, or the host could not be reached.</summary>
    NoNetwork,
    TimedOut,
    /// <summary>The answer was larger than the request allowed.</summary>
    TooLarge,
    /// <summary>The host answered with a status other than 2xx; see <see cref="WebResult{T}.StatusCode"/>.</summary>
    HttpStatus,
    /// <summary>Not an http or https address, or not on the configured host.</summary>
    RefusedAddress,
    /// <summary>The caller cancelled, or the game closed while the request ran.</summary>
    Cancelled,
}
