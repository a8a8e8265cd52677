using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>
/// The frame cap: the full rate while the window has the focus, a lower one while another window
/// has it (the game keeps running, it is an idle game), none at all with <c>--uncapped</c>.
/// </summary>
public sealed class FramePace
{
    public const int FocusedFps = 60;
    public const int DefaultUnfocusedFps = 30;
    /// <summary>How long a minimised window sleeps between looks at its events.</summary>
    public const int BackgroundWakeMilliseconds = 200;

    readonly DesktopOptions options;
    int applied = -1;

    public FramePace(DesktopOptions options) => this.options = options;

    /// <summary>The cap for the window's focus: 0 means none.</summary>
    public static int FpsFor(DesktopOptions options, bool focused)
        => options.Uncapped ? 0 : focused ? FocusedFps : Math.Min(FocusedFps, options.UnfocusedFps);

    /// <summary>Sets the cap when the focus changed since the last frame; true when it did.</summary>
    public bool Follow(bool focused)
    {
        var fps = FpsFor(options, focused);
        if (fps == applied) return false;
        applied = fps;
        Raylib.SetTargetFPS(fps);
        return true;
    }

    /// <summary>The cap in force (0: none).</summary>
    public int Fps => Math.Max(0, applied);
}
