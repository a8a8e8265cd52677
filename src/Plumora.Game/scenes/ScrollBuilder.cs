/*
 * Assembles the input side of tree scrolling on one canvas and a screen-filling cover on another,
 * then wires both to the board. The scroll content and the slider start at the same end, the foot
 * of the tree. BackGround_Movement goes on the tree itself and receives the content, slider, cover
 * and layouts; Tree_Scroll_Control joins area, slider and mover, and Tree_Follow works through
 * that control. The board's tree and layouts must exist before Build runs.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The tree's scrolling: a full-screen scroll area under the HUD that lets presses through to
/// birds and eggs, the slider at the right edge, the start-up cover, and the scroller itself.
/// </summary>
internal static class ScrollBuilder
{
    public static BackGround_Movement Build(World w, BoardParts board, UI_Manager hud)
    {
        var canvasGo = new GameObject(w, "Scroll_Canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 0;
        var root = canvasGo.transform;

        var areaParent = Stretched(w, "Scroll_Parent", root);
        var area = Stretched(w, "Scroll_Area", areaParent);
        // Alpha 0 keeps the picture invisible, while raycast still lets it take part in hit tests.
        var areaImage = Picture(area, GameSprites.Blocker, Color.white.WithAlpha(0f), raycast: true);
        areaImage.passThrough = true;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.movementType = ScrollMovementType.Clamped;
        scroll.scrollSensitivity = 240f;
        var content = Element(w, "Slider_Movement", area, Top, Top, Vector2.Zero, new Vector2(0, TreeLayout.ScrollRange));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        // The anchors span the area's width, so a width delta of 0 matches it; the height is 1920
        // + 6720 = 8640, which leaves 6720 units of travel in an area 1920 units tall.
        content.sizeDelta = new Vector2(0, 1920f + TreeLayout.ScrollRange);
        // Start at the bottom of the tree.
        content.anchoredPosition = new Vector2(0, TreeLayout.ScrollRange);
        scroll.content = content;
        scroll.viewport = area;

        var sliderRt = Element(w, "Slider", root, Right, Right, new Vector2(-18, -40), new Vector2(64, 1020));
        var track = Stretched(w, "Track", sliderRt, 10);
        Picture(track, GameSprites.ScrollTrack, Color.white.WithAlpha(0.85f), ImageType.Sliced, raycast: true);
        var handleArea = Stretched(w, "Handle_Slide_Area", sliderRt, 0);
        // Shorter by one handle height: the middle of the centre-pivoted handle travels 1020 - 110
        // = 910 units, so its ends stay inside the slider.
        handleArea.sizeDelta = new Vector2(0, -110);
        var handle = Element(w, "Handle", handleArea, Center, Center, Vector2.Zero, new Vector2(72, 110));
        handle.anchorMin = new Vector2(0, 1);
        handle.anchorMax = new Vector2(1, 1);
        handle.sizeDelta = new Vector2(8, 110);
        var handleImage = Picture(handle, GameSprites.ScrollHandle, type: ImageType.Sliced, raycast: true);
        hud.Background_Movement_Image = handleImage;
        var slider = sliderRt.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.TopToBottom;
        slider.handleRect = handle;
        // With TopToBottom, 1 is the bottom end, matching the content's starting position.
        slider.value = 1f;

        var blockerCanvas = new GameObject(w, "Blocker_Canvas", ui: true);
        // Order 100 puts the cover over the scroll canvas at 0, and its raycast picture takes the
        // presses.
        blockerCanvas.AddComponent<Canvas>().sortingOrder = 100;
        var blocker = Stretched(w, "Blocker", blockerCanvas.transform);
        Picture(blocker, GameSprites.Blocker, Color.FromHex(0x8FD3F4), raycast: true);

        var mover = board.Tree.AddComponent<BackGround_Movement>();
        // Floor 4 stands at 3 × 70/3 = 70, so a tree lowered to -70 has it at height 0, where
        // floor 1 starts.
        mover.UpLimitY = TreeLayout.UpLimitY;
        mover.DownLimitY = TreeLayout.DownLimitY;
        mover.Slider_Movement = content;
        mover.Layouts_Movement = board.Layouts;
        mover.Layout_Movement_Arena_2 = board.Arena2Layouts;
        mover.Arena_2_Environement = board.Arena2Environment;
        mover.Slider = sliderRt.gameObject;
        mover.Blocker = blocker.gameObject;

        var control = canvasGo.AddComponent<Tree_Scroll_Control>();
        control.Area = scroll;
        control.Side_Slider = slider;
        control.B_M = mover;

        var follow = canvasGo.AddComponent<Tree_Follow>();
        follow.Scroll = control;
        follow.B_M = mover;

        var twoFingers = canvasGo.AddComponent<Double_Finger_Touch>();
        twoFingers.Scroll = areaImage;
        twoFingers.Parent = areaParent.gameObject;
        return mover;
    }
}
