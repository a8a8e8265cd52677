using Plumora.Game.birds;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>Closes the new-bird dialog and lets the bird that waited for it fly up to its floor.</summary>
public sealed class New_Bird_Dialog_Box_Handler : GameBehaviour
{
    public static New_Bird_Dialog_Box_Handler? instance;

    /// <summary>The bird waiting to jump, and the floor it jumps to.</summary>
    public Bird? bird1;
    public Nest_Manager? Nest_M;
    public Bird? My_Local_Bird;

    /// <summary>Raised when the dialog is pressed, before the jump, so the tutorial can check its scroll hint.</summary>
    public event Action? Pressed;

    protected override void Awake() => instance = this;

    /// <summary>The press on the dialog.</summary>
    public void Close_Dialog()
    {
        Pressed?.Invoke();
        Jump_To_Next_Floor();
        UI_Manager.instance?.New_Bird_Dialog?.SetActive(false);
    }

    /// <summary>The deferred jump of <see cref="bird1"/> to <see cref="Nest_M"/>; the bird flies once merging can move birds between floors.</summary>
    public event Action<Bird, Nest_Manager>? Jump;

    public void Jump_To_Next_Floor()
    {
        if (bird1 == null || Nest_M == null) return;
        Jump?.Invoke(bird1, Nest_M);
    }
}
