using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Platform.Ads;

namespace Plumora.Game.ads;

/// <summary>
/// A network's banner: a slim strip along the top or bottom edge of the view, in the margin the
/// HUD leaves there, saying whose it is. A second banner takes the place of the first.
/// </summary>
public sealed class Ad_Banner : GameBehaviour
{
    public RectTransform? Strip;
    public Text? Network_Text;

    AdBannerShowing? shown;

    public AdBannerShowing? Shown => shown;

    public void Show(AdBannerShowing banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        shown = banner;
        if (Strip == null) return;
        bool top = banner.Position.StartsWith("Top", StringComparison.OrdinalIgnoreCase);
        var edge = new Vector2(0.5f, top ? 1f : 0f);
        Strip.anchorMin = new Vector2(0f, edge.Y);
        Strip.anchorMax = new Vector2(1f, edge.Y);
        Strip.pivot = edge;
        Strip.anchoredPosition = Vector2.Zero;
        if (Network_Text != null) Network_Text.text = banner.Network;
        Strip.gameObject.SetActive(true);
    }

    /// <summary>Takes the banner away when it is the one shown; an older one's hide changes nothing.</summary>
    public void Hide(AdBannerShowing banner)
    {
        if (shown == null || !Equals(shown, banner)) return;
        shown = null;
        Strip?.gameObject.SetActive(false);
    }
}
