using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The HUD's dialogs: the upgrades panel and the bird shop (each shown by enabling its canvas),
/// the offline earnings, the level-up reward and the spin wheel. Each is a dimmed screen with a
/// card, a title and a close button; the features fill their cards. Each registers with the
/// dialog stack here, its close button and Esc doing the same.
/// </summary>
internal sealed class HudDialogs
{
    public Canvas Upgrades = null!;
    public Canvas BirdShop = null!;
    public GameObject Offline = null!;
    public GameObject LevelUpReward = null!;
    public GameObject SpinWheel = null!;
    public progression.Spin_Wheel_Handler SpinWheelHandler = null!;

    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Shows a canvas dialog on top of the dialogs open now.</summary>
    public void Open(Canvas dialog) => (dialog.GetComponent<Dialog>() ?? throw new InvalidOperationException($"'{dialog.name}' is not on the dialog stack.")).Open();

    public static HudDialogs Build(World w, UI_Manager hud, Dialog_Stack stack)
    {
        var d = new HudDialogs();
        d.Upgrades = CanvasDialog(w, stack, "Upgrate_Reward_Non_Bird", "UPGRADES", out var upgradesCard);
        hud.Upgrate_Reward_Non_Bird = d.Upgrades.gameObject;
        hud.Upgrate_Reward_Non_Bird_C = d.Upgrades;

        d.BirdShop = CanvasDialog(w, stack, "Upgrate_Reward_Bird", "BIRD SHOP", out var shopCard);
        hud.Upgrate_Reward_Bird = d.BirdShop.gameObject;
        hud.Upgrate_Reward_Bird_C = d.BirdShop;
        BirdShopBuilder.Build(w, shopCard, hud, stack);
        UpgradePanelsBuilder.Build(w, d.Upgrades, upgradesCard, hud);

        var canvas = new GameObject(w, "Dialogs_Canvas", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = 25;
        d.Offline = ObjectDialog(w, stack, canvas.transform, "OffLine_Earning_Dialog", "WELCOME BACK!", out var offlineCard, closable: false);
        hud.OffLine_Earning_Dialog = d.Offline;
        OfflineEarningDialogBuilder.Build(w, hud, offlineCard);

        d.LevelUpReward = ObjectDialog(w, stack, canvas.transform, "LevelUpRewardDialog", "LEVEL UP!", out var levelUpCard, closable: false);
        hud.LevelUpRewardDialog = d.LevelUpReward;
        d.LevelUpReward.AddComponent<OnEnableEvent>().Call.AddListener(() => Game_Sounds.Play(Sound_Effect.Level_Up));
        LevelUpRewardBuilder.Build(w, levelUpCard, hud);
        d.SpinWheel = ObjectDialog(w, stack, canvas.transform, "Spin_Wheel_Dialog", "SPIN THE WHEEL", out var spinCard, closable: true);
        d.SpinWheelHandler = SpinWheelBuilder.Build(w, d.SpinWheel, spinCard, hud);

        hud.Button_Normal_Image_ = GameSprites.ButtonGreen;
        hud.Button_Grey_Image_ = GameSprites.ButtonGrey;
        return d;
    }

    /// <summary>A dialog shown by enabling its canvas; its panel stays active inside.</summary>
    static Canvas CanvasDialog(World w, Dialog_Stack stack, string name, string title, out RectTransform card)
    {
        var go = new GameObject(w, name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 24;
        var dialog = stack.Add(go, shownBy: canvas);
        var body = Screen(w, go.transform, "Panel", title, out card, out var close, closable: true);
        Closes(dialog, close);
        body.SetActive(true);
        canvas.enabled = false;
        return canvas;
    }

    /// <summary>A dialog shown by activating its object.</summary>
    static GameObject ObjectDialog(World w, Dialog_Stack stack, Transform parent, string name, string title, out RectTransform card, bool closable)
    {
        var screen = Screen(w, parent, name, title, out card, out var close, closable);
        screen.SetActive(false);
        Closes(stack.Add(screen), close);
        return screen;
    }

    // The close control and Esc do the same: hide the dialog.
    internal static void Closes(Dialog dialog, Button? close)
    {
        if (close == null) return;
        dialog.Close_Action = dialog.Hide;
        close.onClick.AddListener(dialog.Close);
    }

    internal static GameObject Screen(World w, Transform parent, string name, string title, out RectTransform card, out Button? close, bool closable)
    {
        var screen = Stretched(w, name, parent);
        Picture(screen, GameSprites.Dim, Color.FromHex(0x0B2236, 0.65f), raycast: true);
        card = Element(w, "Card", screen, Center, Center, new Vector2(0, 0), new Vector2(940, 1240));
        Picture(card, GameSprites.DialogFrame, type: ImageType.Sliced, raycast: true);
        var ribbon = Element(w, "Ribbon", card, Top, Center, new Vector2(0, -10), new Vector2(780, 170));
        Picture(ribbon, GameSprites.Ribbon, type: ImageType.Sliced);
        Label(Stretched(w, "Title", ribbon, 24), title, 66, Color.white);
        close = null;
        if (closable)
        {
            var x = Element(w, "Close", card, new Vector2(1f, 1f), Center, new Vector2(-40, -40), new Vector2(110, 110));
            Picture(x, GameSprites.Close, raycast: true);
            close = x.gameObject.AddComponent<Button>();
        }
        return screen.gameObject;
    }
}
