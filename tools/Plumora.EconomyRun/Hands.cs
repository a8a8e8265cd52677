using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.birds;
using Plumora.Game.play;
using Plumora.Testing;

namespace Plumora.EconomyRun;

/// <summary>
/// The bot's hands on the real game: every move is a press, drag, release or key on the harness,
/// at the pace of a quick player; play time counts the frames played (breaks aside). The game's
/// time stands still while an ad is on screen, so those frames count as watching instead. Taps on
/// the board come at most <see cref="TapsPerSecond"/> a second.
/// </summary>
public sealed class Hands(GameHarness h, float frameTime)
{
    public const float TapsPerSecond = 3f;
    // A carried bird glides to its target in this time, then is held still a moment before it is let go.
    const float Glide_Seconds = 0.3f, Hold_Seconds = 0.1f;
    static readonly string[] TopBar = { "Level_Panel", "Coin_Panel", "Per_Sec_Panel" };
    static readonly string[] BottomBar = { "Egg_Filling_Ui_Object_Parent", "Bird_Shop_Button", "Upgrades_Button", "Auto_Merger_Obj" };

    double lastTapAt = double.NegativeInfinity;

    public GameHarness H => h;
    public float FrameTime => frameTime;
    long frames, adFrames;

    /// <summary>Seconds of play so far, breaks and ads not counted.</summary>
    public double PlaySeconds => frames * (double)frameTime;

    /// <summary>Seconds spent with an ad on screen, while the game's time stood still.</summary>
    public double WatchSeconds => adFrames * (double)frameTime;

    public void Wait(float seconds) => Frames(FramesFor(seconds));

