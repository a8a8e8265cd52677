using System.Runtime.InteropServices;

namespace Plumora.Desktop.Window;

/// <summary>
/// Opening a window with no display crashes the native layer outright, so the desktop checks
/// for one first and explains what is missing.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened, else the message to show.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), TryOpenX11);

    public static string? Problem(Func<string, string?> env, bool linux, Func<string, bool?> canOpenX11)
    {
        if (!linux) return null;
        var display = env("DISPLAY");
        var wayland = env("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return "Plumora needs a display; none was found (DISPLAY is not set).";
        if (!string.IsNullOrEmpty(display) && canOpenX11(display) == false)
            return $"Plumora needs a display; DISPLAY={display} could not be opened.";
        return null;
    }

    /// <summary>Asks Xlib whether the display answers; null when Xlib itself is not available.</summary>
    static bool? TryOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return null;
            unsafe
            {
                var handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
                if (handle == IntPtr.Zero) return false;
                ((delegate* unmanaged<IntPtr, int>)close)(handle);
                return true;
            }
        }
        finally { NativeLibrary.Free(lib); }
    }
}
