namespace Plumora.Platform.Ads.Local;

/// <summary>
/// The load and show cycle of one full-screen ad object: idle, loading, loaded, on screen, used.
/// A reusable object (the shared rewarded video) goes back to idle after its show instead of used.
/// </summary>
internal sealed class FullScreenAd(AdLibrary library, AdFormat format, bool reusable)
{
    public enum LoadStart
    {
        Started,
        /// <summary>The identifier is empty: the network refuses the request.</summary>
        EmptyId,
        /// <summary>A load is under way or an ad waits to be shown; the request changes nothing.</summary>
        Busy,
        /// <summary>The object has shown its ad (or was released); a new one must be made.</summary>
        UsedUp,
    }

    public enum ShowStart
    {
        Shown,
        NotLoaded,
        /// <summary>The game has no ad screen up: nothing is shown and the ad stays loaded.</summary>
        NoScreen,
    }

    enum State { Idle, Loading, Loaded, Showing, Used }

    readonly object gate = new();
    State state;
    AdLibrary.PendingLoad? load;

    public bool IsLoaded
    {
        get { lock (gate) return state == State.Loaded; }
    }

    public bool Released { get; private set; }

    /// <summary>Starts a load; <paramref name="answered"/> hears, on the timer's thread, whether it filled.</summary>
    public LoadStart Load(string id, Action<bool> answered)
    {
        lock (gate)
        {
            if (state is State.Used || Released) return LoadStart.UsedUp;
            if (state is State.Loading or State.Loaded or State.Showing) return LoadStart.Busy;
            if (string.IsNullOrEmpty(id)) return LoadStart.EmptyId;
            state = State.Loading;
        }
        var started = library.StartLoad(filled =>
        {
            lock (gate)
            {
                if (state != State.Loading || Released) return;
                state = filled ? State.Loaded : State.Idle;
                load = null;
            }
            answered(filled);
        });
        lock (gate)
        {
            if (state == State.Loading) load = started;
        }
        return LoadStart.Started;
    }

    /// <summary>
    /// Puts a loaded ad on the game's screen. <paramref name="ended"/> runs once, on the game thread, when it
    /// leaves the screen. A screen that throws leaves the ad loaded, and the exception goes to the caller.
    /// </summary>
    public ShowStart Show(Action<AdViewEnd> ended, Action clicked)
    {
        IAdScreen? screen;
        lock (gate)
        {
            if (state != State.Loaded || Released) return ShowStart.NotLoaded;
            screen = library.Slot.Screen;
            if (screen == null) return ShowStart.NoScreen;
            state = State.Showing;
        }
        int over = 0;
        var showing = new AdShowing(library.Name, format, library.ClipLength(format),
            how =>
            {
                if (Interlocked.Exchange(ref over, 1) != 0) return;
                lock (gate)
                {
                    if (state == State.Showing) state = reusable ? State.Idle : State.Used;
                }
                ended(how);
            },
            () =>
            {
                if (Volatile.Read(ref over) == 0) clicked();
            });
        try
        {
            screen.Present(showing);
        }
        catch
        {
            lock (gate)
            {
                if (state == State.Showing) state = State.Loaded;
            }
            throw;
        }
        return ShowStart.Shown;
    }

    /// <summary>The owner let go of the ad: a load under way is dropped and nothing more is shown.</summary>
    public void Release()
    {
        AdLibrary.PendingLoad? running;
        lock (gate)
        {
            Released = true;
            running = load;
            load = null;
            if (state != State.Showing) state = State.Used;
        }
        running?.Cancel();
    }
}
