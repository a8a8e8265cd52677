using System.Runtime.InteropServices;

namespace Plumora.Desktop.Window;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP close the game the way closing its window does: the loop that reads
/// <see cref="Requested"/> stops after its frame and the game goes to the background, saves, backs
/// up and quits on its own thread, and the program exits 0. The OS's default (ending the process on
/// the spot, without the quit save) is cancelled; only a repeat of the signal long after the first
/// one, when the game has plainly not managed to close, is let through.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>How long the game has to close before a repeated signal ends it the OS's way.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static readonly PosixSignal[] Closing = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> registrations = new();
    readonly TimeProvider clock;
    readonly object gate = new();
    long requestedAt;
    int received;

    QuitSignals(TimeProvider clock) => this.clock = clock;

    /// <summary>Starts listening; until disposed the signals no longer end the process by themselves.</summary>
    public static QuitSignals Listen(TimeProvider? clock = null)
    {
        var signals = new QuitSignals(clock ?? TimeProvider.System);
        foreach (var signal in Closing)
            signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
        return signals;
    }

    /// <summary>Told the signal's name when the first one comes in (on the signal's own thread).</summary>
    public Action<string>? Heard { get; set; }

    /// <summary>A closing signal came in: the loop should end after this frame.</summary>
    public bool Requested => Volatile.Read(ref received) != 0;

    /// <summary>The first closing signal's name ("SIGTERM"), or null.</summary>
    public string? Name => Volatile.Read(ref received) switch
    {
        0 => null,
        var n => ((PosixSignal)n).ToString(),
    };

    void Handle(PosixSignalContext context)
    {
        lock (gate)
        {
            var now = clock.GetTimestamp();
            if (received == 0)
            {
                requestedAt = now;
                Volatile.Write(ref received, (int)context.Signal);
                context.Cancel = true;
                Heard?.Invoke(context.Signal.ToString());
                return;
            }
            context.Cancel = clock.GetElapsedTime(requestedAt, now) < Patience;
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
