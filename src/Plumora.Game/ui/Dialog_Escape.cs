using Plumora.Engine.Input;

namespace Plumora.Game.ui;

/// <summary>Esc closes the dialog on top, the way a press on its close control would.</summary>
public sealed class Dialog_Escape : GameBehaviour
{
    public Dialog_Stack? Dialogs;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Dialogs?.Escape();
    }
}
