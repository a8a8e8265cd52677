/*
 * Turns pointer and trigger events on a bird into calls on its Drag_Sprite and Bird. OnMouseDown
 * opens a drag, OnMouseDrag forwards to DragIt, the trigger callbacks keep Trigger_Obj up to date,
 * and OnMouseUp passes it to Action or starts GoHome. With a mouse the tap is counted on the
 * press; with a finger Update counts it on the lift. The press and
 * Start_Check_Mergering_Hand_Animation also move the tutorial on to its merging hint.
 */
using System.Collections;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.ui;

namespace Plumora.Game.birds;

/// <summary>
/// The bird's body under the pointer: a press picks the bird up and counts as a tap, a drag
/// carries it, hovering over a nest records the drop target, a release drops it or sends it
/// home, and a finger lifted over the bird is a quick tap.
/// </summary>
public sealed class Personal_Trigger_Enter : GameBehaviour
{
    public Drag_Sprite? MyParent;
    public Bird? My_Bird;
    public Game_Controller? G_C;

    Routine? wingReset;
    Collider2D? ownCollider;
    // Looked up on use: the template adds the collider after this component.
    Collider2D? own => ownCollider ??= GetComponent<Collider2D>();

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        G_C = Game_Controller.instance;
    }

    protected override void Start() => Start_Check_Mergering_Hand_Animation();

    public void My_Reset() => StartCoroutine(LateHandCheck());

    IEnumerator LateHandCheck()
    {
        yield return new WaitForSeconds(2f);
        Start_Check_Mergering_Hand_Animation();
    }

    float Now => Time.time;

    // ---- pointer ----

    protected override void OnMouseDown()
    {
        if (MyParent == null || My_Bird == null) return;
        var tutorialManager = Tutorial_Manager.instance;
        if (tutorialManager != null && My_Bird.Hand != null && My_Bird.Hand.activeSelf) tutorialManager.Current_active_Bird_Hand = false;
        BackGround_Movement.instance?.SetAllowMovement(false);
        // Centre of the 5-pixel dead zone in DragIt; with two or more fingers down the earlier
        // point stays.
        if (Input.touchCount == 1) MyParent.lastMousePos = new Vector3(Input.GetTouch(0).position, 0);
        else if (Input.touchCount == 0) MyParent.lastMousePos = Input.mousePosition;
        MyParent.Bird_Touch = true;
        My_Bird.Bird_Touch = true;
        // Holds off a drop until OnMouseUp: Action returns while Drop is false, and Merge_Trriger
        // joins no bird whose Drop is false.
        MyParent.Drop = false;
        // Mouse only; a finger's income is paid in Update when it lifts, so paying here too would
        // count one tap twice.
        if (Input.touchCount == 0 && !(UI_Manager.Instance?.UI_Warning() ?? false))
            My_Bird.Quick_Tab_Income(Now, 0.2f, 0.18f, 0.16f, 0.14f);
        // Every press on a bird buzzes, a finger's too; the finger's tap buzzes again when it lifts.
        My_Vibration.VibrateIt(1);
        Tutorial_On_Press();
        My_Bird.Wings_Animation_Speed = 2.6f;
        UI_Manager.Instance?.Egg_Filling_Ui_Object_Parent?.SetActive(true);
        if (Quick_Tap.instance is { } quick && quick.Hand != null && quick.Hand.activeSelf && K.Get_Tree_Floor_Lock_Status(1) != 0)
            quick.Hand.SetActive(false);
    }

    void Tutorial_On_Press()
    {
        var t = K.Get_Tutorial_Properties();
        t.Finished = true;
        // The bird hand asks for a tap on a bird; a tap on its neighbour does it just as well.
        var hinted = My_Bird!.Tutorial_Status ? My_Bird : Tutorial_Manager.instance?.Bird_With_Hand_Up();
        if (hinted == null || t.Currently_Showing_merging_hand_Appearance) return;
        Ctx.Log.Info("Tutorial Status Done" + t.howmany_times);
        t.Currently_Showing_Bird_Animation = false;
        t.Currently_Showing_Egg_Animation = false;
        if (hinted.Hand != null && hinted.Hand.activeSelf && Tutorial_Manager.instance is { } tutorial) tutorial.Current_active_Bird_Hand = false;
        hinted.Hand?.SetActive(false);
        hinted.Tutorial_Status = false;
        t.howmany_times++;
        t.Finished = true;
        My_Game_Analytics.instance?.Tutorial(1);
        if (t.show_merging_hand_Appearance)
        {
            // The hint came due while this bird's hand was up; that hand is done now.
            if (t.bird_hand_appearance > 1 && t.egg_hand_appearance > 1 && Start_Merging_Hint(t))
            {
                My_Game_Analytics.instance?.Tutorial(2);
                K.Set_Tutorial_Properties(t);
            }
            return;
        }
        // Starts the hint when both hands have appeared exactly twice. If it can't start,
        // Start_Merging_Hint has still marked it as due and the save below keeps that, so a later
        // press or check tries again with the looser test for more than one.
        if (t.bird_hand_appearance == 2 && t.egg_hand_appearance == 2 && !t.Currently_Showing_merging_hand_Appearance)
        {
            if (Start_Merging_Hint(t)) My_Game_Analytics.instance?.Tutorial(2);
        }
        K.Set_Tutorial_Properties(t);
    }

    /// <summary>
    /// The merging hint is due; it shows on this bird's floor unless another hand is up, and
    /// counts as showing only once it does. Returns whether it started.
    /// </summary>
    bool Start_Merging_Hint(Tutorial_Properties t)
    {
        t.show_merging_hand_Appearance = true;
        t.Finished = true;
        if (Tutorial_Manager.instance?.Merge_Hand != null || FloorOfBird() is not { } floor) return false;
        // Set before the search and taken back if that finds nothing, so the floor isn't left in
        // its hint state with no hint showing.
        floor.My_Merging_Hand_Animation_Status = true;
        if (!floor.Find_Birds_To_Show_Hand_Animation())
        {
            floor.My_Merging_Hand_Animation_Status = false;
            return false;
        }
        t.Currently_Showing_merging_hand_Appearance = true;
        t.Drag = true;
        return true;
    }

    /// <summary>
    /// Goes from bird to nest to floor, two parents up. Null for a bird outside a nest, in which
    /// case no hint starts.
    /// </summary>
    Nest_Manager? FloorOfBird() => My_Bird?.transform.parent?.parent?.gameObject.GetComponent<Nest_Manager>();

    protected override void OnMouseDrag()
    {
        if (MyParent == null) return;
        MyParent.Drop = false;
        if (MyParent.Bird_Touch) MyParent.DragIt();
    }

    protected override void OnMouseUp()
    {
        if (MyParent == null || My_Bird == null) return;
        MyParent.Bird_Touch = false;
        BackGround_Movement.instance?.SetAllowMovement(true);
        MyParent.Drop = true;
        // Drop has to be true by now, or Action would ignore the release. Without a recorded nest
        // only the label is rewritten.
        if (MyParent.Trigger_Obj != null) MyParent.Action(MyParent.Trigger_Obj);
        else MyParent.Late_Number_Assign(0f);
        // Action has left its answer in these flags: on an empty nest triggerAllow is true and the
        // bird stays, while on an egg or its own nest all four are false and it flies home.
        if (!MyParent.merge && !MyParent.double_parking_allow && !MyParent.Parking_allow && !MyParent.triggerAllow)
            StartCoroutine(GoHome());
        // Cleared only after the test above has used them, so the next drag starts without this
        // one's answer.
        MyParent.triggerAllow = MyParent.Parking_allow = MyParent.double_parking_allow = MyParent.merge = MyParent.IEnter = false;
        MyParent.SortaOrderNormal();
        if (Input.touchCount == 0) My_Bird.lastTime = Now;
        Restart_Wing_Reset();
    }

    IEnumerator GoHome()
    {
        yield return new WaitForSeconds(0.1f);
        var drag = MyParent!;
        drag.Return_Home_Animation = true;
        var flight = Birds_Movement_Synchronizer.instance?.Birds_Movement_Animation_Speed ?? 0.15f;
        // Runs beside any flight already under way (a merge the auto merger started must still land).
        drag.transform.DOLocalMove(drag.Bird_Nest_Sit_Position, flight).SetEase(Ease.Linear).OnComplete(() =>
        {
            drag.Return_Home_Animation = false;
            // Action may have set this false; if it stayed so, DragIt would refuse to move the
            // bird after its return.
            drag.Animation_in_Progress = true;
        });
    }

    void Restart_Wing_Reset()
    {
        // The one-second wait starts anew with each tap: taps at 0 and 0.6 seconds slow the wings
        // at 1.6, not at 1.0.
        if (wingReset != null) StopCoroutine(wingReset);
        wingReset = StartCoroutine(Speed(1f, 1f));
    }

    public IEnumerator Speed(float val, float time)
    {
        yield return new WaitForSeconds(time);
        if (My_Bird != null) My_Bird.Wings_Animation_Speed = val;
        wingReset = null;
    }

    // ---- nests under the carried bird ----

    bool Is_Drop_Target(GameObject other)
    {
        if (other.tag != "Nest") return false;
        if (other.transform.parent?.gameObject.GetComponent<Nest_Manager>() == null) return false;
        return !MyParent!.My_Own_Child_Check(other.transform);
    }

    /// <summary>
    /// Repeats while an overlap lasts, so among several nests the one reported last is the target.
    /// A collider that is no target clears triggerAllow but leaves Trigger_Obj as it was.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (MyParent == null) return;
        if (Is_Drop_Target(other.gameObject))
        {
            MyParent.IEnter = true;
            MyParent.triggerAllow = true;
            MyParent.Trigger_Obj = other.gameObject;
        }
        else MyParent.triggerAllow = false;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (MyParent == null) return;
        var go = other.gameObject;
        if (go.tag != "Nest" || MyParent.My_Own_Child_Check(go.transform)) return;
        MyParent.IEnter = false;
        MyParent.triggerAllow = false;
        MyParent.Disconnect = false;
        // A neighbouring nest still under the bird is recorded again by its next stay callback.
        MyParent.Trigger_Obj = null;
    }

    // ---- every frame ----

    protected override void Update()
    {
        var root = transform.parent;
        // Trigger handlers test the tag of the object they touch, so the body has to follow when
        // its bird is retagged.
        if (root != null && gameObject.tag != root.gameObject.tag) gameObject.tag = root.gameObject.tag;
        if (Input.GetMouseButtonUp(0)) BackGround_Movement.instance?.SetAllowMovement(true);
        if (Input.touchCount > 0 && My_Bird != null && Lifted_On_Me() && !(UI_Manager.Instance?.UI_Warning() ?? false))
        {
            // Called before lastTime is renewed below, so the previous tap's time is still in
            // place. Several fingers lifted in one frame are paid once.
            My_Bird.Quick_Tab_Income(Now, 0.2f, 0.18f, 0.16f, 0.14f);
            for (int i = 0; i < Input.touchCount; i++)
            {
                var touch = Input.GetTouch(i);
                if (touch.phase == TouchPhase.Ended && Hits(touch.position)) My_Bird.lastTime = Now;
            }
            My_Vibration.VibrateIt(1);
            Quick_Tap.instance?.Hand_Off();
            My_Bird.Wings_Animation_Speed = 2.6f;
            Restart_Wing_Reset();
        }
    }

    bool Lifted_On_Me()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Ended || !Hits(touch.position)) continue;
            // The first lifted finger found over the bird ends the search, and its index is kept
            // on the bird.
            My_Bird!.My_Touch_Input = i;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Compares with the one collider OverlapPoint returns, so where colliders overlap the tap
    /// counts only if this bird's is the one reported. False without a camera or collider.
    /// </summary>
    bool Hits(Vector2 screen)
    {
        var cam = G_C?.cam ?? Engine.Rendering.Camera.FindMain(World);
        if (cam == null || own == null) return false;
        var p = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return World.Physics.OverlapPoint(new Vector2(p.X, p.Y)) == own;
    }

    /// <summary>Starts the merging hint when the tutorial has reached it.</summary>
    public void Start_Check_Mergering_Hand_Animation()
    {
        var t = K.Get_Tutorial_Properties();
        if (!t.show_merging_hand_Appearance) return;
        if (t.bird_hand_appearance > 1 && t.egg_hand_appearance > 1 && Start_Merging_Hint(t))
            My_Game_Analytics.instance?.Tutorial(2);
        K.Set_Tutorial_Properties(t);
    }
}
