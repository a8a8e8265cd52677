using System.Collections;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Game.economy;

namespace Plumora.Game.board;

/// <summary>
/// Turns the scroll control's position into the tree's height and glides the tree there. Scroll
/// value 0 shows the top of the tree, the largest value seen shows its bottom.
/// </summary>
public sealed class BackGround_Movement : GameBehaviour
{
    [SceneStatic] public static BackGround_Movement? instance;

    public bool Allow_Movement = true;
    public float UpLimitY, DownLimitY;
    /// <summary>The scroll control's moving content; its anchored y is the scroll value.</summary>
    public RectTransform? Slider_Movement;
    public Transform? Layouts_Movement;
    public Transform? Layout_Movement_Arena_2;
    public Transform? Arena_2_Environement;
    /// <summary>The tree whose floors the scroll shows now (the arena switch sets it); this tree when unset.</summary>
    public Transform? Tree_In_View;
    public GameObject? Slider;
    public GameObject? Blocker;
    public float Slider_Down_Position;
    public Vector3 Movement;
    public float smoothTime = 0.3f;
    public Vector3 velocity;
    public float dragSpeed = 1;
    public Vector3 lastMousePos;

    Keys? K => Keys.instance;

    protected override void Awake()
    {
        instance = this;
        Allow_Movement = true;
        Blocker?.SetActive(true);
    }

    protected override void Start() => StartCoroutine(LateStartRoutine());

    IEnumerator LateStartRoutine()
    {
        yield return new WaitForSeconds(0.05f);
        Late_Start();
    }

    public void SetAllowMovement(bool value) => Allow_Movement = value;

    float ScrollValue => Slider_Movement?.anchoredPosition.Y ?? 0f;

    /// <summary>The tree's height for a scroll value.</summary>
    public float HeightFor(float s)
    {
        float t = Slider_Down_Position > 0 ? Math.Clamp(s / Slider_Down_Position, 0f, 1f) : 1f;
        return UpLimitY + (DownLimitY - UpLimitY) * t;
    }

    public void Late_Start()
    {
        Slider_Down_Position = ScrollValue;
        var p = transform.position;
        transform.position = new Vector3(p.X, HeightFor(ScrollValue), p.Z);
        Movement = transform.position;
        velocity = Vector3.Zero;
        MoveFollowers();
        Blocker?.SetActive(false);
        Ctx.Prefs.SetFloat(K?.Slider_Down_Value_Name ?? "Slider_Down_Value", Slider_Down_Position);
    }

    void MoveFollowers()
    {
        if (Arena_2_Environement != null) Arena_2_Environement.localPosition = transform.localPosition;
        if (Layouts_Movement != null)
        {
            Layouts_Movement.position = Movement;
            if (Layout_Movement_Arena_2 != null) Layout_Movement_Arena_2.localPosition = Layouts_Movement.localPosition;
        }
    }

    // The switch counts once it is in force (the scroll hint has been shown); before that the slider behaves as with it off.
    static bool TwoFingerOption => ui.Setting_Manager.Two_Finger_Scrolling;

    protected override void Update()
    {
        if (Allow_Movement)
        {
            if (!TwoFingerOption && Slider != null && !Slider.activeSelf) Slider.SetActive(true);
            float s = ScrollValue;
            if (s > Slider_Down_Position) Slider_Down_Position = s;
            var p = transform.position;
            var target = new Vector3(p.X, HeightFor(s), p.Z);
            var next = Smoothing.SmoothDamp(p, target, ref velocity, smoothTime, Time.deltaTime);
            transform.position = new Vector3(p.X, next.Y, p.Z);
            eggs.Quick_Tap.instance?.Hand_Off();
        }
        else if (!TwoFingerOption && Slider != null && Slider.activeSelf) Slider.SetActive(false);
        // The signs and the second tree keep to the tree even while something else moves it
        // (the tutorial's rise and fall).
        Movement = transform.position;
        MoveFollowers();

        if (ui.UI_Manager.Instance is { } hud && Input.GetMouseButtonDown(0) && !hud.UI_Warning())
            ui.Tutorial_Manager.instance?.On_Tree_Press();
    }
}
