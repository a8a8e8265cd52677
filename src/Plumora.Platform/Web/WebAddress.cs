namespace Plumora.Platform.Web;

/// <summary>The only addresses the game hands to the network or the browser.</summary>
public static class WebAddress
{
    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsHttp(Uri? address)
        => address is { IsAbsoluteUri: true }
           && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
           && address.Host.Length > 0;
}
