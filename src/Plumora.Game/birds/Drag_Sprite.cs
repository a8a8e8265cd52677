/*
 * Carries a bird with the pointer and settles what its release means. Personal_Trigger_Enter calls
 * DragIt while the bird is held and Action when it is let go over a nest; Action hands over to
 * Merge for an equal breed or to Place for an empty nest or a swap. A merge runs through
 * merge_animation, whose landing callbacks raise the breed and call Settle_New_Breed, which may
 * call Jump_To_Next_Floor. The boolean fields tie these steps together: some block a new pick-up
 * while the bird is busy, others tell the release handler whether the bird still has to be sent
 * home.
 */
using System.Collections;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.ui;

namespace Plumora.Game.birds;

/// <summary>
/// What lets a bird be picked up, carried and dropped: merge, park, swap or home on release; the
/// flags that keep it out of play while it moves or merges; the drawing order of its parts; and
/// the merge itself with the jump to the breed's floor.
/// </summary>
public sealed class Drag_Sprite : GameBehaviour
{
    /// <summary>
    /// The press clears it and the release sets it; Action ignores a drop while it is false and
    /// clears it again, so one release is handled once.
    /// </summary>
    public bool Drop = true;
    public bool Drag = true;
    /// <summary>
    /// Outcome of a release. Personal_Trigger_Enter reads these four after Action, sends the bird
    /// home only when all are false, and then clears them.
    /// </summary>
    public bool Parking_allow, double_parking_allow, merge, triggerAllow;
    public bool Merge_Animation, Return_Home_Animation, Disconnect, automerging;
    /// <summary>
    /// True means the bird is at rest and may be dragged. Action sets it false, and the callback at
    /// the end of a flight sets it true again.
    /// </summary>
    public bool Animation_in_Progress = true;
    /// <summary>
    /// Set on both birds of a merge through SetBusy; DragIt refuses to move a bird while it is
    /// true.
    /// </summary>
    public bool Something_in_Progress;
    public GameObject? Trigger_Obj;
    public Vector3 My_Position;
    public Vector3 lastMousePos;
    /// <summary>
    /// The seat, as a local position inside a nest. Flights end here, and being relative to the
    /// parent it stays valid after a change of nest.
    /// </summary>
    public Vector3 Bird_Nest_Sit_Position;
    public bool IEnter;
    public bool Bird_Touch;
    public int My_Breed_Order;
    /// <summary>
    /// SmoothDamp keeps its running speed here between frames; My_Reset zeroes it so that a reused
    /// bird doesn't start with old momentum.
    /// </summary>
    public Vector3 velocity;
    public Bird? My_Bird;
    public Game_Controller? G_C;
    public Camera? cam;
    public BackGround_Movement? B_M;
    public Birds_Movement_Synchronizer? B_M_S;
    public float Speed = 1;
    public Transform? Sprite_;
    public float Birds_Movement_Animation_Speed = 0.15f;

    /// <summary>
    /// The instances read here are null if those components wake later, which is why FlightTime,
    /// JumpTime, Cam and the merge code look them up again when needed.
    /// </summary>
    protected override void Awake()
    {
        Something_in_Progress = Bird_Touch = Disconnect = Parking_allow = double_parking_allow = false;
        merge = Merge_Animation = Return_Home_Animation = triggerAllow = IEnter = false;
        Animation_in_Progress = true;
        G_C = Game_Controller.instance;
        B_M = BackGround_Movement.instance;
        B_M_S = Birds_Movement_Synchronizer.instance;
        My_Bird = GetComponent<Bird>();
        My_Position = transform.localPosition;
        cam = G_C?.cam;
    }

    public void My_Reset()
    {
        Trigger_Obj = null;
        transform.SetParent(null, false);
        Drop = Drag = true;
        Parking_allow = double_parking_allow = merge = triggerAllow = false;
        Merge_Animation = Return_Home_Animation = Disconnect = automerging = false;
        Animation_in_Progress = true;
        Something_in_Progress = IEnter = Bird_Touch = false;
        velocity = Vector3.Zero;
        My_Position = transform.localPosition;
        if (transform.childCount > 2) Birds_Breed.Particle_On_Off(transform.GetChild(2).gameObject, false);
    }

