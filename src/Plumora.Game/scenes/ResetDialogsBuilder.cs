using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The cards of a new start and of moving a game: the restore offer (its restore and not-yet
/// buttons), the question before a plain reset, and the message card that says what an export,
/// an import or a refused reset did. Above the HUD's dialogs, beneath an ad overlay.
/// </summary>
internal static class ResetDialogsBuilder
{
    static readonly Color Ink = Color.FromHex(0x2D5F8A);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(World w, Dialog_Stack stack)
    {
        var canvasGo = new GameObject(w, "Reset_Dialogs_Canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 27;

        var restore = canvasGo.AddComponent<Restore_Game>();
        restore.Stack = stack;
        restore.Offer_Dialog = Card(w, stack, canvasGo.transform, "Restore_Dialog", "NEW TREE", out var card, out restore.Offer_Text);
        restore.Btn1 = Action(w, card, "Restore_Button", "RESTORE", GameSprites.ButtonGreen, new Vector2(0, 130), restore.Restore).gameObject;
        restore.Btn2 = Action(w, card, "Restore_Not_Yet", "NOT YET", GameSprites.ButtonGrey, new Vector2(0, 130), restore.Offer_Dialog.Hide).gameObject;

        var reset = canvasGo.AddComponent<Reset_Progress>();
        reset.Confirm_Dialog = Card(w, stack, canvasGo.transform, "Reset_Confirm_Dialog", "RESET PROGRESS?", out var question, out var questionText);
        questionText.text = "Your coins, level, upgrades and birds will be gone and the game starts over. A backup of this game is kept.";
        Action(w, question, "Reset_Confirm_Yes", "RESET", GameSprites.ButtonOrange, new Vector2(-200, 130), reset.Confirm, width: 340);
        Action(w, question, "Reset_Confirm_No", "CANCEL", GameSprites.ButtonGrey, new Vector2(200, 130), reset.Cancel, width: 340);

        var message = canvasGo.AddComponent<Game_Message>();
        message.Message_Dialog = Card(w, stack, canvasGo.transform, "Game_Message_Dialog", "", out var note, out message.Message);
        message.Title = note.Find("Ribbon")!.Find("Title")!.GetComponent<Text>();
        Action(w, note, "Game_Message_OK", "OK", GameSprites.ButtonGreen, new Vector2(0, 130), message.Message_Dialog.Hide);
    }

    // A dimmed screen with a card, its title on a ribbon, a few lines and room for buttons at the foot; Esc and the X hide it.
    static Dialog Card(World w, Dialog_Stack stack, Transform parent, string name, string title, out RectTransform card, out Text text)
    {
        var screen = HudDialogs.Screen(w, parent, name, title, out card, out var close, closable: true);
        card.sizeDelta = new Vector2(900, 820);
        var body = Element(w, name + "_Text", card, Center, Center, new Vector2(0, 50), new Vector2(760, 380));
        text = Label(body, "", 46, Ink);
        text.outlineWidth = 0;
        text.bestFit = false;
        var dialog = stack.Add(screen);
        HudDialogs.Closes(dialog, close);
        screen.SetActive(false);
        return dialog;
    }

    static Button Action(World w, RectTransform card, string name, string label, Sprite sprite, Vector2 fromFoot, Action click, float width = 420)
    {
        var rt = Element(w, name, card, Bottom, Center, fromFoot, new Vector2(width, 130));
        Picture(rt, sprite, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, name + "_Label", rt, 10), label, 56, Color.white);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(click);
        return button;
    }
}
