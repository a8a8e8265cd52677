using Plumora.Platform.Preferences;

namespace Plumora.Desktop.Window;

/// <summary>One screen's area on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// Where the window was when it last closed: size, position and full screen, kept in the store so
/// the game reopens as it was left. A place whose top edge lies on no screen (a monitor since
/// unplugged) opens centred on the first screen instead.
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool FullScreen)
{
    const string XKey = "Window_X", YKey = "Window_Y", WidthKey = "Window_Width", HeightKey = "Window_Height", FullKey = "Window_Full_Screen";
    const int MinWidth = 180, MinHeight = 320;
    // How much of the title bar must lie on a screen for the window to be reachable there.
    const int Grip = 40;

    public static WindowPlace? Read(IPreferences prefs)
    {
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey) || !prefs.HasKey(XKey) || !prefs.HasKey(YKey)) return null;
        return new WindowPlace(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey), prefs.GetInt(FullKey) == 1);
    }

    public void Write(IPreferences prefs)
    {
        using var batch = prefs.Batch();
        prefs.SetInt(XKey, X);
        prefs.SetInt(YKey, Y);
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        prefs.SetInt(FullKey, FullScreen ? 1 : 0);
    }

    /// <summary>This place made to fit the screens there are now: no larger than the screen it is on, and on one at all.</summary>
    public WindowPlace Fit(IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0) return this;
        int grip = Math.Min(Grip, Width / 2), left = X + grip, right = X + Width - grip, top = Y;
        var on = screens.FirstOrDefault(s => s.Contains(left, top) || s.Contains(right, top));
        bool reachable = on != default;
        var screen = reachable ? on : screens[0];
        int w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, screen.Width));
        int h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, screen.Height));
        if (reachable) return this with { Width = w, Height = h };
        return this with
        {
            Width = w,
            Height = h,
            X = screen.X + (screen.Width - w) / 2,
            Y = screen.Y + (screen.Height - h) / 2,
        };
    }
}
