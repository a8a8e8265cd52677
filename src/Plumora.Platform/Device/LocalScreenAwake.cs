using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Device;

/// <summary>
/// Keeps the desktop's screen on while the game runs. Windows: the thread's execution state asks
/// for the display. macOS: <c>caffeinate -d</c>, tied to this process. Linux: an idle inhibitor
/// through <c>systemd-inhibit</c>, held by a child that ends with this process. Where none of these
/// is there, the log says so once and the screen sleeps as the system decides.
/// </summary>
public sealed class LocalScreenAwake : IScreenAwake, IDisposable
{
    const uint ES_CONTINUOUS = 0x80000000, ES_SYSTEM_REQUIRED = 0x00000001, ES_DISPLAY_REQUIRED = 0x00000002;

    readonly ILog log;
    readonly Func<ProcessStartInfo, Process?> launch;
    Process? holder;
    // The helper's exit is heard on a pool thread.
    readonly object gate = new();
    bool asked;

    /// <param name="launch">Starts the helper program; tests pass one that records or fails.</param>
    public LocalScreenAwake(ILog log, Func<ProcessStartInfo, Process?>? launch = null)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.launch = launch ?? Process.Start;
    }

    volatile bool keptAwake;

    public bool Is_Kept_Awake { get => keptAwake; private set => keptAwake = value; }

    public void Keep_Awake()
    {
        if (asked) return;
        asked = true;
        if (OperatingSystem.IsWindows())
        {
            Is_Kept_Awake = SetThreadExecutionState(ES_CONTINUOUS | ES_SYSTEM_REQUIRED | ES_DISPLAY_REQUIRED) != 0;
            if (Is_Kept_Awake) log.Info("screen: kept awake while the game runs");
            else log.Warning("screen: Windows would not keep the screen awake; it may sleep while the game runs");
            return;
        }
        var start = HelperFor(Environment.ProcessId);
        if (start == null)
        {
            log.Info("screen: this system offers no way to keep the screen awake; it may sleep while the game runs");
            return;
        }
        try
        {
            var started = launch(start);
            if (started == null) return;
            holder = started;
            Is_Kept_Awake = true;
            started.EnableRaisingEvents = true;
            started.Exited += (_, _) => Let_Go(started, start.FileName);
            log.Info($"screen: kept awake while the game runs ({start.FileName})");
            if (started.HasExited) Let_Go(started, start.FileName);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Info($"screen: cannot keep the screen awake here ({start.FileName} is not available); it may sleep while the game runs");
        }
    }

    // The helper ended while the game still runs (no session manager to ask, for one): say why, once.
    void Let_Go(Process helper, string name)
    {
        lock (gate)
        {
            if (!ReferenceEquals(holder, helper) || !Is_Kept_Awake || lettingGo == helper) return;
            lettingGo = helper;
        }
        string why;
        try { why = helper.StandardError.ReadToEnd().Trim(); }
        catch (InvalidOperationException) { why = ""; }
        log.Info($"screen: {name} let go ({(why.Length > 0 ? why : "it ended")}); the screen may sleep while the game runs");
        // Said before it shows: whoever sees the screen let go finds the reason in the log.
        lock (gate)
        {
            if (ReferenceEquals(holder, helper)) Is_Kept_Awake = false;
        }
    }

    // The helper whose ending is being reported, so the exit event and the start's own check say it once.
    Process? lettingGo;

    /// <summary>The program that holds the screen on for process <paramref name="pid"/> and lets go when it ends; none on other systems.</summary>
    public static ProcessStartInfo? HelperFor(int pid)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsMacOS())
        {
            start = new ProcessStartInfo("caffeinate");
            foreach (var a in new[] { "-d", "-i", "-w", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        }
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            start = new ProcessStartInfo("systemd-inhibit");
            // The inhibitor lasts as long as its command: a tail that waits for this process to end.
            foreach (var a in new[] { "--what=idle", "--who=Plumora", "--why=The game is running", "--mode=block",
                         "tail", "--pid=" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture), "-f", "/dev/null" })
                start.ArgumentList.Add(a);
        }
        else return null;
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows() && Is_Kept_Awake) SetThreadExecutionState(ES_CONTINUOUS);
        if (holder != null)
        {
            try { if (!holder.HasExited) holder.Kill(entireProcessTree: true); }
            catch (Exception e) when (e is InvalidOperationException or Win32Exception) { }
            holder.Dispose();
            holder = null;
        }
        Is_Kept_Awake = false;
    }

    [DllImport("kernel32.dll")]
    static extern uint SetThreadExecutionState(uint flags);
}
