/*
 * Builds the HUD's money displays, round buttons and auto merger widget under the HUD root, and
 * stores the pieces that change during play in the UI_Manager. Build runs four steps, and the coin
 * shower is made inside the first because its coins need the counter's coin as their target. The
 * dialogs must be complete beforehand, since the spin button is tied to the wheel's handler and
 * the bottom buttons open dialogs from the same object. RoundButton and Mark supply the shared
 * look of the buttons and their alert marks.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The coin counter with the exact total and the income per second, the coin shower, the side
/// buttons (spin wheel, boost, arenas), the bottom buttons (bird shop, upgrades) with their
/// marks, and the auto merger's widget.
/// </summary>
internal static class HudWidgetsBuilder
{
    /// <summary>
    /// The screen's corners as anchors. Offsets inward are negative in x from a right corner and
    /// negative in y from a top one, hence the signs in the positions below.
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
    /// <summary>
    /// Shared by the exact total and the income labels, which also drop their outline.
    /// </summary>
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    /// <summary>
    /// Expects dialogs as returned by HudDialogs.Build, with SpinWheelHandler set; a null handler
    /// would fail in SideButtons.
    /// </summary>
    public static void Build(World w, Transform root, UI_Manager hud, HudDialogs dialogs, Game_Sounds sounds)
    {
        Coins(w, root, hud, sounds);
        SideButtons(w, root, hud, dialogs);
        BottomButtons(w, root, hud, dialogs);
        AutoMerger(w, root, hud, dialogs);
    }

    /// <summary>
    /// Builds the coin panel at the left and the income panel at the right, then the shower that
    /// flies to the large coin.
    /// </summary>
    static void Coins(World w, Transform root, UI_Manager hud, Game_Sounds sounds)
    {
        // Starts 15 below the level panel, which hangs 40 from the top and is 190 high, so it ends
        // at 230.
        var panel = Element(w, "Coin_Panel", root, TopLeft, TopLeft, new Vector2(40, -245), new Vector2(600, 150));
        Picture(panel, GameSprites.Panel, PanelTint, ImageType.Sliced);
        // Each figure is right-aligned with its coin to its left; the pair is kept centred in the panel.
        var counter = Element(w, "Coin_Currency_Text", panel, Right, Right, new Vector2(-30, 18), new Vector2(520, 80));
        hud.Coin_Currency_Text = Label(counter, "0", 60, Color.FromHex(0xF4B400), TextAnchor.MiddleRight);
        hud.Coin_Currency_Text.outlineColor = Color.FromHex(0x7A4B00, 0.9f);
        // The sign's place is measured from just left of the counter's last digit.
        var counterAnchor = Element(w, "Dollar_Sign_Anchor", counter, Right, Center, new Vector2(-18, 0), Vector2.Zero);
        // The anchor has no size and stays 18 inside the counter's right edge, so the coin's own x
        // is a plain distance from that point. It starts 70 to the left, which puts its centre 88
        // from the counter's edge.
        var coin = Element(w, "Dollar_Sign", counterAnchor, Center, Center, new Vector2(-70, 0), new Vector2(76, 76));
        Picture(coin, GameSprites.Coin);
        hud.Dollar_Sign = coin;
        // Called once for each of the panel's two rows, so the large counter and the exact total
        // are centred independently.
        CentreRow(panel, counter, coin);

        var exact = Element(w, "Total_Coins_Currency_Text", panel, Right, Right, new Vector2(-30, -42), new Vector2(360, 46));
        hud.Total_Coins_Currency_Text = Label(exact, "0", 38, Ink, TextAnchor.MiddleRight);
        hud.Total_Coins_Currency_Text.outlineWidth = 0;
        var exactAnchor = Element(w, "Full_Amount_Sign_Anchor", exact, Right, Center, new Vector2(-6, 0), Vector2.Zero);
        var exactCoin = Element(w, "Full_Amount_Dollar_Sign", exactAnchor, Center, Center, new Vector2(-55, 0), new Vector2(38, 38));
        Picture(exactCoin, GameSprites.Coin);
        hud.Full_Amount_Dollar_Sign = exactCoin;
        CentreRow(panel, exact, exactCoin);

        // Same height and distance from the top as the coin panel, so the two line up across the
        // screen.
        var perSec = Element(w, "Per_Sec_Panel", root, TopRight, TopRight, new Vector2(-40, -245), new Vector2(380, 150));
        Picture(perSec, GameSprites.Panel, PanelTint, ImageType.Sliced);
        var caption = Element(w, "Per_Sec_Caption", perSec, Top, Top, new Vector2(0, -12), new Vector2(340, 44));
        Label(caption, "INCOME", 34, Ink).outlineWidth = 0;
        // The right margin of 70 leaves room for the "/s" label, which fills the strip from 58 to
        // 8 before the panel's edge.
        var perSecText = Element(w, "Per_Sec_Income_Text", perSec, Right, Right, new Vector2(-70, -16), new Vector2(250, 60));
        hud.Per_Sec_Income_Text = Label(perSecText, "0", 44, Ink, TextAnchor.MiddleRight);
        hud.Per_Sec_Income_Text.outlineWidth = 0;
        var perSecUnit = Element(w, "Per_Sec_Unit", perSec, Right, Right, new Vector2(-8, -18), new Vector2(50, 44));
        Label(perSecUnit, "/s", 36, Ink, TextAnchor.MiddleLeft).outlineWidth = 0;
        // The sign's place is measured from just left of the text's last digit.
        var signAnchor = Element(w, "Per_Sec_Sign_Anchor", perSecText, Right, Center, new Vector2(-28, 0), Vector2.Zero);
        var perSecCoin = Element(w, "Per_Second_Amount_Dollar_Sign", signAnchor, Center, Center, new Vector2(-8, 0), new Vector2(46, 46));
        Picture(perSecCoin, GameSprites.Coin);
        // With the pivot on its right side, the coin's x places its right edge rather than its
        // centre, so its gap to the digits does not depend on the coin's size.
        perSecCoin.pivot = new Vector2(1f, 0.5f);
        hud.Per_Second_Amount_Dollar_Sign = perSecCoin;

        CoinShower(w, root, hud, coin, sounds);
    }

    /// <summary>
    /// Adds a row component to the panel and tells it which figure and coin belong together. The
    /// figure must be anchored to the panel's right edge, because the margin is worked out from
    /// that.
    /// </summary>
    static void CentreRow(RectTransform panel, RectTransform figure, RectTransform coin)
    {
        var row = panel.gameObject.AddComponent<Centred_Coin_Row>();
        row.Row = figure;
        row.Coin = coin;
        // An offset inward from the right edge is negative, so the sign is flipped: an x of -30
        // gives a margin of 30.
        row.Margin = -figure.anchoredPosition.X;
    }

    /// <summary>Ten coins that burst from the middle of the screen and fly to the counter.</summary>
    static void CoinShower(World w, Transform root, UI_Manager hud, RectTransform counterCoin, Game_Sounds sounds)
    {
        var shower = Element(w, "Coins_Animation", root, Center, Center, new Vector2(0, -100), new Vector2(400, 400));
        shower.gameObject.AddComponent<Economy_Animation>();
        // One source, fetched before the loop and shared by all ten coins.
        var sound = sounds.Source(Sound_Effect.Coin_Landing);
        for (int i = 0; i < 10; i++)
        {
            // Splits the full circle into steps of 36 degrees: coin 0 starts at (90, 0) and coin 5
            // opposite it at (-90, 0). If the number of coins changes, the divisor must change
            // with the loop's limit.
            float angle = i * MathF.PI * 2 / 10;
            var coin = Element(w, "Coin_" + i, shower, Center, Center, new Vector2(MathF.Cos(angle) * 90, MathF.Sin(angle) * 90), new Vector2(84, 84));
            Picture(coin, GameSprites.Coin);
            var flight = coin.gameObject.AddComponent<CoinsAnimation>();
            // The target is given as its transform here and in position, and as its Image in
            // coindestination, so the counter's coin must carry an Image.
            flight.destination = counterCoin;
            flight.coindestination = counterCoin.gameObject.GetComponent<Image>();
            flight.position = counterCoin;
            flight.CoinSound = sound;
            // An end event from any coin deactivates the shared parent, and with it all ten coins,
            // not just the one that raised it.
            flight.end.AddListener(() => shower.gameObject.SetActive(false));
        }
        // Hidden only after every coin is wired; the manager keeps the parent, so activating that
        // one object brings back the whole shower.
        shower.gameObject.SetActive(false);
        hud.Coins_Animation = shower.gameObject;
    }

    /// <summary>
    /// Smaller than RoundButton's default of 170, which the bottom buttons use.
    /// </summary>
    const float SideButton = 120;

    /// <summary>
    /// Makes a round button with an icon and hands back its Button through the out parameter, so
    /// that the caller can attach the click. The returned transform is for placing marks, animating
    /// or hiding it.
    /// </summary>
    internal static RectTransform RoundButton(World w, Transform parent, string name, Vector2 anchor, Vector2 at, Sprite icon, out Button button, float size = 170)
    {
        var rt = Element(w, name, parent, anchor, anchor, at, new Vector2(size, size));
        // Round: a press beside the circle (a bird's wing just above it) is not the button's.
        Picture(rt, GameSprites.RoundButton, raycast: true).raycastEllipse = true;
        // The icon scales with the button: at 170 it is about 112 wide and raised about 4, at 120
        // about 79 and raised about 3.
        var picture = Element(w, "Icon", rt, Center, Center, new Vector2(0, size * 0.024f), new Vector2(size * 0.66f, size * 0.66f));
        Picture(picture, icon);
        button = rt.gameObject.AddComponent<Button>();
        return rt;
    }

    /// <summary>
    /// Adds a hidden, pulsing exclamation mark to a button and returns its Image. To show it, the
    /// mark's game object has to be activated, not just the Image enabled.
    /// </summary>
    static Image Mark(World w, RectTransform on)
    {
        // Centred 22 inside the corner and 64 wide, so it sticks out 10 past the button's top and
        // right edges.
        var mark = Element(w, "Exclamation_Mark", on, TopRight, Center, new Vector2(-22, -22), new Vector2(64, 64));
        var image = Picture(mark, GameSprites.Exclamation);
        mark.DOScale(1.15f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        mark.gameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Builds the spin button, the boost widgets, the tree switch and the arena splash. The spin
    /// button comes before the boost because BoostBuilder takes it as an argument.
    /// </summary>
    static void SideButtons(World w, Transform root, UI_Manager hud, HudDialogs dialogs)
    {
        // The side buttons stand at the left edge between the rows of nests of a floor in view.
        var spin = RoundButton(w, root, "Spin_Wheel_Parent", new Vector2(0f, 0.5f), new Vector2(80, 210), GameSprites.IconSpin, out var spinButton, SideButton);
        // The link runs both ways: the click calls the handler, and the handler receives the
        // button itself on the next line.
        spinButton.onClick.AddListener(dialogs.SpinWheelHandler.Open_Spin_Box);
        dialogs.SpinWheelHandler.Spin_Wheel_Btn = spinButton;
        // Rocks between upright and -8 degrees, to one side only, taking 1.8 seconds for the way
        // there and back; the icon turns with it as a child.
        spin.DORotate(-8f, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        spin.gameObject.SetActive(false);
        hud.Spin_Wheel_Parent = spin.gameObject;

        // The boost offer, its stand-by and both boosts' countdowns.
        BoostBuilder.Build(w, root, hud, spin);

        // The tree switch sits top-right between the income panel and the top of the scroll bar
        // (clear of both); one of its two buttons shows at a time.
        var arenas = Element(w, "Arena_Parent", root, TopRight, TopRight, new Vector2(-20, -397), new Vector2(96, 96));
        var arena1 = RoundButton(w, arenas, "Arena_1_Btn", Center, Vector2.Zero, GameSprites.IconArena1, out _, 96);
        var arena2 = RoundButton(w, arenas, "Arena_2_Btn", Center, Vector2.Zero, GameSprites.IconArena2, out _, 96);
        // Both buttons share one spot, so only one may be active. Starting with the first one off
        // means the second shows when the parent is activated.
        arena1.gameObject.SetActive(false);
        arenas.gameObject.SetActive(false);
        hud.Arena_Parent = arenas.gameObject;
        hud.Arena_1_Btn = arena1.gameObject;
        hud.Arena_2_Btn = arena2.gameObject;
        // Stretched over the root rather than the switch, and without raycasts asked for. The
        // manager gets its Image, while the object itself starts inactive.
        var splash = Stretched(w, "Next_Arena_Splash", root);
        hud.Next_Arena_Splash = Picture(splash, GameSprites.Splash);
        splash.gameObject.SetActive(false);
    }

    static void BottomButtons(World w, Transform root, UI_Manager hud, HudDialogs dialogs)
    {
        var shop = RoundButton(w, root, "Bird_Shop_Button", BottomLeft, new Vector2(130, 120), GameSprites.IconShop, out var shopButton);
        // The dialog is looked up at the click, not now. Open throws if the canvas has no Dialog
        // component, which HudDialogs adds when it registers the canvas with the stack.
        shopButton.onClick.AddListener(() => dialogs.Open(dialogs.BirdShop));
        hud.Exclamation_Mark_Birds = Mark(w, shop);

        var upgrades = RoundButton(w, root, "Upgrades_Button", BottomRight, new Vector2(-130, 120), GameSprites.IconUpgrades, out var upgradesButton);
        upgradesButton.onClick.AddListener(() => dialogs.Open(dialogs.Upgrades));
        hud.Exclamation_Mark_Birds_Non_Birds = Mark(w, upgrades);
    }

    /// <summary>
    /// Builds the auto merger's icon, bar and switch in one widget, which is shown or hidden as a
    /// whole through Auto_Merger_Obj.
    /// </summary>
    static void AutoMerger(World w, Transform root, UI_Manager hud, HudDialogs dialogs)
    {
        // Sits 10 above the egg panel, whose top is at 190 (40 up, 150 high); raise this if that
        // panel grows.
        var widget = Element(w, "Auto_Merger_Obj", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(430, 84));
        Picture(widget, GameSprites.Panel, PanelTint, ImageType.Sliced);
        var icon = Element(w, "Auto_Merger_Icon", widget, Left, Center, new Vector2(44, 0), new Vector2(68, 68));
        Picture(icon, GameSprites.IconAutoMerge);
        hud.Auto_Merger_Bar = ProgressBar(w, "Auto_Merger_Bar", widget, new Vector2(-22, 0), new Vector2(210, 36), 6, Color.FromHex(0x9BE15D));
        // Takes the dialogs as well, so this step also depends on HudDialogs.Build having run.
        AutoMergerSwitchBuilder.Build(w, widget, dialogs);
        hud.Auto_Merger_Obj = widget.gameObject;
        widget.gameObject.SetActive(false);
    }
}
