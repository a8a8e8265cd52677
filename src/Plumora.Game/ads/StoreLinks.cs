namespace Plumora.Game.ads;

/// <summary>The game's addresses outside the game: its store page, its maker's other games, its own identifier.</summary>
public static class StoreLinks
{
    /// <summary>The application's bundle identifier, as its store page knows it.</summary>
    public const string BundleIdentifier = "games.plumora.idle";

    /// <summary>The store's web host, where the rate-us page lives.</summary>
    public const string StoreHost = "https://store.plumora.games";

    /// <summary>The store's app-details page up to its query key; the bundle identifier follows.</summary>
    public const string AppDetailsPage = StoreHost + "/store/apps/details?id=";

    /// <summary>The maker's page of more games.</summary>
    public const string MoreGames = "https://plumora.games/more-games";
}
