using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The native ad's panel at the foot of the collection screen, below its card where it covers no
/// bird: a "Sponsored" mark, the advertiser's icon and name, one line of text and its button.
/// </summary>
internal static class NativeAdBuilder
{
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    /// <param name="holder">Stays active while the screen is hidden, so the ad loads with the scene.</param>
    public static FBNativeAd Build(World w, Transform holder, RectTransform screen)
    {
        var bottom = new Vector2(0.5f, 0f);
        var panel = Element(w, "Native_Ad_Panel", screen, bottom, bottom, new Vector2(0, 48), new Vector2(900, 220));
        Picture(panel, GameSprites.Panel, type: ImageType.Sliced, raycast: true);
        var panelButton = panel.gameObject.AddComponent<Button>();

        var mark = Element(w, "Sponsored", panel, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24, -12), new Vector2(220, 36));
        var sponsored = Label(mark, "Sponsored", 26, Color.FromHex(0x6A7F96), TextAnchor.MiddleLeft);
        sponsored.outlineWidth = 0;

        var icon = Element(w, "Icon", panel, Left, Left, new Vector2(28, -14), new Vector2(120, 120));
        Picture(icon, GameSprites.Panel, Color.FromHex(0xDDEBF7), ImageType.Sliced);
        var media = Element(w, "Media", icon, Center, Center, Vector2.Zero, new Vector2(96, 96));
        Picture(media, GameSprites.Panel, Color.FromHex(0xF4B400), ImageType.Sliced);

        var name = Label(Element(w, "Advertiser", panel, Left, Left, new Vector2(170, 30), new Vector2(450, 48)), "", 34, Ink, TextAnchor.MiddleLeft);
        name.outlineWidth = 0;
        var social = Label(Element(w, "Social_Context", panel, Left, Left, new Vector2(170, -12), new Vector2(450, 34)), "", 24, Color.FromHex(0x6A7F96), TextAnchor.MiddleLeft);
        social.outlineWidth = 0;
        var body = Label(Element(w, "Body", panel, Left, Left, new Vector2(170, -54), new Vector2(450, 40)), "", 26, Ink, TextAnchor.MiddleLeft);
        body.outlineWidth = 0;

        var cta = Element(w, "Call_To_Action", panel, Right, Right, new Vector2(-28, -14), new Vector2(210, 96));
        Picture(cta, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        var button = cta.gameObject.AddComponent<Button>();
        Label(Stretched(w, "Text", cta, 8), "", 32, Color.white);

        var holderGo = GameObject.Create(w, "Native_Ad", holder, ui: true);
        var ad = holderGo.AddComponent<FBNativeAd>();
        ad.nativeAdId = AdsBuilder.HeronNativePlacement;
        ad.pannel = panel.gameObject;
        ad.advertiserName = name;
        ad.socialContext = social;
        ad.body = body;
        ad.sponsored = sponsored;
        ad.mediaView = media.gameObject;
        ad.iconImage = icon.gameObject;
        ad.callToActionButton = button;
        // A press anywhere on the panel is a press on the ad.
        panelButton.onClick.AddListener(ad.Pressed);
        return ad;
    }
}
