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
    readonly ILog log;
    readonly Action<ProcessStartInfo> launch;

    /// <param name="launch">Starts the handler; tests pass one that only records.</param>
    public OsBrowser(ILog log, Action<ProcessStartInfo>? launch = null)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.launch = launch ?? StartDetached;
    }

    public bool Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!WebAddress.IsHttp(address))
        {
            log.Warning($"browser: refused '{address.OriginalString}': only http and https addresses are opened");
            return false;
        }
        try
        {
            launch(StartInfoFor(address.AbsoluteUri));
            log.Info($"browser: opened {address.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"browser: the system would not open {address.AbsoluteUri}", e);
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

    static void StartDetached(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
