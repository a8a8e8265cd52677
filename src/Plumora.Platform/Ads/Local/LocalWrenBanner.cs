/*
 * Keeps a banner strip in step with two independent things: whether a load has filled and whether
 * the game wants it shown. Load and Show each check both, and whichever completes the pair calls
 * PutOnScreen, which checks again under gate before claiming the screen. Hide withdraws the wish
 * and takes the strip off the screen it was put on. Calls to the screen are made outside the lock.
 */
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// A Wren banner strip. <see cref="Show"/> before the load has ended puts it on screen when it loads
/// (from the library's event thread, just before <see cref="Loaded"/>); <see cref="Hide"/> takes it off.
/// The strip has nothing to press, so it never raises Opening, Closed or LeavingApplication.
/// </summary>
public sealed class LocalWrenBanner : IWrenBanner
{
    readonly object gate = new();
    readonly AdLibrary library;
    readonly AdBannerShowing strip;
    /// <summary>
    /// loaded stays true after the first fill; wanted follows the last Show or Hide.
    /// </summary>
    bool loading, loaded, wanted;
    /// <summary>
    /// Null while the strip is off. Hide needs this very screen, since the slot may hold another by
    /// then.
    /// </summary>
    IAdScreen? shownOn;

    internal LocalWrenBanner(AdLibrary library, string adUnitId, WrenBannerSize size, WrenBannerPosition position)
    {
        this.library = library;
        AdUnitId = adUnitId ?? "";
        strip = new AdBannerShowing(library.Name, size.ToString(), position.ToString());
    }

    public string AdUnitId { get; }

#pragma warning disable CS0067 // part of the network's interface; a strip without a press never raises them
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler? LeavingApplication;
#pragma warning restore CS0067
    public event EventHandler? Loaded;
    public event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;

    public void Load(WrenAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (AdUnitId.Length == 0)
        {
            Fail(WrenMessages.EmptyId);
            return;
        }
        lock (gate)
        {
            // A second Load during a running one is dropped without an event.
            if (loading) return;
            loading = true;
        }
        library.StartLoad(filled =>
        {
            bool showNow;
            lock (gate)
            {
                loading = false;
                // A failed reload does not undo an earlier fill, so the banner can still be shown.
                loaded |= filled;
                showNow = filled && wanted && shownOn == null;
            }
            if (!filled)
            {
                Fail(WrenMessages.NoFill);
                return;
            }
            library.Raise(() =>
            {
                // Inside the same raised action as Loaded, so the strip is placed before the
                // handlers run.
                if (showNow) PutOnScreen();
                Loaded?.Invoke(this, EventArgs.Empty);
            });
        });
    }

    public void Show()
    {
        bool now;
        lock (gate)
        {
            wanted = true;
            now = loaded && shownOn == null;
        }
        if (now) PutOnScreen();
    }

    public void Hide()
    {
        IAdScreen? screen;
        lock (gate)
        {
            wanted = false;
            screen = shownOn;
            shownOn = null;
        }
        screen?.HideBanner(strip);
    }

    void PutOnScreen()
    {
        var screen = library.Slot.Screen;
        if (screen == null)
        {
            // wanted stays true here, so the next Show or filled load tries again once a screen is
            // up.
            library.Log.Warning($"{library.Name}: banner {AdUnitId} not shown: the game has no ad screen up");
            return;
        }
        lock (gate)
        {
            // Hide, or another Show, may have come between the caller's check and this point;
            // without the second look the strip could appear unwanted or twice.
            if (!wanted || shownOn != null) return;
            shownOn = screen;
        }
        screen.ShowBanner(strip);
    }

    void Fail(string message)
    {
        library.Log.Info($"{library.Name}: banner {AdUnitId} failed to load: {message}");
        library.Raise(() => FailedToLoad?.Invoke(this, new WrenAdFailedEventArgs(message)));
    }
}
