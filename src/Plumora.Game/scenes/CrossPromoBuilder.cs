using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The house interstitial's template: its own canvas in the ad screen's layer (it rises above
/// every canvas when it loads), hidden at first. A dark backdrop takes every press; a card holds
/// a small caption, the promoted game's title and picture and the button to its page; the close
/// button sits at the top right where the ads have theirs.
/// </summary>
internal static class CrossPromoBuilder
{
    public const string Caption = "Another game from our studio";
    public const string Button_Text = "Get the game";
    static readonly Color Backdrop = Color.FromHex(0x0B1B2B, 0.94f);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);
    static readonly Vector2 TopRight = new(1f, 1f), Bottom = new(0.5f, 0f);

    public static CrossPromo Build(World w)
    {
        var root = new GameObject(w, "TevraCrossPromo", ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = Dialog_Stack.Overlay_Sorting_Order;
        canvas.enabled = false;

        var screen = Stretched(w, "CrossPromo", root.transform);
        var group = screen.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        Picture(Stretched(w, "Promo_Backdrop", screen), GameSprites.Blocker, Backdrop, raycast: true);

        var card = Element(w, "Promo_Card", screen, Center, Center, new Vector2(0, 10), new Vector2(940, 1380));
        Picture(card, GameSprites.DialogFrame, type: ImageType.Sliced);
        var caption = Element(w, "Promo_Caption", card, Top, Top, new Vector2(0, -78), new Vector2(820, 60));
        Label(caption, Caption, 40, Color.FromHex(0x6F8FAD)).outlineWidth = 0;
        var title = Element(w, CrossPromo.Title_Name, card, Top, Top, new Vector2(0, -140), new Vector2(840, 100));
        var titleText = Label(title, "", 66, Ink);
        titleText.outlineWidth = 0;

        var picture = Element(w, CrossPromo.Picture_Name, card, Center, Center, new Vector2(0, 20), new Vector2(800, 800));
        var image = Picture(picture, GameSprites.Blocker, Color.white, raycast: true);
        image.preserveAspect = true;

        var play = Element(w, "Promo_Play", card, Bottom, Bottom, new Vector2(0, 90), new Vector2(560, 150));
        Picture(play, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, "Promo_Play_Label", play, 12), Button_Text, 56, Color.white);

        var close = Element(w, "Promo_Close", screen, TopRight, Center, new Vector2(-90, -110), new Vector2(120, 120));
        Picture(close, GameSprites.Close, raycast: true);

        var promo = screen.gameObject.AddComponent<CrossPromo>();
        promo.group = group;
        promo.thisCanv = canvas;
        promo.txtTitle = titleText;
        promo.imgPromo512 = image;
        // A press on the picture or on the button opens the game's page.
        play.gameObject.AddComponent<Button>().onClick.AddListener(promo.goPromoGame);
        picture.gameObject.AddComponent<Button>().onClick.AddListener(promo.goPromoGame);
        close.gameObject.AddComponent<Button>().onClick.AddListener(promo.closePromoGame);
        return promo;
    }
}
