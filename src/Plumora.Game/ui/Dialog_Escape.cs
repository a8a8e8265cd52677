using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.board;

namespace Plumora.Game.ui;

/// <summary>Esc closes the dialog on top, the way a press on its close control would.</summary>
public sealed class Dialog_Escape : GameBehaviour
{
    /// <summary>Dialogs shown as objects that Esc may close, top first.</summary>
    public GameObject?[] Closable = Array.Empty<GameObject?>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        var hud = UI_Manager.Instance;
        if (hud == null) return;
        if (hud.New_Bird_Dialog is { activeSelf: true })
        {
            // Closing it this way lets a waiting bird fly up, as a press does.
            if (New_Bird_Dialog_Box_Handler.instance is { } handler) handler.Close_Dialog();
            else hud.New_Bird_Dialog.SetActive(false);
            return;
        }
        foreach (var dialog in Closable)
        {
            if (dialog is not { activeInHierarchy: true }) continue;
            dialog.SetActive(false);
            return;
        }
        if (Close(hud.Upgrate_Reward_Bird_C) || Close(hud.Upgrate_Reward_Non_Bird_C)) return;
    }

    static bool Close(Canvas? dialog)
    {
        if (dialog is not { enabled: true }) return false;
        dialog.enabled = false;
        return true;
    }
}