    float FlightTime => (B_M_S ?? Birds_Movement_Synchronizer.instance)?.Birds_Movement_Animation_Speed ?? Birds_Movement_Animation_Speed;
    float JumpTime => (B_M_S ?? Birds_Movement_Synchronizer.instance)?.Birds_Next_Next_Shift_Animation ?? 0.5f;
    Camera? Cam => cam ??= G_C?.cam ?? Camera.FindMain(World);

    // ---- carrying ----

    /// <summary>One frame of a drag: follow the pointer once it has left the 5-pixel dead zone.</summary>
    public void DragIt()
    {
        if (!Drag || !Animation_in_Progress || Something_in_Progress) return;
        try
        {
            Vector2 pointer;
            if (Input.touchCount == 1) pointer = Input.GetTouch(0).position;
            else if (Input.touchCount == 0) pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            else return;
            // Measured from the point of the press, which DragIt doesn't update. Pressed at
            // (100,100), a pointer at (103,104) is exactly 5 pixels away and leaves the bird
            // still; (104,104) is about 5.7 away and moves it.
            if (Vector2.Distance(pointer, new Vector2(lastMousePos.X, lastMousePos.Y)) <= 5f) return;
            var camera = Cam;
            if (camera == null) return;
            var target = camera.ScreenToWorldPoint(new Vector3(pointer, 12f));
            transform.position = Smoothing.SmoothDamp(transform.position, target, ref velocity, 0.05f, Time.deltaTime);
            SortaOrderMax();
        }
        catch (Exception e)
        {
            Ctx.Log.Error($"Dragging '{name}' failed; the frame is skipped.", e);
        }
    }

    /// <summary>The bird was let go over the nest <paramref name="other"/>.</summary>
    public void Action(GameObject other)
    {
        if (!Drop || automerging) return;
        Animation_in_Progress = false;
        Drop = false;
        Something_in_Progress = false;
        var target = other.transform;
        // A nest whose birds started merging after it was hovered is no target any more.
        if (other.tag != "Nest") return;
        // Own nest, egg or parcel: Place will find no seat and leave triggerAllow false, which
        // makes the release send the bird home.
        if (My_Own_Child_Check(target))
        {
            merge = false;
            Disconnect = false;
        }
        else
        {
            var resident = LastBirdIn(target);
            if (resident != null && resident.id != My_Bird!.id)
            {
                // Lets Place swap the two: breed 3 dropped on breed 5 trades nests, while 3 on 3
                // takes the merge branch below.
                double_parking_allow = true;
                merge = false;
                Disconnect = false;
            }
            else if (resident != null)
            {
                // Tells the release handler that Merge deals with both birds, so that it starts no
                // flight home.
                merge = true;
                Merge(target);
                return;
            }
        }
        Place(target);
    }

    /// <summary>
    /// Searches from the last child backwards, so with several birds in a nest the last in child
    /// order decides; null when the nest holds no bird.
    /// </summary>
    static Bird? LastBirdIn(Transform nest)
    {
        for (int i = nest.childCount - 1; i >= 0; i--)
        {
            var c = nest.GetChild(i).gameObject;
            if (c.tag == "Bird") return c.GetComponent<Bird>();
        }
        return null;
    }

