using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumora.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a dozen lines of its own to stderr while the
/// audio device is probed. While a silence is held, ALSA's error handler is a no-op; disposing it
/// puts ALSA's own handler back. Where there is no ALSA this does nothing.
/// </summary>
public sealed unsafe class AlsaErrorSilence : IDisposable
{
    readonly delegate* unmanaged<IntPtr, int> setHandler;
    readonly IntPtr library;

    AlsaErrorSilence(IntPtr library, delegate* unmanaged<IntPtr, int> setHandler)
    {
        this.library = library;
        this.setHandler = setHandler;
    }

    /// <summary>Silences ALSA until disposed; null when ALSA is not there to silence.</summary>
    public static AlsaErrorSilence? Begin()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(lib);
            return null;
        }
        var silence = new AlsaErrorSilence(lib, (delegate* unmanaged<IntPtr, int>)export);
        silence.setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        return silence;
    }

    // ALSA's handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public void Dispose()
    {
        setHandler(IntPtr.Zero); // ALSA's default handler again
        NativeLibrary.Free(library);
    }
}
