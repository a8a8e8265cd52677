/*
 * Takes each outside service from the start options or falls back to one made here.
 * PlumoraGame.Start runs Build on a pool thread while the store opens, and reads the owned list
 * only once that task has ended. The list is disposed from its end, so with nothing injected the
 * ad networks go first, then notifications, then the HTTP client.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Web;

namespace Plumora.Game;

/// <summary>The services that reach outside the game, as the host injected them or built locally.</summary>
sealed record OutsideWorld(IWebClient Web, IBrowser Browser, ILocalNotifications Notifications, IVibration Vibration, AdClients AdClients, IScreenAwake ScreenAwake)
{
    /// <summary>Whatever is built here goes into <paramref name="owned"/>, disposed with the game.</summary>
    public static OutsideWorld Build(GameStartOptions options, IFileStore files, ILog log, TimeProvider time, List<IDisposable> owned)
    {
        var web = options.Web;
        if (web == null)
        {
            var http = HttpWebClient.CreateHttp();
            // An injected web client skips this block, so it never joins the list and outlives the
            // game.
            owned.Add(http);
            web = new HttpWebClient(http, options.WebHost, time, log);
        }
        var notifications = options.Notifications;
        if (notifications == null)
        {
            var local = new LocalNotifications(time, log);
            owned.Add(local);
            notifications = local;
        }
        var adClients = options.AdClients;
        // With injected clients the settings file is not read and AdsMode has no effect.
        if (adClients == null)
        {
            var settings = AdSettingsFile.Read(files, options.AdsMode, time, log);
            var local = new LocalAdNetworks(new LiveAdSettings(settings), time, log);
            owned.Add(local);
            adClients = local.Clients;
        }
        // The browser, vibration and screen fallbacks are not added to owned, so the game's
        // Dispose does not reach them.
        return new OutsideWorld(
            web,
            options.Browser ?? new OsBrowser(log),
            notifications,
            options.Vibration ?? new LocalVibration(log),
            adClients,
            options.ScreenAwake ?? NoScreen.Instance);
    }
}