    /// <summary>
    /// Merges the carried bird into the nest's own one, which survives. If the floor above has no
    /// room for the resulting breed, it shows the dialog and flies both back instead.
    /// </summary>
    void Merge(Transform target)
    {
        var ownNest = transform.parent;
        if (ownNest == null || target.childCount == 0 || ownNest.childCount == 0) return;
        var bird1 = target.GetChild(0).gameObject;
        var bird2 = ownNest.GetChild(0).gameObject;
        // Both are locked before the space check. A refused merge unlocks them when MoveToPlace
        // lands; an accepted one unlocks the survivor in Finish_Merge or Jump_To_Next_Floor.
        SetBusy(bird1, true);
        SetBusy(bird2, true);
        var floor = target.parent?.gameObject.GetComponent<Nest_Manager>();
        // Asked before anything is reparented: the check finds the floor through bird1's parents,
        // and a refusal must leave both nests as they were.
        if (floor != null && !floor.Last_Nest && Merging_Full_Early_Check(bird1, bird2))
        {
            UI_Manager.Instance?.Not_Enough_Space_Dialog?.SetActive(true);
            var d1 = bird1.GetComponent<Drag_Sprite>()!;
            var d2 = bird2.GetComponent<Drag_Sprite>()!;
            d1.MoveToPlace(d1.Bird_Nest_Sit_Position, bird1);
            d2.MoveToPlace(d2.Bird_Nest_Sit_Position, bird2);
            return;
        }
        if (ownNest.gameObject.GetComponent<Nest_Info>() is { } ownInfo) ownInfo.Is_Empty = true;
        bird2.transform.SetParent(target, true);
        merge_animation(bird1, bird2, 0f);
        if (Tutorial_Manager.instance is { } tutorial) tutorial.Current_Merge_Bird_Hand = false;
    }

    static void SetBusy(GameObject bird, bool value)
    {
        if (bird.GetComponent<Drag_Sprite>() is { } d) d.Something_in_Progress = value;
    }

    void Place(Transform target)
    {
        var ownNest = transform.parent;
        if (target.childCount == 0)
        {
            if (ownNest?.gameObject.GetComponent<Nest_Info>() is { } ownInfo) ownInfo.Is_Empty = true;
            triggerAllow = true;
            transform.SetParent(target, true);
            My_Bird!.Nest = target.gameObject;
            MoveToPlace(Bird_Nest_Sit_Position, gameObject);
            if (target.gameObject.GetComponent<Nest_Info>() is { } info) info.Is_Empty = false;
            Parking_allow = false;
        }
        else if (double_parking_allow && ownNest != null)
        {
            triggerAllow = true;
            var resident = target.GetChild(0);
            transform.SetParent(target, true);
            transform.SetAsLastSibling();
            resident.SetParent(ownNest, true);
            My_Bird!.Nest = target.gameObject;
            if (resident.gameObject.GetComponent<Bird>() is { } other) other.Nest = ownNest.gameObject;
            if (target.gameObject.GetComponent<Nest_Info>() is { } a) a.Is_Empty = false;
            if (ownNest.gameObject.GetComponent<Nest_Info>() is { } b) b.Is_Empty = false;
            // In nests holding one child each, child 0 of the target is now the carried bird and
            // child 0 of the old nest is the former resident. Breed 3 from nest A dropped on breed
            // 5 in nest B leaves 5 in A and 3 in B, with both nests still occupied.
            FlyHome(target.GetChild(0).gameObject);
            FlyHome(ownNest.GetChild(0).gameObject);
            double_parking_allow = false;
        }
        // Nowhere to sit (its own nest, an egg, a parcel): the release sends it home, or it
        // would hang where it was let go, out of reach of another pick-up.
        else triggerAllow = false;
    }

    /// <summary>
    /// The seat comes from the flying bird's own Drag_Sprite, but the landing callback restores
    /// Animation_in_Progress on this component, the carried bird's.
    /// </summary>
    void FlyHome(GameObject bird)
    {
        if (bird.GetComponent<Drag_Sprite>() is { } d) MoveToPlace(d.Bird_Nest_Sit_Position, bird);
    }

    public void MoveToPlace(Vector3 newPlace, GameObject obj) => MoveToPlace(newPlace, obj, FlightTime);

