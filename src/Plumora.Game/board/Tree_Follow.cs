using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Tweening;
using Plumora.Game.economy;

namespace Plumora.Game.board;

/// <summary>
/// Shows where a bird went when it flies to a floor out of view: the tree glides to that floor
/// (the slider with it). A player who is carrying a bird or scrolling keeps the tree; the glide
/// waits for them a moment and is given up after <see cref="Wait_Limit"/> seconds.
/// </summary>
public sealed class Tree_Follow : GameBehaviour
{
    [SceneStatic] public static Tree_Follow? instance;

    public Tree_Scroll_Control? Scroll;
    public BackGround_Movement? B_M;
    /// <summary>Seconds the scroll takes to reach the floor (the tree then settles behind it).</summary>
    public float Glide_Time = 0.6f;
    /// <summary>The player counts as scrolling this long after the tree last moved under their hand.</summary>
    public float Quiet_Time = 1f;
    public float Wait_Limit = 2f;

    float? waiting;
    float waitingSince;
    float lastScrolled = float.NegativeInfinity;
    float lastPosition;
    Tweener? glide;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (Scroll != null) lastPosition = Scroll.Position;
    }

    /// <summary>A bird is on its way to <paramref name="floor"/>: show that floor when the player lets the tree be.</summary>
    public void Show_Floor(Transform floor)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (Scroll == null || B_M == null || floors == null) return;
        if (Floor_Stops.Of(B_M, floor, floors) is not { } stop) return;
        if (Math.Abs(stop - Scroll.Position) < 0.005f && glide == null) return;
        waiting = stop;
        waitingSince = Time.time;
    }

    bool Player_Holds_Tree => B_M == null || !B_M.Allow_Movement || World.Tweens.IsTweening(B_M.transform);

    bool Player_Scrolls()
    {
        if (Input.mouseScrollDelta != System.Numerics.Vector2.Zero) return true;
        return Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.PageUp)
            || Input.GetKeyDown(KeyCode.PageDown) || Input.GetKeyDown(KeyCode.Home) || Input.GetKeyDown(KeyCode.End);
    }

    protected override void Update()
    {
        if (Scroll == null) return;
        bool pressed = Input.GetMouseButton(0) || Input.touchCount > 0;
        if (Player_Scrolls()) lastScrolled = Time.time;
        if (glide != null && (Player_Scrolls() || Player_Holds_Tree || Input.GetMouseButtonDown(0) || Input.touchCount > 0))
            Stop_Glide();
        if (waiting is not { } stop) return;
        if (Time.time - waitingSince > Wait_Limit) { waiting = null; return; }
        if (pressed || Player_Holds_Tree || Time.time - lastScrolled < Quiet_Time) return;
        waiting = null;
        Stop_Glide();
        Scroll.Area?.StopMovement();
        glide = World.Tweens.To(() => Scroll.Position, v => Scroll.Position = v, stop, Glide_Time)
            .SetEase(Ease.InOutSine).OnComplete(() => glide = null);
    }

    void Stop_Glide()
    {
        glide?.Kill();
        glide = null;
    }

    protected override void LateUpdate()
    {
        if (Scroll == null) return;
        float now = Scroll.Position;
        // The tree moved and not by the glide: the player scrolled it (a drag, the slider, the fling after).
        if (glide == null && Math.Abs(now - lastPosition) > 1e-4f) lastScrolled = Time.time;
        lastPosition = now;
    }
}
