using System.ComponentModel;
using System.Diagnostics;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;

namespace Plumora.Platform.Device;

/// <summary>
/// <see cref="IBrowser"/> through the OS handler: xdg-open on Linux, open on macOS, the shell on
/// Windows. The address goes as one argument, never through a shell command line.
/// </summary>
public sealed class OsBrowser : IBrowser
{
    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _launch;

    /// <param name="launch">Starts the handler; tests pass one that only records.</param>
    public OsBrowser(ILog log, Action<ProcessStartInfo>? launch = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _launch = launch ?? StartDetached;
    }

    public bool Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!WebAddress.IsHttp(address))
        {
            _log.Warning($"browser: refused '{address.OriginalString}': only http and https addresses are opened");
            return false;
        }
        try
        {
            _launch(StartInfoFor(address.AbsoluteUri));
            _log.Info($"browser: opened {address.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"browser: the system would not open {address.AbsoluteUri}", e);
            return false;
        }
    }

    /// <summary>The handler command for this OS.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    private static void StartDetached(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
