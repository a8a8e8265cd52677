namespace Plumora.Platform.Ads;

/// <summary>
/// The networks are made before the game's scene exists; the scene puts its ad screen here when it
/// starts and takes it away when it ends. An ad asked for while the slot is empty cannot be shown.
/// </summary>
public sealed class AdScreenSlot
{
    volatile IAdScreen? screen;

    public IAdScreen? Screen { get => screen; set => screen = value; }
}