    /// <summary>
    /// Animation_Speed is a duration in seconds, so a larger value is slower. A tween already on
    /// the transform is killed first, or two flights would pull at the same position.
    /// </summary>
    public void MoveToPlace(Vector3 newPlace, GameObject obj, float Animation_Speed)
    {
        try
        {
            World.Tweens.Kill(obj.transform);
            obj.transform.DOLocalMove(newPlace, Animation_Speed).SetEase(Ease.Linear).OnComplete(() =>
            {
                Animation_in_Progress = true;
                Disconnect = false;
                SetBusy(obj, false);
                obj.transform.localScale = Vector3.One;
            });
            if (gameObject.activeInHierarchy) Late_Number_Assign(0f);
        }
        catch (Exception e)
        {
            Ctx.Log.Error($"Moving '{obj.name}' failed.", e);
        }
    }

    public void Animation_in_Progress_Decider(bool value) => Animation_in_Progress = value;

    /// <summary>After <paramref name="Time"/> seconds, writes this bird's breed on its nest's label.</summary>
    public void Late_Number_Assign(float Time) => StartCoroutine(LateNumber(Time));

    IEnumerator LateNumber(float time)
    {
        yield return new WaitForSeconds(time);
        Late_Number_Assign_function();
    }

    /// <summary>
    /// Reads the parent at the moment of the call, so it has to run after the bird has been put
    /// into its new nest.
    /// </summary>
    public void Late_Number_Assign_function()
    {
        if (transform.parent?.gameObject.GetComponent<Nest_Info>() is { } info && My_Bird != null)
            info.My_Text_On_Off(true, My_Bird.id);
    }

    public void Particle_On_Off(GameObject Particle, bool value) => Birds_Breed.Particle_On_Off(Particle, value);

    public IEnumerator Particle_On_Off_IEnumertor(GameObject Particle, bool value, float time)
    {
        yield return new WaitForSeconds(time);
        Particle_On_Off(Particle, value);
    }

    /// <summary>Saves the board (bound by scene controls, if any).</summary>
    public void Saving_Data() => Save_Values.instance?.Saving_Data_Birds();

    // ---- the merge ----

