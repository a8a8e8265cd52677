/*
 * Builds the ad canvas as a tree of objects and wires its parts to the components that run it.
 * Build puts Ad_Overlay on the canvas root, has Banner add the strip there, then lays the
 * full-screen layer beside it and has Stage fill the card the clip plays on. Stage and Banner
 * return their own component with its references set, and Build stores both on the overlay it
 * returns. The strip, the full-screen layer and the clip's pieces are left inactive, so showing
 * them is up to those components.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The ad screen: its own canvas above every dialog holding the banner strip and, over it, the
/// full-screen layer (hidden until an ad comes): a dark backdrop that takes every press, the word
/// "Advertisement" and the network's name at the top left, the countdown and the close button at
/// the top right, the clip on a card in the middle, the hint, the clip's progress and a small
/// "Learn more" below.
/// </summary>
internal static class AdOverlayBuilder
{
    static readonly Color Backdrop = Color.FromHex(0x0B1B2B, 0.97f);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);
    static readonly Color Pale = Color.FromHex(0xDCEBF7);
    /// <summary>
    /// Anchors run from (0, 0) at the bottom left to (1, 1) at the top right, so offsets from the
    /// top corners are negative to go inwards.
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Bottom = new(0.5f, 0f);
    const int Sparks = 10, Coins = 6;
    /// <summary>
    /// The strip's two texts take their heights from this, 34 and 36, so they stay inside it when
    /// it changes.
    /// </summary>
    const float BannerHeight = 40f;

    public static Ad_Overlay Build(World w, Dialog_Stack stack)
    {
        var root = new GameObject(w, "Ad_Canvas", ui: true);
        // The order comes from the dialog stack's own constant, which keeps this canvas above the
        // dialogs.
        root.AddComponent<Canvas>().sortingOrder = Dialog_Stack.Overlay_Sorting_Order;
        var overlay = root.AddComponent<Ad_Overlay>();
        overlay.Banner = Banner(w, root.transform);

        var screen = Stretched(w, "Ad_Overlay", root.transform);
        Picture(screen, GameSprites.Blocker, Backdrop, raycast: true);
        screen.gameObject.SetActive(false);
        // The stack closes the layer through the same overlay.Close as the close button below, so
        // both ways out run the same code.
        var dialog = stack.Add(screen.gameObject, close: overlay.Close, kind: Dialog_Kind.Overlay);
        overlay.Screen = dialog;

        var tag = Element(w, "Ad_Label", screen, TopLeft, TopLeft, new Vector2(50, -60), new Vector2(520, 60));
        Label(tag, "Advertisement", 40, Pale, TextAnchor.MiddleLeft).outlineWidth = 0;
        // The label above starts 60 down and is 60 tall, ending at 120; this line starts at 122,
        // just under it.
        var network = Element(w, "Ad_Network", screen, TopLeft, TopLeft, new Vector2(50, -122), new Vector2(620, 76));
        overlay.Network_Text = Label(network, "", 56, Color.white, TextAnchor.MiddleLeft);

        var badge = Element(w, "Ad_Countdown_Badge", screen, TopRight, Center, new Vector2(-230, -110), new Vector2(120, 120));
        Picture(badge, GameSprites.RoundButton, Color.FromHex(0x6FA8D6));
        overlay.Countdown_Badge = badge.gameObject;
        overlay.Countdown_Text = Label(Stretched(w, "Ad_Countdown", badge, 14), "", 56, Color.white);

        // Centred 90 from the right edge and 120 wide, it covers 30 to 150; the countdown badge,
        // centred at 230, covers 170 to 290, which leaves 20 between them.
        var close = Element(w, "Ad_Close", screen, TopRight, Center, new Vector2(-90, -110), new Vector2(120, 120));
        Picture(close, GameSprites.Close, raycast: true);
        close.gameObject.AddComponent<Button>().onClick.AddListener(overlay.Close);

        overlay.Clip = Stage(w, screen);

        var hint = Element(w, "Ad_Hint", screen, Bottom, Center, new Vector2(0, 430), new Vector2(960, 80));
        overlay.Hint_Text = Label(hint, "", 52, Color.white);
        overlay.Progress = ProgressBar(w, "Ad_Progress", screen, Vector2.Zero, new Vector2(820, 40), 6, Color.FromHex(0xFFD54F));
        // ProgressBar is given no anchor, and what it returns sits inside the bar, so the parent
        // is what must be moved. At 340 from the bottom it lies between the hint (390 to 470) and
        // the "Learn more" button (140 to 260).
        var bar = (RectTransform)overlay.Progress.transform.parent!;
        bar.anchorMin = bar.anchorMax = Bottom;
        bar.anchoredPosition = new Vector2(0, 340);

        var learn = Element(w, "Ad_Learn_More", screen, Bottom, Center, new Vector2(0, 200), new Vector2(420, 120));
        Picture(learn, GameSprites.ButtonBlue, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, "Ad_Learn_More_Label", learn, 12), "Learn more", 44, Color.white);
        learn.gameObject.AddComponent<Button>().onClick.AddListener(overlay.Learn_More_Pressed);
        overlay.Learn_More = learn.gameObject;
        return overlay;
    }

    /// <summary>The card the clip plays on, and every picture it moves.</summary>
    static Ad_Clip Stage(World w, RectTransform screen)
    {
        var card = Element(w, "Ad_Stage", screen, Center, Center, new Vector2(0, 40), new Vector2(940, 1060));
        Picture(card, GameSprites.DialogFrame, type: ImageType.Sliced);
        var clip = card.gameObject.AddComponent<Ad_Clip>();
        var caption = Element(w, "Ad_Caption", card, Top, Top, new Vector2(0, -70), new Vector2(820, 80));
        clip.Caption = Label(caption, "", 54, Ink);
        clip.Caption.outlineWidth = 0;

        // Shifted 60 down, the 820 square reaches 350 above the card's centre, while the caption
        // ends at 380, so the two don't overlap.
        var scene = Element(w, "Ad_Scene", card, Center, Center, new Vector2(0, -60), new Vector2(820, 820));
        clip.Portraits = BirdSprites.Portraits;
        // The pieces are siblings made from back to front: the glow first, behind the egg and
        // birds, the sparks and coins last.
        clip.Glow = Piece(w, scene, "Ad_Glow", GameSprites.GlowRays, new Vector2(640, 640), Color.FromHex(0xFFE27A, 0.9f));
        clip.Egg = Piece(w, scene, "Ad_Egg", GameSprites.EggIcon, new Vector2(260, 303));
        // With the pivot a tenth of the way up, about 30 of its 303 units, the egg turns and
        // scales about a point near its base rather than its middle.
        clip.Egg.pivot = new Vector2(0.5f, 0.1f);
        clip.Hatched = Piece(w, scene, "Ad_Hatched", BirdSprites.Portraits[0], new Vector2(330, 330));
        clip.Left_Bird = Piece(w, scene, "Ad_Left_Bird", BirdSprites.Portraits[0], new Vector2(330, 330));
        clip.Right_Bird = Piece(w, scene, "Ad_Right_Bird", BirdSprites.Portraits[0], new Vector2(330, 330));
        // The second portrait is read here, so BirdSprites.Portraits needs at least two entries.
        clip.Merged = Piece(w, scene, "Ad_Merged", BirdSprites.Portraits[1], new Vector2(380, 380));
        clip.Hatched_Picture = clip.Hatched.gameObject.GetComponent<Image>();
        clip.Left_Picture = clip.Left_Bird.gameObject.GetComponent<Image>();
        clip.Right_Picture = clip.Right_Bird.gameObject.GetComponent<Image>();
        clip.Merged_Picture = clip.Merged.gameObject.GetComponent<Image>();
        // ToArray runs the lazy Select at once, so each spark is created a single time;
        // enumerating the query again would build new objects.
        clip.Sparks = Enumerable.Range(0, Sparks).Select(i => Piece(w, scene, "Ad_Spark_" + i, GameSprites.Star, new Vector2(70, 70))).ToArray();
        clip.Coins = Enumerable.Range(0, Coins).Select(i => Piece(w, scene, "Ad_Coin_" + i, GameSprites.Coin, new Vector2(96, 96))).ToArray();
        return clip;
    }

    /// <summary>
    /// Makes one clip picture at the scene's centre, inactive until something switches it on; a
    /// null colour is passed on to Picture as it is.
    /// </summary>
    static RectTransform Piece(World w, RectTransform scene, string name, Sprite sprite, Vector2 size, Color? color = null)
    {
        var rt = Element(w, name, scene, Center, Center, Vector2.Zero, size);
        Picture(rt, sprite, color);
        rt.gameObject.SetActive(false);
        return rt;
    }

    /// <summary>The banner strip: the width of the view, in the margin the HUD leaves at the edge; hidden until a banner comes.</summary>
    static Ad_Banner Banner(World w, Transform root)
    {
        // The component goes on the root, not on the strip, so hiding the strip doesn't deactivate
        // the object that carries it.
        var banner = root.gameObject.AddComponent<Ad_Banner>();
        var strip = Element(w, "Ad_Banner", root, Bottom, Bottom, Vector2.Zero, new Vector2(0, BannerHeight));
        // Spreading the anchors over the full width makes the strip's zero width mean "no wider or
        // narrower than the parent"; both anchors stay at the bottom, so its height remains
        // BannerHeight.
        strip.anchorMin = new Vector2(0, 0);
        strip.anchorMax = new Vector2(1, 0);
        Picture(strip, GameSprites.Blocker, Color.FromHex(0xF7FAFD), raycast: true);
        var tag = Element(w, "Ad_Banner_Label", strip, Left, Left, new Vector2(24, 0), new Vector2(300, BannerHeight - 6));
        Label(tag, "Advertisement", 24, Color.FromHex(0x7A8A99), TextAnchor.MiddleLeft).outlineWidth = 0;
        var name = Element(w, "Ad_Banner_Network", strip, Center, Center, Vector2.Zero, new Vector2(520, BannerHeight - 4));
        banner.Network_Text = Label(name, "", 28, Ink);
        banner.Network_Text.outlineWidth = 0;
        banner.Strip = strip;
        strip.gameObject.SetActive(false);
        return banner;
    }
}
