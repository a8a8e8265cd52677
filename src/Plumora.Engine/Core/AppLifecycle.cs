namespace Plumora.Engine.Core;

/// <summary>
/// How a host's window events become application messages: minimising goes to the background,
/// restoring comes back (focus, then unpause), closing goes to the background first and then quits.
/// Repeated events send nothing twice. Focus comes first so that a listener measuring the time away
/// still finds the moment the pause began, before the end of the pause renews it.
/// </summary>
public static class AppLifecycle
{
    public static void GoToBackground(this World world)
    {
        if (!world.IsPaused) world.SendApplicationPause(true);
    }

    public static void ComeBack(this World world)
    {
        world.SendApplicationFocus(true);
        if (world.IsPaused) world.SendApplicationPause(false);
    }

    public static void Quit(this World world)
    {
        world.GoToBackground();
        world.SendApplicationQuit();
    }
}