    /// <summary>
    /// Joins <paramref name="bird1"/> (which survives as the next breed) and <paramref name="bird2"/>
    /// (which goes back to the pool); both fly to bird1's nest over <paramref name="Child_Animation_Speed"/> seconds.
    /// </summary>
    public void merge_animation(GameObject bird1, GameObject bird2, float Child_Animation_Speed)
    {
        var handler = New_Bird_Dialog_Box_Handler.instance;
        if (handler != null) { handler.bird1 = null; handler.Nest_M = null; }
        var k = Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
        var b1 = bird1.GetComponent<Bird>()!;
        var b2 = bird2.GetComponent<Bird>()!;
        var d1 = bird1.GetComponent<Drag_Sprite>()!;
        var d2 = bird2.GetComponent<Drag_Sprite>()!;

        var tutorial = k.Get_Tutorial_Properties();
        if (tutorial.show_merging_hand_Appearance)
        {
            b1.Hand?.SetActive(false);
            b2.Hand?.SetActive(false);
            Tutorial_Manager.instance?.Merge_Hint_Done();
            tutorial.show_merging_hand_Appearance = false;
            tutorial.Currently_Showing_merging_hand_Appearance = false;
            if (My_Bird?.Nest?.transform.parent?.gameObject.GetComponent<Nest_Manager>() is { } hintFloor)
                hintFloor.My_Merging_Hand_Animation_Status = false;
            k.Set_Tutorial_Properties(tutorial);
        }

        var nest = bird1.transform.parent!;
        // While tagged Un the nest fails the Nest test in Action and in Is_Drop_Target, so no
        // third bird can be dropped on it; the landing callbacks put the tag back.
        nest.gameObject.tag = "Un";
        (G_C ?? Game_Controller.instance)?.Increase_Level();
        string bird1Name = bird1.name;
        Merge_Animation = true;
        bool dialogOpened = false;
        float speed = Synchronizer.Speed;
        // Game speed shortens the flight: 0.3 seconds at speed 2 becomes 0.15. A drop passes 0 and
        // stays at 0.
        float flight = Child_Animation_Speed / speed;

        World.Tweens.Kill(bird1.transform);
        World.Tweens.Kill(bird2.transform);
        bird1.transform.DOLocalMove(d1.Bird_Nest_Sit_Position, flight).SetEase(Ease.Linear).OnComplete(() =>
        {
            bird1.transform.localScale = Vector3.One;
            var sparkle = bird1.transform.childCount > 2 ? bird1.transform.GetChild(2).gameObject : null;
            if (sparkle != null) Particle_On_Off(sparkle, true);
            bird1.transform.localPosition = d1.Bird_Nest_Sit_Position;

            // The catalog calls below take the id less one: two birds of id 3 give newId 4, and
            // both Display_Bird and the income formula receive 3.
            int newId = b1.id + 1;
            b1.id = newId;
            k.Set_Minimum_Creature_Till_Now(newId);
            progression.Next_Arena_Handler.instance?.Arena_2_Unlock();
            // Only a breed above the record so far is presented; a known breed leaves dialogOpened
            // false and settles without waiting for a dialog.
            if (k.Get_Current_Hightest_Creature() < newId)
            {
                k.Set_Current_Hightest_Creature(newId);
                Birds_Breed.instance?.Display_Bird(newId - 1);
                // Past the catalog no dialog opens, so nothing waits for one to close.
                dialogOpened = newId - 1 < (Birds_Breed.instance?.Get_Total_Birds_Length() ?? 0);
                My_Game_Analytics.instance?.Interaction(newId);
            }
            // Kept because income is overwritten next, while the old amount is still needed to
            // take both parents' share off the total: parents earning 10 each pass 20 to
            // MinUs_Income.
            var oldIncome = b1.income;
            b1.income = Birds_Breed.instance?.Bird_Formula_Income(oldIncome, newId - 1) ?? oldIncome;
            Nest_Lock_System.instance?.Unlock_Assign(newId);
            b1.Per_Sec_Info();
            Per_Sec_Icnome_Handler.instance?.MinUs_Income(b2.income + oldIncome);
            UI_Manager.Instance?.Exclamation_Adjustment();
            d1.Late_Number_Assign_function();
            // The survivor runs the sparkle's end: the carried bird is back in the pool by then.
            if (sparkle != null) d1.StartCoroutine(d1.Particle_On_Off_IEnumertor(sparkle, false, 0.5f / speed));
            bird1.transform.localPosition = d1.Bird_Nest_Sit_Position;
            Settle_New_Breed(bird1, bird2, nest, dialogOpened);
            Restore_Game.instance?.Check_Restore();
        });
        bird2.transform.DOLocalMove(d2.Bird_Nest_Sit_Position, flight).SetEase(Ease.Linear).OnComplete(() =>
        {
            bird2.transform.localScale = Vector3.One;
            bird2.transform.localPosition = d2.Bird_Nest_Sit_Position;
            // With equal names bird2 is taken for the survivor, which must not go back to the
            // pool.
            if (bird2.name == bird1Name) return;
            Merge_Animation = false;
            Disconnect = false;
            automerging = false;
            Animation_in_Progress = true;
            nest.gameObject.tag = "Nest";
            if (b1.Hand != null) b1.Hand.transform.SetParent(bird1.transform.GetChild(1), true);
            d1.Late_Number_Assign_function();
            var pool = Object_Dynamic_Creation_Handler.instance;
            if (pool != null) ObjectPool.Return(pool.transform, bird2);
            UI_Manager.Instance?.Egg_Full_Image_Check();
        });

        var sound = (G_C ?? Game_Controller.instance)?.Merging_Sound;
        if (sound != null && sound.enabled) sound.Play();
        (G_C ?? Game_Controller.instance)?.Animation_Hand?.SetActive(false);
        My_Vibration.VibrateIt(1);
    }

