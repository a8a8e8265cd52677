namespace Plumora.Platform.Ads;

/// <summary>
/// Where a shown ad appears: a full-screen layer above everything in the game window. The game
/// provides it and puts it in the networks' <see cref="AdScreenSlot"/>; every call comes on the game thread.
/// </summary>
public interface IAdScreen
{
    /// <summary>
    /// Puts the ad on screen at once. The screen calls <see cref="AdShowing.Ended"/> exactly once, on
    /// the game thread, when the clip has run to its end or the player closed it.
    /// </summary>
    void Present(AdShowing ad);

    /// <summary>Shows a banner strip until <see cref="HideBanner"/>; a second banner replaces the first.</summary>
    void ShowBanner(AdBannerShowing banner);

    void HideBanner(AdBannerShowing banner);
}
