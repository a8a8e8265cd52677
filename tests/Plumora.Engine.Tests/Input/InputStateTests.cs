/*
 * Feeds raw key, mouse button, wheel and touch reports into a world's input and checks what game
 * code reads after each step. Reports made between two steps are gathered, and Step turns them
 * into the state for that frame, so a test must step before it reads a new report. Edges such as a
 * key going down or a touch beginning last for one step. Each test makes its own world, so no
 * input carries over from one to the next.
 */
using System.Numerics;
using Plumora.Engine.Input;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Quick_key_and_button_presses_are_down_one_frame_and_up_the_next()
    {
        var w = TestWorld.New();
        var input = w.Input;
        // Press and release both arrive before any step. The press must still show for a whole
        // frame, so the release is put off to the next step; keeping only the latest state would
        // lose the tap.
        input.SetKey(KeyCode.Space, true);
        input.SetKey(KeyCode.Space, false);
        input.SetMouseButton(0, true);
        input.SetMouseButton(0, false);
        w.Step(0.016f);
        Assert.True(input.GetKeyDown(KeyCode.Space) && input.GetKey(KeyCode.Space) && !input.GetKeyUp(KeyCode.Space));
        Assert.True(input.GetMouseButtonDown(0) && input.GetMouseButton(0));
        Assert.True(input.anyKeyDown);
        w.Step(0.016f);
        Assert.True(input.GetKeyUp(KeyCode.Space) && !input.GetKey(KeyCode.Space) && !input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetMouseButtonUp(0) && !input.GetMouseButton(0));
        w.Step(0.016f);
        Assert.False(input.GetKeyUp(KeyCode.Space) || input.GetMouseButtonUp(0) || input.anyKeyDown);
    }

    [Fact]
    public void A_layer_holding_the_keys_lets_through_only_its_own_and_stills_the_wheel()
    {
        var w = TestWorld.New();
        var input = w.Input;
        // The key named here is the one that still gets through while the hold lasts. Other keys
        // read as up and the wheel reads as zero, though their reports are still taken in.
        input.HoldKeys(KeyCode.Escape);
        input.SetKey(KeyCode.UpArrow, true);
        input.SetKey(KeyCode.Escape, true);
        input.AddScroll(new Vector2(0, 1));
        w.Step(0.016f);
        Assert.False(input.GetKeyDown(KeyCode.UpArrow) || input.GetKey(KeyCode.UpArrow));
        Assert.True(input.GetKeyDown(KeyCode.Escape) && input.anyKeyDown);
        Assert.Equal(Vector2.Zero, input.mouseScrollDelta);

        // Released, a key still held down is seen as held, not pressed again.
        input.ReleaseKeys();
        // No step lies between the release and these reads, so the hold only masks what is read:
        // the arrow's held state and the wheel's 1 were kept underneath.
        Assert.True(input.GetKey(KeyCode.UpArrow));
        Assert.Equal(new Vector2(0, 1), input.mouseScrollDelta);
        w.Step(0.016f);
        Assert.False(input.GetKeyDown(KeyCode.UpArrow));
    }

    [Fact]
    public void Held_key_repeats_nothing_and_a_double_tap_shows_every_edge()
    {
        var w = TestWorld.New();
        var input = w.Input;
        input.SetKey(KeyCode.A, true);
        w.Step(0.016f);
        input.SetKey(KeyCode.A, true);                          // key repeat from the system
        w.Step(0.016f);
        Assert.True(input.GetKey(KeyCode.A) && !input.GetKeyDown(KeyCode.A));

        input.SetKey(KeyCode.A, false);
        input.SetKey(KeyCode.A, true);                          // released and pressed again within one host frame
        // Each entry reads down/held/up. The release and the new press were queued together but
        // come out one edge per step: up first, then down, then plainly held.
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            w.Step(0.016f);
            seen.Add($"{input.GetKeyDown(KeyCode.A)}/{input.GetKey(KeyCode.A)}/{input.GetKeyUp(KeyCode.A)}");
        }
        Assert.Equal(new[] { "False/False/True", "True/True/False", "False/True/False" }, seen);
    }

    [Fact]
    public void Wheel_sums_within_a_frame_and_resets_after()
    {
        var w = TestWorld.New();
        w.Input.AddScroll(new Vector2(0, 1));
        w.Input.AddScroll(new Vector2(0, 2));
        w.Step(0.016f);
        Assert.Equal(new Vector2(0, 3), w.Input.mouseScrollDelta);
        w.Step(0.016f);
        Assert.Equal(Vector2.Zero, w.Input.mouseScrollDelta);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_go_through_their_phases()
    {
        var w = TestWorld.New();
        var input = w.Input;
        string Frame() => string.Join(" ", input.Touches.Select(t => $"{t.fingerId}:{t.phase}"));

        input.SetTouch(3, new Vector2(100, 100), true);
        w.Step(0.016f);
        Assert.Equal("3:Began", Frame());
        Assert.True(input.GetMouseButtonDown(0));               // the first finger is also the mouse
        Assert.Equal(new Vector3(100, 100, 0), input.mousePosition);

        input.SetTouch(7, new Vector2(500, 500), true);
        // Finger 3 goes from (100, 100) to (110, 95), which gives the delta (10, -5) checked
        // below.
        input.SetTouch(3, new Vector2(110, 95), true);
        w.Step(0.016f);
        Assert.Equal("3:Moved 7:Began", Frame());
        Assert.Equal(new Vector2(10, -5), input.GetTouch(0).deltaPosition);
        Assert.False(input.GetMouseButtonDown(0));

        w.Step(0.016f);
        Assert.Equal("3:Stationary 7:Stationary", Frame());
        Assert.Equal(Vector2.Zero, input.GetTouch(0).deltaPosition);

        // A lift carries its own last position. The ended touch stays in the list for one frame so
        // that game code can see it, and is gone after the next step.
        input.SetTouch(3, new Vector2(120, 95), false);
        w.Step(0.016f);
        Assert.Equal("3:Ended 7:Stationary", Frame());
        Assert.Equal(new Vector2(120, 95), input.GetTouch(0).position);
        Assert.True(input.GetMouseButtonUp(0));

        w.Step(0.016f);
        Assert.Equal("7:Stationary", Frame());
        Assert.False(input.GetMouseButton(0));                  // the second finger never drives the mouse

        // Like the quick key press, this tap is spread over two frames: Began in the first, Ended
        // in the second.
        input.SetTouch(9, new Vector2(300, 300), true);         // a tap within one host frame
        input.SetTouch(9, new Vector2(300, 300), false);
        input.CancelTouch(7);
        w.Step(0.016f);
        Assert.Equal("7:Canceled 9:Began", Frame());
        w.Step(0.016f);
        Assert.Equal("9:Ended", Frame());
        w.Step(0.016f);
        Assert.Equal(0, input.touchCount);
    }

    [Fact]
    public void Whole_finger_lists_lift_the_missing_fingers()
    {
        var w = TestWorld.New();
        var input = w.Input;
        input.SetTouches(new[] { new Touch { fingerId = 0, position = new Vector2(1, 1) }, new Touch { fingerId = 1, position = new Vector2(2, 2) } });
        w.Step(0.016f);
        // Finger 0 is left out of this list, and that alone counts as its lift: it must be
        // reported as Ended.
        input.SetTouches(new[] { new Touch { fingerId = 1, position = new Vector2(2, 2), phase = TouchPhase.Stationary } });
        w.Step(0.016f);
        Assert.Equal(TouchPhase.Ended, input.Touches.Single(t => t.fingerId == 0).phase);
        Assert.Equal(TouchPhase.Stationary, input.Touches.Single(t => t.fingerId == 1).phase);
    }
}
