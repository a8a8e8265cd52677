using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Testing;

/// <summary>
/// The real browser's checks without a browser: addresses the game would hand to the system are
/// kept in <see cref="Opened"/> instead, so a test never starts one.
/// </summary>
public sealed class RecordingBrowser : IBrowser
{
    readonly List<Uri> opened = new();
    readonly OsBrowser checks;

    public RecordingBrowser(ILog log) => checks = new OsBrowser(log, launch: static _ => { });

    /// <summary>What the game opened, in order.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(Uri address)
    {
        if (!checks.Open(address)) return false;
        opened.Add(address);
        return true;
    }
}
