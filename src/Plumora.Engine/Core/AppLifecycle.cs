namespace Plumora.Engine.Core;

/// <summary>
/// How a host's window events become application messages: minimising goes to the background,
/// restoring comes back (unpause, then focus), closing goes to the background first and then quits.
/// Repeated events send nothing twice.
/// </summary>
public static class AppLifecycle
{
    public static void GoToBackground(this World world)
    {
        if (!world.IsPaused) world.SendApplicationPause(true);
    }

    public static void ComeBack(this World world)
    {
        if (world.IsPaused) world.SendApplicationPause(false);
        world.SendApplicationFocus(true);
    }

    public static void Quit(this World world)
    {
        world.GoToBackground();
        world.SendApplicationQuit();
    }
}