    int FramesFor(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / frameTime - 1e-4f));

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            bool ad = h.AdOnScreen != null;
            h.Step(1, frameTime);
            if (ad) adFrames++;
            else frames++;
        }
    }

    public bool MayTap => PlaySeconds - lastTapAt >= 1 / TapsPerSecond - 1e-6;

    /// <summary>A tap on the board (egg or bird): waits for the tap rhythm first.</summary>
    public void TapBoard(Vector3 world)
    {
        WaitForTap();
        lastTapAt = PlaySeconds;
        Click(h.WorldToScreen(world));
    }

    /// <summary>Waits until the tap rhythm allows the next tap on the board.</summary>
    public void WaitForTap()
    {
        if (!MayTap) Wait((float)(lastTapAt + 1 / TapsPerSecond - PlaySeconds));
    }

    /// <summary>Whether a press at this point of the world would reach <paramref name="target"/> first: no UI in the way, nothing drawn above it.</summary>
    public bool Reaches(Vector3 world, GameObject target)
    {
        var at = h.WorldToScreen(world);
        if (h.World.Events.RaycastUI(at) is { passThrough: false }) return false;
        return h.World.Events.RaycastWorld(at)?.gameObject == target;
    }

    /// <summary>What a press at this point of the world would reach first, for notes.</summary>
    public string Under(Vector3 world)
    {
        var at = h.WorldToScreen(world);
        if (h.World.Events.RaycastUI(at) is { passThrough: false } ui) return $"the UI '{ui.gameObject.name}'";
        var hit = h.World.Events.RaycastWorld(at)?.transform;
        return hit == null ? "nothing" : $"'{hit.name}' of '{hit.parent?.name}' in '{hit.parent?.parent?.name}'";
    }

    /// <summary>What a press on the middle of a UI element would reach first, for notes.</summary>
    public string UnderUI(RectTransform ui)
        => h.World.Events.RaycastUI(PlayBoard.CentreOf(ui)) is { } hit ? $"'{hit.gameObject.name}' of '{hit.transform.parent?.name}'" : "nothing";

    public void Click(Vector2 screen)
    {
        h.World.Input.SetMousePosition(screen);
        h.World.Input.SetMouseButton(0, true);
        Frames(1);
        h.World.Input.SetMouseButton(0, false);
        Frames(1);
    }

    public void Tap(RectTransform ui) => Click(PlayBoard.CentreOf(ui));

    public void Key(KeyCode key)
    {
        h.World.Input.SetKey(key, true);
        Frames(1);
        h.World.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>Carries a bird onto another nest the way a quick finger does: press, glide, hold, let go.</summary>
    public void Carry(Bird bird, GameObject toNest)
    {
        var from = PlayBoard.BodyOf(bird);
        var to = PlayBoard.DropOver(toNest);
        var input = h.World.Input;
        input.SetMousePosition(h.WorldToScreen(from));
        input.SetMouseButton(0, true);
        Frames(1);
        int glide = FramesFor(Glide_Seconds);
        for (int i = 1; i <= glide; i++)
        {
            input.SetMousePosition(h.WorldToScreen(Vector3.Lerp(from, to, i / (float)glide)));
            Frames(1);
        }
        Frames(FramesFor(Hold_Seconds));
        input.SetMouseButton(0, false);
        Frames(1);
    }

    /// <summary>Whether a point of the world is on the screen between the HUD's bars, where a finger can reach it.</summary>
    public bool InReach(Vector3 world)
    {
        var at = h.WorldToScreen(world);
        var (bottom, top) = ClearBand();
        return at.X > 0 && at.X < h.World.ScreenSize.X && at.Y > bottom && at.Y < top;
    }

    /// <summary>
    /// Scrolls the tree until every point is in reach, letting the view glide to each stop first;
    /// false when they cannot all be brought there. The points are read afresh each time, as birds
    /// bob and eggs fall.
    /// </summary>
    public bool BringIntoReach(params Func<Vector3>[] points) => BringIntoReach(points, []);

    /// <summary>
    /// As <see cref="BringIntoReach(Func{Vector3}[])"/> for a carry: the <paramref name="presses"/>
    /// must lie between the HUD's bars, where a finger can pick something up, while the
    /// <paramref name="drops"/> need only be on the screen, as a bird let go under a bar still
    /// lands in the nest below it. The arrow keys go a floor a press and no floor's stop shows
    /// two floors at once, so the last stretch is rolled with the wheel. A view that holds them
    /// all is looked for first: when there is none, nothing is scrolled.
    /// </summary>
    public bool BringIntoReach(Func<Vector3>[] presses, Func<Vector3>[] drops)
    {
        float pixelsPerNotch = Default_Pixels_Per_Notch;
        for (int move = 0; ; move++)
        {
            if (Shift_Into_Reach(presses, drops) is not { } window) return false;
            var (low, high) = window;
            if (low <= 0 && 0 <= high) return true;
            if (move >= Most_Scroll_Moves) return false;
            // The nearest shift that does, aimed at the window's middle when it is narrow.
            float shift = low > 0 ? Math.Min(low + Reach_Margin, (low + high) / 2) : Math.Max(high - Reach_Margin, (low + high) / 2);
            float before = h.WorldToScreen(presses[0]()).Y;
            if (Math.Abs(shift) > h.World.ScreenSize.Y / 2) Key(shift < 0 ? KeyCode.UpArrow : KeyCode.DownArrow);
            else Roll(-shift / pixelsPerNotch);
            Settle(presses[0]);
            float moved = h.WorldToScreen(presses[0]()).Y - before;
            // At the end of the tree the view moves no further.
            if (Math.Abs(moved) < 0.5f) return false;
            if (Math.Abs(shift) > h.World.ScreenSize.Y / 2) continue;
            if (moved * shift < 0) wheelSign = -wheelSign;
            pixelsPerNotch = Math.Max(1, Math.Abs(moved) * pixelsPerNotch / Math.Abs(shift));
        }
    }

    /// <summary>Whether some view of the tree holds every point where it must be, scrolled or not.</summary>
    public bool Reachable(Func<Vector3>[] presses, Func<Vector3>[] drops) => Shift_Into_Reach(presses, drops) != null;

    // The range of upward screen shifts that would put every press between the bars and every drop
    // on the screen; null when the range is empty or a point is off the screen's width.
    (float low, float high)? Shift_Into_Reach(Func<Vector3>[] presses, Func<Vector3>[] drops)
    {
        var (bottom, top) = ClearBand();
        float low = float.NegativeInfinity, high = float.PositiveInfinity;
        foreach (var (points, from, to) in new[] { (presses, bottom, top), (drops, 0f, h.World.ScreenSize.Y) })
            foreach (var point in points)
            {
                var at = h.WorldToScreen(point());
                if (at.X <= 0 || at.X >= h.World.ScreenSize.X) return null;
                low = Math.Max(low, from + 1 - at.Y);
                high = Math.Min(high, to - 1 - at.Y);
            }
        return low <= high ? (low, high) : null;
    }

    // A notch of the wheel moves the tree about this far until a first roll has shown it.
    const float Default_Pixels_Per_Notch = 100;
    // Which way a roll up moves the tree, as the first roll showed it.
    float wheelSign = 1;
    const float Reach_Margin = 20;
    const int Most_Scroll_Moves = 12;

    /// <summary>Rolls the wheel over the middle of the screen, by a part of a notch as a touchpad does; positive rolls up.</summary>
    void Roll(float notches)
    {
        var (bottom, top) = ClearBand();
        h.World.Input.SetMousePosition(new Vector2(h.World.ScreenSize.X / 2, (bottom + top) / 2));
        h.World.Input.AddScroll(new Vector2(0, wheelSign * Math.Clamp(notches, -3f, 3f)));
        Frames(1);
    }

    /// <summary>Waits (up to 2 s) until the view has stopped gliding, seen on where a point shows.</summary>
    void Settle(Func<Vector3> point)
    {
        var last = h.WorldToScreen(point());
        for (int i = 0; i < FramesFor(2f); i++)
        {
            Frames(1);
            var now = h.WorldToScreen(point());
            if (Vector2.Distance(now, last) < 0.5f) return;
            last = now;
        }
    }

    (float bottom, float top) ClearBand()
    {
        float bottom = 0, top = h.World.ScreenSize.Y;
        foreach (var (low, high) in Rects(BottomBar)) bottom = Math.Max(bottom, high);
        foreach (var (low, high) in Rects(TopBar)) top = Math.Min(top, low);
        return (bottom, top);
    }

    IEnumerable<(float low, float high)> Rects(string[] names)
    {
        foreach (var name in names)
        {
            if (h.World.Find(name) is not { activeInHierarchy: true } go || go.transform is not RectTransform rt) continue;
            var c = new Vector3[4];
            rt.GetWorldCorners(c);
            yield return (c[0].Y, c[2].Y);
        }
    }

    // ---- reading the UI ----

    /// <summary>The active object named so, anywhere in the scene.</summary>
    public GameObject? Active(string name) => h.World.Find(name) is { activeInHierarchy: true } go ? go : null;

    /// <summary>The first active object named so below <paramref name="root"/>.</summary>
    public static GameObject? ActiveBelow(GameObject root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>())
            if (t.gameObject.name == name && t.gameObject.activeInHierarchy) return t.gameObject;
        return null;
    }

    /// <summary>The first active, interactable button at or below <paramref name="root"/>.</summary>
    public static Button? ButtonAt(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Button>())
            if (b.gameObject.activeInHierarchy && b.interactable) return b;
        return null;
    }

    /// <summary>Taps a button of the UI; false when it has no place on the screen.</summary>
    public bool Press(Button button)
    {
        if (button.transform is not RectTransform rt) return false;
        Tap(rt);
        return true;
    }
}
