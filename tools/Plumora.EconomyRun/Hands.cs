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
/// at the pace of a quick player; game time counts the frames played (breaks aside). Taps on the
/// board come at most <see cref="TapsPerSecond"/> a second.
/// </summary>
public sealed class Hands(GameHarness h, float frameTime)
{
    public const float TapsPerSecond = 3f;
    // A carried bird glides over this many frames, then is held still for two before it is let go.
    const int DragFrames = 6;
    static readonly string[] TopBar = { "Level_Panel", "Coin_Panel", "Per_Sec_Panel" };
    static readonly string[] BottomBar = { "Egg_Filling_Ui_Object_Parent", "Bird_Shop_Button", "Upgrades_Button", "Auto_Merger_Obj" };

    double lastTapAt = double.NegativeInfinity;

    public GameHarness H => h;
    public float FrameTime => frameTime;
    long frames;

    /// <summary>Seconds of play so far, breaks not counted.</summary>
    public double PlaySeconds => frames * (double)frameTime;

    public void Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / frameTime - 1e-4f));
        Frames(frames);
    }

    public void Frames(int n)
    {
        h.Step(n, frameTime);
        frames += n;
    }

    public bool MayTap => PlaySeconds - lastTapAt >= 1 / TapsPerSecond - 1e-6;

    /// <summary>A tap on the board (egg or bird): waits for the tap rhythm first.</summary>
    public void TapBoard(Vector3 world)
    {
        if (!MayTap) Wait((float)(lastTapAt + 1 / TapsPerSecond - PlaySeconds));
        lastTapAt = PlaySeconds;
        Click(h.WorldToScreen(world));
    }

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
        for (int i = 1; i <= DragFrames; i++)
        {
            input.SetMousePosition(h.WorldToScreen(Vector3.Lerp(from, to, i / (float)DragFrames)));
            Frames(1);
        }
        Frames(2);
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

    /// <summary>Scrolls the tree with the arrow keys until the point is in reach; false when it cannot be brought there.</summary>
    public bool BringIntoReach(Vector3 world, Func<Vector3>? follow = null)
    {
        for (int i = 0; i < 10; i++)
        {
            var point = follow?.Invoke() ?? world;
            if (InReach(point)) return true;
            var at = h.WorldToScreen(point);
            var (bottom, top) = ClearBand();
            if (at.X <= 0 || at.X >= h.World.ScreenSize.X) return false;
            Key(at.Y >= top ? KeyCode.UpArrow : KeyCode.DownArrow);
        }
        return InReach(follow?.Invoke() ?? world);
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
