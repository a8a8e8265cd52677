/*
 * Assembles the HUD canvas in code and returns the UI_Manager that holds the references to its
 * parts. Build makes the canvas and the level panel itself, then hands over to EggPanel,
 * NotEnoughSpace and the separate builders, which store what they make in that same manager. The
 * dialog stack has to exist before the dialog builders run, and the dialogs before the side and
 * bottom buttons that open them. Several parts are built in full and then deactivated, so they can
 * be shown later without building anything.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.eggs;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The HUD: level badge, bar and level-up button at the top, coins below them, the egg clock at
/// the bottom between the shop and upgrade buttons, the side buttons and the dialogs.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Middle of the bottom edge: x runs from 0 at the left to 1 at the right, y from 0 at the
    /// bottom to 1 at the top.
    /// </summary>
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The egg clock at the bottom: the egg, the bar that fills toward the next egg and the interval.</summary>
    static void EggPanel(World w, Transform root, UI_Manager hud, Nest_Manager bottomFloor)
    {
        var panel = Element(w, "Egg_Filling_Ui_Object_Parent", root, Bottom, Bottom, new Vector2(0, 40), new Vector2(620, 150));
        Picture(panel, GameSprites.Panel, PanelTint, ImageType.Sliced);
        hud.Egg_Filling_Ui_Object_Parent = panel.gameObject;

        var icon = Element(w, "Egg_Icon", panel, Left, Center, new Vector2(75, 6), new Vector2(104, 122));
        // Raycasts are on because the Button added below is pressed through this picture.
        Picture(icon, GameSprites.EggIcon, raycast: true);
        // The egg is also the quick-egg button.
        var quick = icon.gameObject.AddComponent<Quick_Eggs>();
        quick.Nest_Produce_Egg = bottomFloor;
        icon.gameObject.AddComponent<Button>().onClick.AddListener(quick.Click);

        hud.Egg_Appearing_Bar = ProgressBar(w, "Egg_Appearing_Bar", panel, new Vector2(40, -22), new Vector2(410, 52), 8, Color.FromHex(0xFFE08A));

        // Shifted 40 right of centre to clear the egg: in the 620 wide panel the text spans 145 to
        // 555, while the icon (centre 75, width 104) ends at 127.
        var timer = Element(w, "Egg_Timer_Text", panel, Center, Center, new Vector2(40, 34), new Vector2(410, 56));
        // The first text goes through the same formatter as a running clock would need, so the
        // label shows the full interval from the start.
        var text = Label(timer, Nest_Manager.Clock_Text(SceneFigures.Egg_Genetrator_Time), 44, Color.FromHex(0x2D5F8A));
        text.outlineWidth = 0;
        hud.Egg_Timer_Text = text;

        // Centred on the same x as the timer, so when active it lies over the bar and the timer
        // text rather than beside them.
        var full = Element(w, "Full_Egg_Image", panel, Center, Center, new Vector2(40, 0), new Vector2(300, 110));
        hud.Full_Egg_Image = Picture(full, GameSprites.ButtonOrange, type: ImageType.Sliced);
        Label(Stretched(w, "Full_Label", full, 8), "FULL", 56, Color.white);
        // -1 loops without end and Yoyo plays every second pass backwards, so one pulse from 1 to
        // 1.06 and back takes a full second.
        full.DOScale(1.06f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        full.gameObject.SetActive(false);
    }

    /// <summary>The warning that the floor above has no free nest: it rises and fades by itself.</summary>
    static void NotEnoughSpace(World w, Transform root, UI_Manager hud)
    {
        var dialog = Element(w, "Not_Enough_Space_Dialog", root, Center, Center, new Vector2(0, 120), new Vector2(760, 170));
        var card = Stretched(w, "Dialog_Image", dialog);
        var image = Picture(card, GameSprites.ButtonOrange, type: ImageType.Sliced);
        // Moves the whole text box 50 right to make room for the bell, which takes up 30 to 140
        // from the card's left edge.
        Label(Stretched(w, "Text", card, 20), "NOT ENOUGH SPACE!", 54, Color.white).rectTransform.anchoredPosition = new Vector2(50, 0);
        var bellRt = Element(w, "Bell", card, Left, Center, new Vector2(85, 0), new Vector2(110, 110));
        var bell = Picture(bellRt, GameSprites.Bell);
        // The handler sits on the dialog's root and is given the root, the card's picture and the
        // bell. Nothing here puts this warning on the dialog stack, so it is not registered with
        // Esc as the real dialogs are.
        var handler = dialog.gameObject.AddComponent<Not_Enough_Space_Handler>();
        handler.Dialog = dialog.gameObject;
        handler.Dialog_Image = image;
        handler.Bell = bell;
        dialog.gameObject.SetActive(false);
        hud.Not_Enough_Space_Dialog = dialog.gameObject;
    }

    /// <summary>
    /// Builds everything under one canvas. The bottom floor is passed on to the quick-egg button,
    /// and the sounds to the coin shower for its landing sound.
    /// </summary>
    public static UI_Manager Build(World w, Game_Controller hub, Nest_Manager bottomFloor, Game_Sounds sounds)
    {
        var canvasGo = new GameObject(w, "HUD_Canvas", ui: true);
        // Below the dialogs' canvases, which use 24 and 25, so an open dialog covers the HUD. Keep
        // this number under theirs.
        canvasGo.AddComponent<Canvas>().sortingOrder = 10;
        var root = canvasGo.transform;
        var hud = canvasGo.AddComponent<UI_Manager>();

        var panel = Element(w, "Level_Panel", root, Top, Top, new Vector2(0, -40), new Vector2(1000, 190));
        Picture(panel, GameSprites.Panel, PanelTint, ImageType.Sliced);

        var badge = Element(w, "Level_Badge", panel, Left, Center, new Vector2(105, 0), new Vector2(170, 170));
        Picture(badge, GameSprites.LevelBadge);
        hud.Level_Text = Label(Stretched(w, "Level_Text", badge, 18), "1", 64, Color.white);

        var caption = Element(w, "Level_Caption", panel, Top, Top, new Vector2(0, -18), new Vector2(560, 56));
        var captionText = Label(caption, "LEVEL PROGRESS", 40, Color.FromHex(0x2D5F8A));
        captionText.outlineWidth = 0;

        var barBack = Element(w, "Bar_Back", panel, Center, Center, new Vector2(0, -22), new Vector2(600, 72));
        Picture(barBack, GameSprites.BarBack, type: ImageType.Sliced);
        var barFill = Stretched(w, "Bar", barBack, 10);
        // Progress is shown by the filled fraction, not by resizing the rectangle: a fillAmount of
        // 0.25 draws a quarter of the width.
        var bar = Picture(barFill, GameSprites.BarFill, type: ImageType.Filled);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.fillAmount = 0;
        hud.Bar = bar;
        // The glow that plays while a finished level waits to be taken (paused until then).
        bar.DOColor(Color.FromHex(0xFFF3A0), 0.55f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).Pause();

        var next = Element(w, "Next_Level_Badge", panel, Right, Center, new Vector2(-105, 0), new Vector2(150, 150));
        Picture(next, GameSprites.NextLevelBadge);
        hud.Next_Level_Text = Label(Stretched(w, "Next_Level_Text", next, 16), "2", 56, Color.white);

        // A finished level turns the bar into the button that takes it.
        var buttonRt = Element(w, "Level_Up_Button", root, Top, Top, new Vector2(0, -72), new Vector2(440, 136));
        // Hangs from the root, not the panel, yet lands on the bar: it spans 72 to 208 below the
        // top edge, the bar 121 to 193. Moving the level panel means moving this too.
        Picture(buttonRt, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        var button = buttonRt.gameObject.AddComponent<Button>();
        // It opens the level-up reward (wired with the reward's dialog), whose claims take the level.
        Label(Stretched(w, "Level_Up_Label", buttonRt, 10), "LEVEL UP!", 60, Color.white);
        buttonRt.DOScale(1.06f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        hud.Level_Up_Button = button;

        EggPanel(w, root, hud, bottomFloor);
        NotEnoughSpace(w, root, hud);
        // Stored in the manager first, because the three dialog builders below and Dialog_Escape
        // must all share this one stack.
        hud.Dialogs = new GameObject(w, "Dialog_Stack").AddComponent<Dialog_Stack>();
        var dialogs = HudDialogs.Build(w, hud, hud.Dialogs);
        StoreNoticeBuilder.Build(w, hud.Dialogs);
        ResetDialogsBuilder.Build(w, hud.Dialogs);
        // Has to follow HudDialogs.Build: the spin button reads the wheel's handler from the
        // dialogs while it is being built.
        HudWidgetsBuilder.Build(w, root, hud, dialogs, sounds);
        canvasGo.AddComponent<Dialog_Escape>().Dialogs = hud.Dialogs;
        canvasGo.AddComponent<Explcamation_Mark_Handler>();
        return hud;
    }
}