    /// <summary>The merged bird takes its new look and, if its breed lives on another floor, goes there.</summary>
    void Settle_New_Breed(GameObject bird1, GameObject bird2, Transform nest, bool dialogOpened)
    {
        var b1 = bird1.GetComponent<Bird>()!;
        var k = Keys.instance!;
        (G_C?.Get_Bird_Breed_Convertor() ?? Bird_Breed_convertor.instance)?.Convert_Bird_Int(b1.id, bird1);
        merge = false;
        Merge_Animation = false;
        Birds_Breed.instance?.Next_Breed_Convertion(b1.id - 1, bird1);
        var home = b1.My_Original_Nest_Manager_Place;
        nest.gameObject.tag = "Nest";
        if (home == null || home.Last_Nest || !home.Within_Range(b1.id))
        {
            Finish_Merge(bird1, bird2, nest);
            return;
        }
        int homeIndex = home.Nest_Manager_Breed_id - 1;
        // A stored 1 means the first arrival on this floor is already recorded. The merge is then
        // finished at once, and the bird moves on only if its present floor's range doesn't cover
        // the new id.
        if (k.Get_Jump_Next_Floor(homeIndex) == 1)
        {
            Finish_Merge(bird1, bird2, nest);
            var current = nest.parent?.gameObject.GetComponent<Nest_Manager>();
            if (current != null && current.Within_Range(b1.id)) return;
        }
        else
        {
            k.Set_Jump_Next_Floor(1, homeIndex);
            if (dialogOpened && New_Bird_Dialog_Box_Handler.instance is { } handler)
            {
                // The jump is left to the dialog: bird and floor are handed over, and the method
                // ends without Finish_Merge, so the survivor's busy mark isn't cleared here.
                handler.bird1 = b1;
                handler.Nest_M = home;
                return;
            }
        }
        // Without a free nest the bird remains where it is, and its flags have to be released here
        // because no flight will do it.
        if (!Jump_To_Next_Floor(home, home.transform, bird1)) Finish_Merge(bird1, bird2, nest);
    }

    /// <summary>
    /// Releases what a merge locks: this component's flags, both birds' busy marks and the nest's
    /// tag. It only sets fixed values, so a second call changes nothing.
    /// </summary>
    void Finish_Merge(GameObject bird1, GameObject bird2, Transform nest)
    {
        Disconnect = false;
        automerging = false;
        Animation_in_Progress = true;
        nest.gameObject.tag = "Nest";
        SetBusy(bird1, false);
        SetBusy(bird2, false);
    }

    /// <summary>Sends <paramref name="bird1"/> to a free nest of the floor <paramref name="N_M"/>; false when no nest was free.</summary>
    public bool Jump_To_Next_Floor(Nest_Manager N_M, Transform That_One, GameObject bird1)
    {
        try
        {
            progression.Next_Arena_Handler.instance?.JumpToMyArena(bird1, N_M.transform);
            int r = N_M.Generate_Egg_Decider_Number_Particular(That_One);
            // -2 is the answer for no free nest. Other results are used as a child index of
            // That_One, and the Is_Empty test below still has to confirm that nest.
            if (r == -2) return false;
            var target = That_One.GetChild(r);
            if (target.gameObject.GetComponent<Nest_Info>() is not { Is_Empty: true } targetInfo) return false;
            var b1 = bird1.GetComponent<Bird>()!;
            var d1 = bird1.GetComponent<Drag_Sprite>()!;
            // Must precede SetParent: afterwards the parent is the new nest, and the old one would
            // stay marked as occupied.
            if (bird1.transform.parent?.gameObject.GetComponent<Nest_Info>() is { } oldInfo) oldInfo.Is_Empty = true;
            bird1.transform.SetParent(target, true);
            b1.Nest = target.gameObject;
            targetInfo.Is_Empty = false;
            World.Tweens.Kill(bird1.transform);
            // At speed 2 a jump time of 0.5 seconds lasts 0.25. Landing frees both this component
            // and the survivor's, which differ when the carried bird ran the merge.
            bird1.transform.DOLocalMove(d1.Bird_Nest_Sit_Position, JumpTime / Synchronizer.Speed).SetEase(Ease.Linear).OnComplete(() =>
            {
                Animation_in_Progress = true;
                Disconnect = false;
                d1.Something_in_Progress = false;
                bird1.transform.localScale = Vector3.One;
            });
            d1.Late_Number_Assign_function();
            d1.Something_in_Progress = false;
            // The floor may be out of view: show the player where the bird went.
            Tree_Follow.instance?.Show_Floor(That_One);
            return true;
        }
        catch (Exception e)
        {
            Ctx.Log.Error($"Sending '{bird1.name}' up to floor {N_M.Nest_Manager_Breed_id} failed.", e);
            return false;
        }
    }

