/*
 * Checks which services the game builds for itself and which it takes from its host, and who
 * closes them. Services left null in Start are replaced by local, offline ones that are closed
 * when the game is disposed. Services passed in reach the game's context as the same objects and
 * go on working after the game has gone. Each test runs in its own temporary data folder, which
 * Dispose deletes.
 */
using Plumora.Game;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Ads.Wren;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;
using Plumora.Testing;

namespace Plumora.Game.Tests;

public sealed class OutsideWorldTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so folders are not shared and an ad
    /// settings file written by one test can't be seen by another.
    /// </summary>
    readonly string folder = GameHarness.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static PlumoraGame Start(string folder, MemoryLog log, ILocalNotifications? notifications = null, IVibration? vibration = null,
        AdClients? adClients = null, string? adsMode = null)
        => PlumoraGame.Start(new GameStartOptions
        {
            DataDirectory = folder,
            Log = log,
            RandomSeed = 7,
            ThrowOnComponentError = true,
            StartScene = Plumora.Game.scenes.GameScenes.GameSceneName,
            Notifications = notifications,
            Vibration = vibration,
            AdClients = adClients,
            AdsMode = adsMode,
        });

    [Fact]
    public async Task By_default_the_game_is_offline_and_closes_what_it_built()
    {
        var log = new MemoryLog();
        var game = Start(folder, log);
        // Kept in a local because the services are used once more after the game is disposed.
        var context = game.Context;

        var feed = await context.Web.GetTextAsync(new Uri("https://plumora.example/feed.xml"));
        // Being offline comes back as a failure value in the result, not as an exception.
        Assert.Equal(WebFailure.NoNetwork, feed.Failure);
        Assert.False(context.Browser.Open(new Uri("file:///etc/passwd")));
        context.Notifications.Schedule(new LocalNotification(1, "Eggs", "Hatched", DateTimeOffset.UtcNow.AddHours(1)));
        Assert.Single(context.Notifications.Pending);

        game.Dispose();
        // The same call worked before the game was disposed, so the exception shows that the
        // notifications were closed along with it.
        Assert.Throws<ObjectDisposedException>(() => context.Notifications.Schedule(new LocalNotification(2, "Eggs", "Hatched", DateTimeOffset.UtcNow)));
    }

    [Fact]
    public void Injected_services_reach_the_context_and_stay_the_hosts()
    {
        var log = new MemoryLog();
        using var notifications = new LocalNotifications(TimeProvider.System, log);
        var vibration = new LocalVibration(log);

        using (var game = Start(folder, log, notifications, vibration))
        {
            Assert.Same(notifications, game.Context.Notifications);
            Assert.Same(vibration, game.Context.Vibration);
        }

        // The game is disposed by now. Had it closed the injected notifications, this call would
        // throw as in the test above.
        notifications.Schedule(new LocalNotification(1, "Eggs", "Hatched", DateTimeOffset.UtcNow.AddHours(1)));
        Assert.Single(notifications.Pending);
    }

    [Fact]
    public void By_default_the_local_ad_networks_run_on_ads_json_and_close_with_the_game()
    {
        var log = new MemoryLog();
        var game = Start(folder, log, adsMode: "none");
        var wren = game.Context.AdClients.Wren;

        Assert.IsType<LocalWrenAds>(wren);
        // Using the built-in networks writes a settings file into the data folder; with injected
        // clients, as tested below, no such file appears.
        Assert.True(File.Exists(Path.Combine(folder, AdSettingsFile.FileName)));
        Assert.Contains(log.Entries, e => e.Message.Contains("the 'none' preset (from the command line)"));

        game.Dispose();
        Assert.Throws<ObjectDisposedException>(() => wren.CreateInterstitial("wren-unit-interstitial").Load(WrenAdRequest.Empty));
    }

    [Fact]
    public void Injected_ad_clients_reach_the_context_and_outlive_the_game()
    {
        var log = new MemoryLog();
        using var networks = new LocalAdNetworks(new LiveAdSettings(LocalAdPresets.Fill), TimeProvider.System, log);

        using (var game = Start(folder, log, adClients: networks.Clients))
            Assert.Same(networks.Clients, game.Context.AdClients);

        Assert.False(File.Exists(Path.Combine(folder, AdSettingsFile.FileName)));
        // There is no assertion because not throwing is the check: a closed network throws on
        // Load.
        networks.Wren.CreateInterstitial("wren-unit-interstitial").Load(WrenAdRequest.Empty);
    }
}
