using Plumora.Platform.Preferences;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>Puts the window back where it was left, and remembers where that is: its last windowed size and place, and full screen.</summary>
internal sealed class WindowPlaceKeeper
{
    readonly IPreferences? prefs;
    WindowPlace windowed;

    public WindowPlaceKeeper(IPreferences? prefs, bool sizeGiven)
    {
        this.prefs = prefs;
        windowed = Current(false);
        if (prefs == null || WindowPlace.Read(prefs) is not { } saved) return;
        var place = saved.Fit(Screens());
        // A size asked for on the command line wins over the one left.
        if (sizeGiven) place = place with { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
        else Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        windowed = place with { FullScreen = false };
        if (place.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Each frame: the windowed place, so full screen on closing still reopens to it.</summary>
    public void Follow()
    {
        if (!FullScreen && !Raylib.IsWindowMinimized()) windowed = Current(false);
    }

    public void Keep()
    {
        if (prefs == null) return;
        (windowed with { FullScreen = FullScreen }).Write(prefs);
    }

    static WindowPlace Current(bool full)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), full);
    }

    static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }
}
