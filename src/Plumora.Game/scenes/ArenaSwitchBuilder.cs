using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>
/// The switch between the trees: the camera goes on a rig that slides sideways (a shake of the
/// camera stays its own), the handler is wired to the HUD's two buttons and splash, the tree
/// scroll and the two trees.
/// </summary>
internal static class ArenaSwitchBuilder
{
    public static Next_Arena_Handler Build(World w, UI_Manager hud, BoardParts board, BackGround_Movement mover, GameObject camera)
    {
        var rig = new GameObject(w, "Camera_Rig");
        camera.transform.SetParent(rig.transform, true);

        var handler = new GameObject(w, "Next_Arena_Handler").AddComponent<Next_Arena_Handler>();
        handler.cam = rig.transform;
        handler.Arena_1_X_Value = 0f;
        handler.Arena_2_X_Value = TreeLayout.Arena2X;
        handler.Speed = 1f;
        handler.B_M = mover;
        handler.Scroll = mover.Slider_Movement;
        handler.S_R = mover.Slider_Movement?.parent?.gameObject.GetComponent<ScrollRect>();
        handler.Arena_1_Tree = board.Tree.transform;
        handler.Arena_2_Tree = board.Arena2Environment;
        // The dialogs are drawn on screen canvases that cover the view wherever it is: no world layer to slide.
        handler.Dialog_Screen = null;

        hud.Arena_1_Btn?.GetComponent<Button>()?.onClick.AddListener(handler.Arena_1_Shift);
        hud.Arena_2_Btn?.GetComponent<Button>()?.onClick.AddListener(handler.Arena_2_Shift);
        return handler;
    }
}
