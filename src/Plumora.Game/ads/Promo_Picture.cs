using Plumora.Engine.Rendering;

namespace Plumora.Game.ads;

/// <summary>
/// One promoted game's picture on its way: where it comes from, the game it shows (its title and
/// the page a tap opens, kept with the picture so a tap never opens another game's page), and,
/// once the download is over, the sprite or why there is none.
/// </summary>
public sealed class Promo_Picture(Uri address, Uri link, string title)
{
    public Uri Address { get; } = address;
    public Uri Link { get; } = link;
    public string Title { get; } = title;
    public bool isDone { get; private set; }
    public Sprite? Sprite { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Done, with a picture that can be shown.</summary>
    public bool Ready => isDone && Sprite != null;

    internal void Arrived(Picture_Reply reply)
    {
        isDone = true;
        Sprite = reply.Sprite;
        Error = reply.Error;
    }
}
