using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The switch between the two trees: once a merge makes a bird of the separator breed the HUD
/// offers a button to the other tree; a switch flashes the splash, slides the view sideways,
/// puts the scroll back at the bottom and tunes the scrolling for that tree. The tree in view is
/// kept in "Current_Arena" and shown again at start.
/// </summary>
public sealed class Next_Arena_Handler : GameBehaviour
{
    [SceneStatic] public static Next_Arena_Handler? instance;

    /// <summary>What slides to the tree in view: the camera's rig, so a shake of the camera itself stays local.</summary>
    public Transform? cam;
    public float Arena_1_X_Value = 0f, Arena_2_X_Value = 100f;
    /// <summary>Seconds the view takes to slide to the other tree.</summary>
    public float Speed = 1f;
    /// <summary>The tree scroll's moving content (its anchored y is the scroll value).</summary>
    public RectTransform? Scroll;
    /// <summary>World pieces that belong to the view rather than to a tree; slides with the camera.</summary>
    public GameObject? Dialog_Screen;
    public BackGround_Movement? B_M;
    public ScrollRect? S_R;
    public Routine? C;
    /// <summary>The trees the scroll shows in arena 1 and arena 2 (where the key steps and the follow look for floors).</summary>
    public Transform? Arena_1_Tree, Arena_2_Tree;

    public const float Splash_Fade = 0.25f;
    public const float Deceleration = 0.135f;
    public const float Arena_1_Up_Limit = -70f, Arena_2_Up_Limit = -35f;
    public const float Arena_1_Smooth_Time = 0.05f, Arena_2_Smooth_Time = 0.1f;

    Tweener? pulse;
    bool started;

    Keys? K => Keys.instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (K == null) return;
        Check_Current_Arena();
        Arena_2_Unlock();
        started = true;
    }

    /// <summary>The arena the view shows or is sliding to.</summary>
    public int Arena_In_View { get; private set; } = 1;

    /// <summary>True while the switch offers itself with a pulse (it appeared by a merge and has not been used yet).</summary>
    public bool Pulsing => pulse != null;

    /// <summary>Places the view in the stored arena.</summary>
    public void Check_Current_Arena()
    {
        if (K == null) return;
        int arena = K.Get_Current_Arena() == 2 ? 2 : 1;
        Slide_To(arena);
        Show_Buttons(arena);
        Tune_Scroll(arena);
    }

    /// <summary>
    /// Shows the switch once a bird of the separator breed has been made; never hides it again.
    /// The highest breed counts as well as the last merge's, so a later merge of lower birds does
    /// not take the switch away at the next start (and strand the player on the second tree).
    /// </summary>
    public bool Arena_2_Unlock()
    {
        if (K == null) return false;
        int separator = K.Arena_2_Separator_Bird_Value;
        if (K.Get_Minimum_Creature_Till_Now() < separator && K.Get_Current_Hightest_Creature() < separator) return false;
        var parent = UI_Manager.Instance?.Arena_Parent;
        if (parent != null && !parent.activeSelf)
        {
            parent.SetActive(true);
            // Appearing at a merge (not at start): the button asks to be noticed until it is used.
            if (started) Start_Pulse();
        }
        return true;
    }

    public void Arena_2_Shift() => Shift(2);

    public void Arena_1_Shift() => Shift(1);

    void Shift(int arena)
    {
        var hud = UI_Manager.Instance;
        if (hud == null) return;
        Stop_Pulse();
        float x = arena == 2 ? Arena_2_X_Value : Arena_1_X_Value;
        if (hud.Next_Arena_Splash is { } splash)
        {
            World.Tweens.Kill(splash);
            splash.color = splash.color.WithAlpha(0f);
            splash.gameObject.SetActive(true);
            // Over the whole HUD, the buttons built after it included.
            splash.transform.SetAsLastSibling();
            splash.DOFade(1f, Splash_Fade).SetEase(Ease.Linear).OnComplete(() =>
            {
                splash.DOFade(0f, Splash_Fade).SetEase(Ease.Linear).OnComplete(() => splash.gameObject.SetActive(false));
                Move_Cam(x);
                Move_Dialog(x);
            });
        }
        else
        {
            Move_Cam(x);
            Move_Dialog(x);
        }
        Arena_In_View = arena;
        if (K != null)
        {
            MoveScroll(Ctx.Prefs.GetFloat(K.Slider_Down_Value_Name, 0f));
            K.Set_Current_Arena(arena);
        }
        Show_Buttons(arena);
        Tune_Scroll(arena);
    }

    void Slide_To(int arena)
    {
        float x = arena == 2 ? Arena_2_X_Value : Arena_1_X_Value;
        Arena_In_View = arena;
        Move_Cam(x);
        Move_Dialog(x);
    }

    void Show_Buttons(int arena)
    {
        var hud = UI_Manager.Instance;
        hud?.Arena_1_Btn?.SetActive(arena == 2);
        hud?.Arena_2_Btn?.SetActive(arena == 1);
    }

    void Tune_Scroll(int arena)
    {
        if (B_M != null)
        {
            B_M.UpLimitY = arena == 2 ? Arena_2_Up_Limit : Arena_1_Up_Limit;
            B_M.smoothTime = arena == 2 ? Arena_2_Smooth_Time : Arena_1_Smooth_Time;
            B_M.Tree_In_View = arena == 2 ? Arena_2_Tree : Arena_1_Tree;
        }
        if (C != null) StopCoroutine(C);
        C = null;
        if (arena == 2)
        {
            // A fling under way when the tree changes would carry the new tree off its bottom.
            if (S_R != null) S_R.decelerationRate = 0f;
            C = StartCoroutine(Delay(1f));
        }
        else if (S_R != null) S_R.decelerationRate = Deceleration;
    }

    public void Move_Cam(float Val) => Slide(cam, Val);

    public void Move_Dialog(float Val) => Slide(Dialog_Screen?.transform, Val);

    void Slide(Transform? t, float x)
    {
        if (t == null) return;
        World.Tweens.Kill(t);
        t.DOLocalMoveX(x, Speed).SetEase(Ease.Linear);
    }

    public void MoveScroll(float val)
    {
        if (Scroll == null) return;
        S_R?.StopMovement();
        Scroll.anchoredPosition = new System.Numerics.Vector2(Scroll.anchoredPosition.X, val);
    }

    public IEnumerator Delay(float time)
    {
        yield return new WaitForSeconds(time);
        if (S_R != null) S_R.decelerationRate = Deceleration;
        C = null;
    }

    /// <summary>Called when a bird jumps to the floor <paramref name="Tree"/>; the view stays where the player put it.</summary>
    public void JumpToMyArena(GameObject bird, Transform Tree) { }

    void Start_Pulse()
    {
        var button = UI_Manager.Instance?.Arena_2_Btn?.transform;
        if (button == null || pulse != null) return;
        pulse = button.DOScale(1.15f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    void Stop_Pulse()
    {
        if (pulse == null) return;
        pulse.Kill();
        pulse = null;
        if (UI_Manager.Instance?.Arena_2_Btn?.transform is { } button) button.localScale = System.Numerics.Vector3.One;
    }
}
