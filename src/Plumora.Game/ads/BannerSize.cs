namespace Plumora.Game.ads;

/// <summary>The banner's size; each picks Wren Ads' standard size of the same name.</summary>
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
    SmartBanner = 4,
}
