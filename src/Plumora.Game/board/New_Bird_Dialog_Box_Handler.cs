using Plumora.Game.birds;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>Closes the new-bird dialog and lets the bird that waited for it fly up to its floor.</summary>
public sealed class New_Bird_Dialog_Box_Handler : GameBehaviour
{
    [SceneStatic] public static New_Bird_Dialog_Box_Handler? instance;

    /// <summary>The bird waiting to jump, and the floor it jumps to.</summary>
    public Bird? bird1;
    public Nest_Manager? Nest_M;
    public Bird? My_Local_Bird;

    protected override void Awake() => instance = this;

    /// <summary>The press on the dialog.</summary>
    public void Close_Dialog()
    {
        ui.Tutorial_Manager.instance?.Check_Scroll_HandAnimation();
        Jump_To_Next_Floor();
        UI_Manager.Instance?.New_Bird_Dialog?.SetActive(false);
    }

    /// <summary>The jump that waited for the dialog: <see cref="bird1"/> flies up to <see cref="Nest_M"/>.</summary>
    public void Jump_To_Next_Floor()
    {
        if (bird1 == null || Nest_M == null) return;
        var drag = bird1.GetComponent<Drag_Sprite>();
        // With no free nest up there the bird stays; it must not stay locked as if still merging.
        if (drag != null && !drag.Jump_To_Next_Floor(Nest_M, Nest_M.transform, bird1.gameObject)) drag.Something_in_Progress = false;
        bird1 = null;
        Nest_M = null;
    }
}