    public void Set_My_Position() => My_Position = transform.localPosition;
    public void Set_My_Position(Vector3 position) => My_Position = position;

    /// <summary>True when the nest's first child is this bird, an egg or a gift parcel: such a nest is no drop target.</summary>
    public bool My_Own_Child_Check(Transform obj)
    {
        if (obj.childCount == 0) return false;
        var first = obj.GetChild(0).gameObject;
        // Identity is tested by object name, so birds need distinct names, or another resident
        // would be taken for this bird.
        return first.name == gameObject.name || first.tag is "Egg_Parent" or "Gift_Parent";
    }

    /// <summary>
    /// True when merging <paramref name="bird1"/> would make a breed that belongs on the floor
    /// above while that floor (not the top one) has no empty nest.
    /// </summary>
    public bool Merging_Full_Early_Check(GameObject bird1, GameObject bird2)
    {
        var b = bird1.GetComponent<Bird>();
        var floor = bird1.transform.parent?.parent?.gameObject.GetComponent<Nest_Manager>();
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (b == null || floor == null || floors == null) return false;
        // Floor ids count from 1, so an id used as an index gives the floor above: floor 2 reads
        // floors[2], the third entry. A top floor's id equals the array length and ends the check.
        int above = floor.Nest_Manager_Breed_id;
        if (above >= floors.Length) return false;
        var next = floors[above].GetComponent<Nest_Manager>();
        if (next == null) return false;
        int floorCount = Keys.instance?.Get_Total_Tree_Floor() ?? floors.Length;
        return next.Nest_Manager_Breed_id != floorCount && next.Within_Range(b.id + 1) && !next.Check_Space_Availibility();
    }

    // ---- drawing order: o = My_Breed_Order ----

    /// <summary>While carried: above every settled bird.</summary>
    public void SortaOrderMax()
    {
        // For a bird of order 3 the parts get 24 and the eyes 32, against 3 and 4 once it is
        // settled.
        SetOrders(8 * My_Breed_Order, 8 * My_Breed_Order + 8);
        if (My_Bird?.Hand_Renderer is { } hand) hand.enabled = false;
    }

    public void SortaOrderNormal()
    {
        SetOrders(My_Breed_Order, My_Breed_Order + 1);
        if (My_Bird?.Hand_Renderer is { } hand) hand.enabled = true;
    }

    public void SortaOrderOne() => SortaOrderNormal();

    /// <summary>
    /// Relies on a fixed hierarchy: child 1 of the bird has at least four children, and the third
    /// of them gets eyeOrder. A changed layout needs a matching change here; a part without a
    /// SpriteRenderer is skipped by Set.
    /// </summary>
    void SetOrders(int order, int eyeOrder)
    {
        var body = transform.GetChild(1);
        Set(body, order);
        Set(body.GetChild(0).GetChild(0), order);
        Set(body.GetChild(1).GetChild(0), order);
        Set(body.GetChild(2), eyeOrder);
        Set(body.GetChild(3).GetChild(0), order);
    }

    static void Set(Transform t, int order)
    {
        if (t.gameObject.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = order;
    }
}
