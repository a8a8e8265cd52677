/*
 * Mouse and touch input is driven through a PointerScene here, and the messages that reach
 * colliders and UI elements are compared with an expected journal. A test places its objects,
 * moves or presses the pointer, and steps the world, which dispatches the messages. Take returns
 * the journal and empties it, so an assertion covers what happened since the previous Take. The
 * pressed object is remembered per pointer id between frames, and most scenarios check who owns a
 * press and when that ownership ends.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.Input;

public class PointerEventsTests
{
    /// <summary>
    /// Screen pixels. The tests rely on this point falling on a box placed at the world origin, and
    /// panels are centred on the same pixel to lie over it.
    /// </summary>
    static readonly Vector2 Center = new(540, 960);

    [Fact]
    public void Press_and_release_on_a_collider_make_a_button_press_and_drag_needs_movement()
    {
        var s = new PointerScene();
        var bird = s.WorldBox("bird", Vector2.Zero);
        s.MoveTo(Center);
        s.Press();
        Assert.Equal(new[] { "bird.MouseDown" }, s.Take());
        Assert.Same(bird, s.World.Events.CurrentPressedObject(PointerEvents.MousePointerId));
        // Holding the button over two more frames without movement must add nothing to the
        // journal.
        s.Frame();
        s.Frame();
        Assert.Empty(s.Take());                                 // held still: no drag
        // One move followed by two frames gives one MouseDrag, so drags follow movement and not
        // frames. Three pixels are enough for a collider, while the UI drag further down ignores
        // six.
        s.MoveTo(Center + new Vector2(3, 0));
        s.Frame();
        s.Frame();
        Assert.Equal(new[] { "bird.MouseDrag" }, s.Take());
        s.Release();
        Assert.Equal(new[] { "bird.MouseUp", "bird.MouseUpAsButton" }, s.Take());
        Assert.Null(s.World.Events.CurrentPressedObject(PointerEvents.MousePointerId));
    }

    [Fact]
    public void Release_goes_to_the_pressed_object_wherever_the_pointer_is()
    {
        var s = new PointerScene();
        s.WorldBox("bird", Vector2.Zero);
        s.WorldBox("other", new Vector2(3, 0));
        s.MoveTo(Center);
        s.Press();
        // The pointer is now over the other box, but the press still belongs to the bird. The bird
        // gets MouseUp without MouseUpAsButton, because the release is not over it, and the other
        // box hears nothing.
        s.MoveTo(s.ScreenOf(new Vector2(3, 0)));
        s.Release();
        Assert.Equal(new[] { "bird.MouseDown", "bird.MouseUp" }, s.Take());
    }

    [Fact]
    public void Click_within_one_host_frame_presses_then_releases_over_two_frames()
    {
        var s = new PointerScene();
        s.WorldBox("egg", Vector2.Zero);
        s.MoveTo(Center);
        // Both edges are queued before a frame runs. Input shows them in successive frames, so the
        // egg still receives a complete click.
        s.World.Input.SetMouseButton(0, true);
        s.World.Input.SetMouseButton(0, false);
        s.Frame();
        Assert.Equal(new[] { "egg.MouseDown" }, s.Take());
        s.Frame();
        Assert.Equal(new[] { "egg.MouseUp", "egg.MouseUpAsButton" }, s.Take());
    }

    [Fact]
    public void Topmost_collider_takes_the_press_and_a_deactivated_one_gets_nothing_more()
    {
        var s = new PointerScene();
        s.WorldBox("under", Vector2.Zero, order: 1);
        // This box spans x from -0.5 to 1.5 and the one under it -1 to 1, so both cover the
        // pointer and the sorting order decides.
        var top = s.WorldBox("top", new Vector2(0.5f, 0), order: 2);
        s.MoveTo(Center);
        s.Press();
        Assert.Equal(new[] { "top.MouseDown" }, s.Take());
        // Deactivating the object drops its press at once, before a frame runs. Activating it
        // again ahead of the release does not bring the press back, so neither a drag nor a
        // MouseUp follows.
        top.SetActive(false);
        Assert.Null(s.World.Events.CurrentPressedObject(PointerEvents.MousePointerId));
        s.MoveTo(Center + new Vector2(20, 0));
        s.Frame();
        top.SetActive(true);
        s.Release();
        Assert.Empty(s.Take());
    }

    [Fact]
    public void Ui_blocks_the_world_beneath_unless_it_is_pass_through()
    {
        var s = new PointerScene();
        s.WorldBox("bird", Vector2.Zero);
        var dialog = s.Panel("dialog", Center, new Vector2(400, 400));
        s.MoveTo(Center);
        s.Press();
        Assert.Equal(new[] { "dialog.PointerDown" }, s.Take());
        Assert.True(s.World.Events.IsPointerOverUI(PointerEvents.MousePointerId));
        Assert.Same(dialog.gameObject, s.World.Events.LastUiTarget);
        s.Release();
        Assert.Equal(new[] { "dialog.PointerUp", "dialog.Click" }, s.Take());

        // A pass-through panel still receives its own press, but the collider beneath gets one
        // too, and the pointer no longer counts as being over UI.
        dialog.passThrough = true;                              // the tree's scroll area
        s.Press();
        Assert.Equal(new[] { "dialog.PointerDown", "bird.MouseDown" }, s.Take());
        Assert.False(s.World.Events.IsPointerOverUI(PointerEvents.MousePointerId));

        // Ends the press before the panel changes, and throws away the release messages so that
        // the next assertion starts empty.
        s.Release();
        s.Take();
        // With raycastTarget off the panel is skipped altogether and does not even log
        // PointerDown, unlike the pass-through case.
        dialog.raycastTarget = false;
        s.Press();
        Assert.Equal(new[] { "bird.MouseDown" }, s.Take());
        s.Release();
        s.Take();

        dialog.raycastTarget = true;
        dialog.passThrough = false;
        // The image is a raycast target again, so the canvas group alone must keep the press from
        // it.
        dialog.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        s.Press();
        Assert.Equal(new[] { "bird.MouseDown" }, s.Take());
    }

    [Fact]
    public void Topmost_ui_is_the_later_sibling_in_the_higher_canvas()
    {
        var s = new PointerScene();
        // Both panels have the same parent, place and size, which leaves sibling order as the
        // difference between them.
        s.Panel("back", Center, new Vector2(400, 400));
        s.Panel("front", Center, new Vector2(400, 400));
        s.MoveTo(Center);
        s.Press();
        s.Release();
        Assert.Equal(new[] { "front.PointerDown", "front.PointerUp", "front.Click" }, s.Take());

        // The popup canvas has sorting order 5. The scene's canvas is then made the last sibling,
        // so the popup would lose if hierarchy order decided between canvases.
        var popup = new GameObject(s.World, "popup canvas", ui: true).AddComponent<Canvas>();
        popup.sortingOrder = 5;
        s.Panel("popup", Center, new Vector2(100, 100), popup.transform);
        s.Canvas.transform.SetAsLastSibling();                  // hierarchy order does not beat the sorting order
        s.Press();
        Assert.Equal(new[] { "popup.PointerDown" }, s.Take());
    }

    [Fact]
    public void Drag_past_the_threshold_scrolls_the_list_and_takes_the_click_from_its_button()
    {
        var s = new PointerScene();
        // The list only drags; the item inside it is a button.
        var list = s.Panel("list", Center, new Vector2(800, 800), log: false);
        // DragLog has no press or click handler. The press lands on the item, and the drag has to
        // find its way up to the list that handles it.
        list.gameObject.AddComponent<DragLog>().Journal = s.Journal;
        var itemImage = s.Panel("item", Center, new Vector2(200, 200), list.transform, log: false);
        var button = itemImage.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        s.MoveTo(Center);
        s.Press();
        Assert.True(button.IsPressed);
        // Six pixels from the press point do not start a drag, and the button keeps its press.
        s.MoveTo(Center + new Vector2(6, 0));
        s.Frame();
        Assert.Empty(s.Take());                                 // under the threshold
        // The pointer is now 30 pixels from the press, which starts the drag. The first delta is
        // counted from the previous frame, 30 - 6 = 24, and not from the press point.
        s.MoveTo(Center + new Vector2(30, 0));
        s.Frame();
        Assert.Equal(new[] { "list.BeginDrag", "list.Drag(24)" }, s.Take());
        // The drag has taken the press away from the button, so the release below ends the drag
        // and makes no click.
        Assert.False(button.IsPressed);
        s.Release();
        Assert.Equal(new[] { "list.EndDrag" }, s.Take());
        Assert.Equal(0, clicks);

        // The pointer is still 30 pixels right of the centre, inside the item's half width of 100,
        // and does not move between press and release.
        s.Press();                                              // a still press clicks
        s.Release();
        Assert.Equal(1, clicks);
        Assert.Same(button.gameObject, s.World.Events.LastUiTarget);
    }

    [Fact]
    public void Wheel_scrolls_the_ui_under_the_mouse()
    {
        var s = new PointerScene();
        s.Panel("list", Center, new Vector2(400, 400));
        s.MoveTo(Center);
        s.World.Input.AddScroll(new Vector2(0, -2));
        s.Frame();
        // This corner lies outside the 400 x 400 panel, so the second scroll reaches nothing and
        // the journal holds just the first.
        s.MoveTo(new Vector2(10, 10));
        s.World.Input.AddScroll(new Vector2(0, 1));
        s.Frame();
        Assert.Equal(new[] { "list.Scroll(-2)" }, s.Take());
    }

    [Fact]
    public void Each_finger_presses_its_own_object_and_the_mirrored_mouse_is_not_dispatched()
    {
        var s = new PointerScene();
        var left = s.WorldBox("left", new Vector2(-3, 0));
        var right = s.WorldBox("right", new Vector2(3, 0));
        var input = s.World.Input;
        // The first finger also acts as the mouse in the input state. If both were dispatched, the
        // left box would be pressed twice, so the mouse pointer must have no pressed object.
        input.SetTouch(4, s.ScreenOf(new Vector2(-3, 0)), true);
        input.SetTouch(8, s.ScreenOf(new Vector2(3, 0)), true);
        s.Frame();
        Assert.Equal(new[] { "left.MouseDown", "right.MouseDown" }, s.Take());
        Assert.Same(left, s.World.Events.CurrentPressedObject(4));
        Assert.Same(right, s.World.Events.CurrentPressedObject(8));
        Assert.Null(s.World.Events.CurrentPressedObject(PointerEvents.MousePointerId));

        // Finger 8 alone moves, so the right box alone drags. World x 3.5 is still inside that
        // box, which spans 2 to 4, and its release therefore counts as a button press too.
        input.SetTouch(8, s.ScreenOf(new Vector2(3.5f, 0)), true);
        s.Frame();
        Assert.Equal(new[] { "right.MouseDrag" }, s.Take());
        input.SetTouch(4, s.ScreenOf(new Vector2(-3, 0)), false);
        s.Frame();
        Assert.Equal(new[] { "left.MouseUp", "left.MouseUpAsButton" }, s.Take());
        input.SetTouch(8, s.ScreenOf(new Vector2(3.5f, 0)), false);
        // A further frame after the last finger lifts would expose a repeated release, for example
        // one coming from the mirrored mouse.
        s.Frame();
        s.Frame();
        Assert.Equal(new[] { "right.MouseUp", "right.MouseUpAsButton" }, s.Take());
    }
}
