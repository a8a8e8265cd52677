using System.Numerics;
using System.Xml;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Platform.Pictures;
using Plumora.Platform.Web;

namespace Plumora.Game.ads;

/// <summary>
/// Downloads for the maker's feeds, all off the game thread: the request, the XML reading and the
/// picture decoding run on the pool, and the answer comes back through the frame queue, so a slow,
/// huge or hostile answer never holds a frame. Nothing arrives after the component is gone.
/// </summary>
public static class Feed_Download
{
    /// <summary>A feed is a few lines; a megabyte is far more than any.</summary>
    public static readonly WebLimits Feed_Limits = new(TimeSpan.FromSeconds(15), 1024 * 1024);
    /// <summary>A promotion picture: a few megabytes of PNG at most.</summary>
    public static readonly WebLimits Picture_Limits = new(TimeSpan.FromSeconds(20), 8 * 1024 * 1024);

    [RunStatic] static long pictures;

    /// <summary>The address of <paramref name="path"/> on the maker's host; null when the game is offline.</summary>
    internal static Uri? On_Host(IWebClient web, string path)
        => web.Host is { } host ? new Uri(host.AbsoluteUri.TrimEnd('/') + "/" + path.TrimStart('/')) : null;

    /// <summary>Reads the feed at <paramref name="path"/> on the host and hands the reply to <paramref name="done"/> on the game thread.</summary>
    internal static void Feed(GameBehaviour owner, GameContext ctx, string path, CancellationToken cancel, Action<Feed_Reply> done)
    {
        var web = ctx.Web;
        var address = On_Host(web, path);
        var frames = owner.World.Frames;
        string label = $"{owner.GetType().Name} feed";
        if (address == null)
        {
            // Offline: the same failure a request would bring, a frame later like any answer.
            frames.Post(() => Deliver(owner, done, new Feed_Reply(null, "no network: no web host is configured", null, null)), label);
            return;
        }
        _ = Task.Run(async () =>
        {
            var reply = await Read(web, address, cancel).ConfigureAwait(false);
            if (!cancel.IsCancellationRequested) frames.Post(() => Deliver(owner, done, reply), label);
        }, CancellationToken.None);
    }

    /// <summary>Downloads and decodes the picture at <paramref name="address"/>; the sprite comes to <paramref name="done"/> on the game thread.</summary>
    internal static void Picture(GameBehaviour owner, GameContext ctx, Uri address, CancellationToken cancel, Action<Picture_Reply> done)
    {
        var web = ctx.Web;
        var frames = owner.World.Frames;
        long number = Interlocked.Increment(ref pictures);
        _ = Task.Run(async () =>
        {
            var reply = await Fetch_Picture(web, address, number, cancel).ConfigureAwait(false);
            if (!cancel.IsCancellationRequested) frames.Post(() => Deliver(owner, done, reply), $"{owner.GetType().Name} picture");
        }, CancellationToken.None);
    }

    static void Deliver<T>(GameBehaviour owner, Action<T> done, T reply)
    {
        if (!owner.IsDestroyed) done(reply);
    }

    static async Task<Feed_Reply> Read(IWebClient web, Uri address, CancellationToken cancel)
    {
        var text = await web.GetTextAsync(address, Feed_Limits, cancel).ConfigureAwait(false);
        if (!text.Ok) return new Feed_Reply(null, $"{text.Failure}: {text.Detail}", null, address);
        try
        {
            return new Feed_Reply(SafeXml.Parse(text.Content), null, null, address);
        }
        catch (XmlException e)
        {
            return new Feed_Reply(null, null, e.Message, address);
        }
    }

    static async Task<Picture_Reply> Fetch_Picture(IWebClient web, Uri address, long number, CancellationToken cancel)
    {
        var bytes = await web.GetBytesAsync(address, Picture_Limits, cancel).ConfigureAwait(false);
        if (!bytes.Ok) return new Picture_Reply(null, $"{bytes.Failure}: {bytes.Detail}");
        try
        {
            var picture = PngDecoder.Decode(bytes.Content);
            var pixels = new SpritePixels(picture.Width, picture.Height, picture.Rgba);
            return new Picture_Reply(new Sprite($"promo_picture_{number}", pixels, new Vector2(picture.Width, picture.Height)), null);
        }
        catch (PictureException e)
        {
            return new Picture_Reply(null, e.Message);
        }
    }
}
