using Plumora.Platform.Logging;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// What every ad object of one local library shares: its clock, settings, dice, screen, log and
/// event thread, and the load timers still running (stopped when the library is disposed).
/// </summary>
internal sealed class AdLibrary : IDisposable
{
    readonly object gate = new();
    readonly Random dice;
    readonly AdEventThread events;
    readonly HashSet<PendingLoad> loads = new();
    bool disposed;

    public AdLibrary(string name, int seedOffset, LiveAdSettings settings, TimeProvider time, AdScreenSlot slot, ILog log, AdEventDelivery delivery)
    {
        Name = name;
        Settings = settings;
        Time = time;
        Slot = slot;
        Log = log;
        var seed = settings.Current.Seed;
        dice = new Random(seed == 0 ? Random.Shared.Next() : unchecked(seed + seedOffset));
        events = new AdEventThread(name, delivery, log);
    }

    /// <summary>The network's name as the player reads it on its ads.</summary>
    public string Name { get; }
    public LiveAdSettings Settings { get; }
    public TimeProvider Time { get; }
    public AdScreenSlot Slot { get; }
    public ILog Log { get; }

    public TimeSpan ClipLength(AdFormat format) => TimeSpan.FromSeconds(format == AdFormat.RewardedVideo
        ? Settings.Current.RewardedClipSeconds
        : Settings.Current.InterstitialClipSeconds);

    /// <summary>Raises an event on the library's event thread. Never call it while holding an ad's lock.</summary>
    public void Raise(Action raise) => events.Post(raise);

    /// <summary>
    /// Loads one ad: after the settings' delay <paramref name="done"/> hears whether it filled (true)
    /// or not. It runs on the clock's timer thread; nothing runs once the load is cancelled or the
    /// library is disposed. <paramref name="wait"/> comes before the load (a retry's back-off).
    /// </summary>
    public PendingLoad StartLoad(Action<bool> done, TimeSpan wait = default)
    {
        var settings = Settings.Current;
        TimeSpan delay;
        bool fills;
        var load = new PendingLoad(this, done);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            delay = wait + TimeSpan.FromSeconds(settings.LoadSeconds + dice.NextDouble() * settings.LoadSpreadSeconds);
            fills = dice.NextDouble() < settings.FillRate;
            loads.Add(load);
        }
        load.Arm(fills, delay);
        return load;
    }

    /// <summary>A roll of the dice against a rate from 0 to 1.</summary>
    public bool Roll(double rate)
    {
        lock (gate) return dice.NextDouble() < rate;
    }

    /// <summary>One of <paramref name="count"/> choices, at random.</summary>
    public int Pick(int count)
    {
        lock (gate) return dice.Next(count);
    }

    void Finished(PendingLoad load)
    {
        lock (gate) loads.Remove(load);
    }

    public void Dispose()
    {
        PendingLoad[] running;
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            running = loads.ToArray();
            loads.Clear();
        }
        foreach (var load in running) load.Cancel();
        events.Dispose();
    }

    /// <summary>One load on its timer; cancelling it means its answer never comes.</summary>
    internal sealed class PendingLoad(AdLibrary library, Action<bool> done)
    {
        readonly object gate = new();
        ITimer? timer;
        bool over;

        public void Arm(bool fills, TimeSpan delay)
        {
            var t = library.Time.CreateTimer(_ => Fire(fills), null, delay, Timeout.InfiniteTimeSpan);
            lock (gate)
            {
                // A timer due at once may already have fired on this very thread.
                if (over) t.Dispose();
                else timer = t;
            }
        }

        void Fire(bool fills)
        {
            lock (gate)
            {
                if (over) return;
                over = true;
                timer?.Dispose();
            }
            library.Finished(this);
            done(fills);
        }

        public void Cancel()
        {
            lock (gate)
            {
                if (over) return;
                over = true;
                timer?.Dispose();
            }
            library.Finished(this);
        }
    }
}
