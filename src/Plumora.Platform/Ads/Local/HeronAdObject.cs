namespace Plumora.Platform.Ads.Local;

/// <summary>
/// What every Heron ad object shares: its placement, its owner, and silence once disposed (an event
/// already on its way is dropped when it arrives after the dispose).
/// </summary>
public abstract class HeronAdObject : IDisposable
{
    volatile bool disposed;
    WeakReference<object>? owner;

    private protected HeronAdObject(AdLibrary library, string placementId)
    {
        Library = library;
        PlacementId = placementId ?? "";
    }

    private protected AdLibrary Library { get; }

    public string PlacementId { get; }

    public bool IsDisposed => disposed;

    /// <summary>The object the ad was registered with, while it is alive.</summary>
    public object? Owner => owner != null && owner.TryGetTarget(out var o) ? o : null;

    public void Register(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = new WeakReference<object>(owner);
    }

    private protected void Raise(Action raise) => Library.Raise(() =>
    {
        if (!disposed) raise();
    });

    private protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Released();
    }

    /// <summary>Drops whatever the ad holds: a load under way, a loaded ad.</summary>
    private protected abstract void Released();
}
