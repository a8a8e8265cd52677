using Plumora.Platform.Ads;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;

namespace Plumora.Game;

/// <summary>The services that reach outside the game, as the host injected them or built locally.</summary>
sealed record OutsideWorld(IWebClient Web, IBrowser Browser, ILocalNotifications Notifications, IVibration Vibration, IAdNetworks Ads, IScreenAwake ScreenAwake)
{
    /// <summary>Whatever is built here goes into <paramref name="owned"/>, disposed with the game.</summary>
    public static OutsideWorld Build(GameStartOptions options, ILog log, TimeProvider time, List<IDisposable> owned)
    {
        var web = options.Web;
        if (web == null)
        {
            var http = HttpWebClient.CreateHttp();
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
        return new OutsideWorld(
            web,
            options.Browser ?? new OsBrowser(log),
            notifications,
            options.Vibration ?? new LocalVibration(log),
            options.Ads ?? AdNetworks.None,
            options.ScreenAwake ?? NoScreen.Instance);
    }
}
