using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>
/// The switch between the trees: the camera goes on a rig that slides sideways (a shake of the
/// camera stays its own), the handler is wired to the HUD's two buttons and splash, the tree
/// scroll and the two trees; the evening sky over the second tree comes up as the view slides there.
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

        EveningSky(w, camera, rig.transform, handler);

        hud.Arena_1_Btn?.GetComponent<Button>()?.onClick.AddListener(handler.Arena_1_Shift);
        hud.Arena_2_Btn?.GetComponent<Button>()?.onClick.AddListener(handler.Arena_2_Shift);
        return handler;
    }

    /// <summary>The second tree's sky, just in front of the day sky on the camera.</summary>
    static void EveningSky(World w, GameObject camera, Transform rig, Next_Arena_Handler handler)
    {
        var sky = GameObject.Create(w, "Sky_Evening", camera.transform);
        sky.transform.localPosition = new System.Numerics.Vector3(0, 0, 19.9f);
        var picture = WorldBuild.Picture(sky, GameSprites.SkyEvening, SortingLayerNames.Background, -99);
        picture.color = picture.color.WithAlpha(0f);
        picture.enabled = false;
        var fade = sky.AddComponent<Arena_Sky>();
        fade.Rig = rig;
        fade.Evening = picture;
        fade.Arena_1_X_Value = handler.Arena_1_X_Value;
        fade.Arena_2_X_Value = handler.Arena_2_X_Value;
    }
}
