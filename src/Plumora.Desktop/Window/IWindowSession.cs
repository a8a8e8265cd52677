using Plumora.Engine.Core;

namespace Plumora.Desktop.Window;

/// <summary>
/// What the window runs: a world it steps every frame and the lifecycle it maps its own events
/// onto (minimised, restored, closed). Normally the game; the renderer's test scene for developers.
/// </summary>
public interface IWindowSession : IDisposable
{
    World World { get; }
    void Step(float deltaSeconds);
    /// <summary>The window was minimised.</summary>
    void GoToBackground();
    /// <summary>The window was restored.</summary>
    void ComeBack();
    /// <summary>The window is closing.</summary>
    void Quit();
    /// <summary>The device's vibration, whose buzzes the window shows as a shake of the view; none for a plain scene.</summary>
    Platform.Device.IVibration? Vibration => null;
    /// <summary>The store the window keeps its place in; none for a plain scene.</summary>
    Platform.Preferences.IPreferences? Prefs => null;
}
