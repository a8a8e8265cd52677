using System.Runtime.InteropServices;

namespace Plumora.Desktop.Art;

/// <summary>
/// Puts the calling thread at the lowest priority the system gives without rights, so it runs in
/// the time the window's thread and the graphics driver's threads leave. On Linux a thread's
/// priority is its own nice value (the runtime does not set it); elsewhere the runtime's does.
/// </summary>
public static partial class QuietThread
{
    const int PrioProcess = 0, Nicest = 19;

    /// <summary>True when the system took the lower priority.</summary>
    public static bool Lower()
    {
        Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return setpriority(PrioProcess, gettid(), Nicest) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false; // a C library without these calls: the thread keeps its priority
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int prio);

    [LibraryImport("libc")]
    private static partial int gettid();
}
