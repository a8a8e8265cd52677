namespace Plumora.Platform.Device;

/// <summary>Opens web pages outside the game.</summary>
public interface IBrowser
{
    /// <summary>
    /// Hands an http or https address to the system's browser; anything else is refused and
    /// logged. True when the system took it.
    /// </summary>
    bool Open(Uri address);
}
