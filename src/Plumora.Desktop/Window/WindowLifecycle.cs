namespace Plumora.Desktop.Window;

/// <summary>What the game must hear after the window's state changed this frame.</summary>
public enum LifecycleChange { None, WentToBackground, CameBack }

/// <summary>
/// Minimising the window sends the game to the background and restoring brings it back;
/// focus alone changes nothing (a player glancing at another window keeps the game running).
/// </summary>
public sealed class WindowLifecycle
{
    public bool InBackground { get; private set; }

    public LifecycleChange Update(bool minimised)
    {
        if (minimised == InBackground) return LifecycleChange.None;
        InBackground = minimised;
        return minimised ? LifecycleChange.WentToBackground : LifecycleChange.CameBack;
    }
}
