/*
 * Builds a hidden notice with an empty text and registers it on the given dialog stack. OK and Esc
 * both end in the dialog's Hide, while the returned Store_Notice holds the dialog and its text for
 * filling and showing. That component sits on the canvas object, which Build leaves active when it
 * hides the screen below it.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>The notice that the saved progress was brought back at start: a card above the other dialogs with one button.</summary>
internal static class StoreNoticeBuilder
{
    public static Store_Notice Build(World w, Dialog_Stack stack)
    {
        var canvasGo = new GameObject(w, "Store_Notice_Canvas", ui: true);
        // Above the HUD's dialogs, beneath an ad overlay.
        canvasGo.AddComponent<Canvas>().sortingOrder = 26;
        var screen = Stretched(w, "Store_Notice_Dialog", canvasGo.transform);
        Picture(screen, GameSprites.Dim, Color.FromHex(0x0B2236, 0.65f), raycast: true);
        var card = Element(w, "Card", screen, Center, Center, Vector2.Zero, new Vector2(900, 760));
        Picture(card, GameSprites.DialogFrame, type: ImageType.Sliced, raycast: true);
        var ribbon = Element(w, "Ribbon", card, Top, Center, new Vector2(0, -10), new Vector2(780, 170));
        Picture(ribbon, GameSprites.Ribbon, type: ImageType.Sliced);
        Label(Stretched(w, "Title", ribbon, 24), "PROGRESS RESTORED", 60, Color.white);

        var body = Element(w, "Store_Notice_Text", card, Center, Center, new Vector2(0, 20), new Vector2(760, 320));
        var message = Label(body, "", 44, Color.FromHex(0x2D5F8A));
        message.outlineWidth = 0;
        message.bestFit = false;

        var ok = Element(w, "Store_Notice_OK", card, new Vector2(0.5f, 0f), Center, new Vector2(0, 120), new Vector2(360, 130));
        Picture(ok, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, "OK_Label", ok, 10), "OK", 60, Color.white);

        var dialog = stack.Add(screen.gameObject);
        // Set after Add because the action needs the dialog itself. Without it Close would still
        // hide the dialog, but Escape invokes only Close_Action and would do nothing.
        dialog.Close_Action = dialog.Hide;
        ok.gameObject.AddComponent<Button>().onClick.AddListener(dialog.Close);
        // Add ran while the screen was active and so counted it as open; deactivating it makes the
        // stack drop it.
        screen.gameObject.SetActive(false);

        var notice = canvasGo.AddComponent<Store_Notice>();
        notice.Notice_Dialog = dialog;
        notice.Message = message;
        return notice;
    }
}
