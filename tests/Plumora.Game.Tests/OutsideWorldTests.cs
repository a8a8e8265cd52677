using Plumora.Game;
using Plumora.Platform.Ads;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;
using Plumora.Testing;

namespace Plumora.Game.Tests;

public sealed class OutsideWorldTests : IDisposable
{
    readonly string folder = GameHarness.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static PlumoraGame Start(string folder, MemoryLog log, ILocalNotifications? notifications = null, IVibration? vibration = null)
        => PlumoraGame.Start(new GameStartOptions
        {
            DataDirectory = folder,
            Log = log,
            RandomSeed = 7,
            ThrowOnComponentError = true,
            StartScene = Plumora.Game.scenes.GameScenes.GameSceneName,
            Notifications = notifications,
            Vibration = vibration,
        });

    [Fact]
    public async Task By_default_the_game_is_offline_has_no_ads_and_closes_what_it_built()
    {
        var log = new MemoryLog();
        var game = Start(folder, log);
        var context = game.Context;

        Assert.Empty(context.Ads.All);
        var feed = await context.Web.GetTextAsync(new Uri("https://plumora.example/feed.xml"));
        Assert.Equal(WebFailure.NoNetwork, feed.Failure);
        Assert.False(context.Browser.Open(new Uri("file:///etc/passwd")));
        context.Notifications.Schedule(new LocalNotification(1, "Eggs", "Hatched", DateTimeOffset.UtcNow.AddHours(1)));
        Assert.Single(context.Notifications.Pending);

        game.Dispose();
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

        notifications.Schedule(new LocalNotification(1, "Eggs", "Hatched", DateTimeOffset.UtcNow.AddHours(1)));
        Assert.Single(notifications.Pending);
    }
}
