/*
 * Keeps parallel per-breed arrays of sprites, positions and sizes, and uses them to dress pooled
 * birds on the board and the two figures of the new-bird dialog. Awake sorts the arrays into
 * display order once, and lookups after that use the sorted index. Create_Bird takes a bird from
 * the pool, fills in its data and hands it to Next_Breed_Convertion, which sets sprites, sorting,
 * collider and home floor. A bird's id starts at 1 while the arrays start at 0, so id 1 wears
 * entry 0. Display_Bird works on dialog images instead and swaps the breed when its tweens end.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>
/// The breed catalog and the bird factory: dresses a bird as a breed, makes birds from the pool,
/// works out incomes, finds a breed's floor and plays the new-bird dialog.
/// </summary>
public sealed class Birds_Breed : GameBehaviour
{
    [SceneStatic] public static Birds_Breed? instance;
    /// <summary>Running number in bird object names; unique for the whole run.</summary>
    [RunStatic] public static int nameStart;

    /// <summary>
    /// For each display slot, the 1-based number of the scene entry that goes there. It must hold
    /// each number from 1 to the breed count exactly once, or ReShuffling throws.
    /// </summary>
    public int[] Order_ = Array.Empty<int>();
    /// <summary>
    /// The length of this array is the number of breeds. The arrays that ReShuffling reorders with
    /// it share its index, so a breed added here needs an entry at the same place in each of them.
    /// </summary>
    public Sprite?[] Birds_Bodies = Array.Empty<Sprite?>();
    public Sprite?[] Left_Wings = Array.Empty<Sprite?>();
    public Sprite?[] Right_Wings = Array.Empty<Sprite?>();
    public Sprite?[] Eyes = Array.Empty<Sprite?>();
    public Sprite?[] Tails = Array.Empty<Sprite?>();
    public Vector3[] Left_Wing_Positions = Array.Empty<Vector3>();
    public Vector3[] Right_Wing_Positions = Array.Empty<Vector3>();
    public Vector3[] Eyes_Positions = Array.Empty<Vector3>();
    public Vector3[] Tail_Positions = Array.Empty<Vector3>();
    public Vector3[] Body_Sizes = Array.Empty<Vector3>();
    public Vector2[] Bird_Sizes = Array.Empty<Vector2>();
    public string[] Bird_Names = Array.Empty<string>();
    /// <summary>
    /// True makes the dressing methods set the breed's eye to alpha 0, false to alpha 1.
    /// </summary>
    public bool[] Bird_Transpiring = Array.Empty<bool>();
    public Vector3[] Left_Wing_Pivot = Array.Empty<Vector3>();
    public Vector3[] Right_Wing_Pivot = Array.Empty<Vector3>();

    public Object_Dynamic_Creation_Handler? Object_Dynamic_Creation_Handler_I;
    /// <summary>
    /// Local position a new bird takes under its nest.
    /// </summary>
    public Vector3 Bird_Child_Position;
    public Game_Controller? G_C;
    /// <summary>
    /// Sorting order for the next bird to be dressed; it grows by one with each dressing and starts
    /// again at 11 in Awake.
    /// </summary>
    public int StoringNumber;

    // The two figures of the new-bird dialog (figure 1 without suffix).
    public Image? Body, Body2, Left_Arm, Left_Arm2, Right_Arm, Right_Arm2, Tail, Tail2, Eye, Eye2;
    public Image? Particle_Sprite;
    public Text? Bird_Name;

    /// <summary>Where the dialog's figures start and meet, local to their layer.</summary>
    public static readonly Vector3 FigureOneStart = new(1.5f, 1f, 0f), FigureTwoStart = new(-1.5f, 1f, 0f), FiguresMeet = new(0f, 1f, 0f);

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    public int Get_Total_Birds_Length() => Birds_Bodies.Length;

    protected override void Awake()
    {
        instance = this;
        StoringNumber = 11;
        // The controller sets its static in its own Awake, which may not have run yet, so the
        // scene is searched as a fallback.
        G_C = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
        // Must run once for each loaded catalog: a second pass would permute the sorted entries
        // again and put a second number before each name.
        ReShuffling();
    }

    /// <summary>Puts the scene's breed entries into display order and numbers their names.</summary>
    public void ReShuffling()
    {
        int n = Birds_Bodies.Length;
        // Checked before anything is written, so a bad order leaves the arrays as they were.
        if (Order_.Length != n || !IsPermutation(Order_))
            throw new InvalidOperationException($"The breed order must be a permutation of 1..{n}.");
        // The loop writes into the arrays it reorders, so it reads from copies. With order 3, 1,
        // 2, slot 0 is overwritten first, yet slot 1 still needs the old entry 0.
        var bodies = (Sprite?[])Birds_Bodies.Clone();
        var left = (Sprite?[])Left_Wings.Clone();
        var right = (Sprite?[])Right_Wings.Clone();
        var eyes = (Sprite?[])Eyes.Clone();
        var tails = (Sprite?[])Tails.Clone();
        var lwp = (Vector3[])Left_Wing_Positions.Clone();
        var rwp = (Vector3[])Right_Wing_Positions.Clone();
        var ep = (Vector3[])Eyes_Positions.Clone();
        var tp = (Vector3[])Tail_Positions.Clone();
        var bs = (Vector3[])Body_Sizes.Clone();
        var tr = (bool[])Bird_Transpiring.Clone();
        var names = (string[])Bird_Names.Clone();
        var sizes = (Vector2[])Bird_Sizes.Clone();
        for (int k = 0; k < n; k++)
        {
            // Turns the 1-based number into an index. With order 3, 1, 2, slot 0 takes old entry 2
            // and its name becomes "1. " followed by that entry's name.
            int j = Order_[k] - 1;
            Birds_Bodies[k] = bodies[j];
            Left_Wings[k] = left[j];
            Right_Wings[k] = right[j];
            Eyes[k] = eyes[j];
            Tails[k] = tails[j];
            Left_Wing_Positions[k] = lwp[j];
            Right_Wing_Positions[k] = rwp[j];
            Eyes_Positions[k] = ep[j];
            Tail_Positions[k] = tp[j];
            Body_Sizes[k] = bs[j];
            Bird_Transpiring[k] = tr[j];
            Bird_Sizes[k] = sizes[j];
            Bird_Names[k] = (k + 1).ToString(CultureInfo.InvariantCulture) + ". " + names[j];
        }
    }

    /// <summary>
    /// As many values as slots, each in range and none repeated, leaves no number out, so no
    /// separate check for missing ones is needed.
    /// </summary>
    static bool IsPermutation(int[] order)
    {
        var seen = new bool[order.Length];
        foreach (var v in order)
        {
            // The range tests come first because they keep the index into seen valid.
            if (v < 1 || v > order.Length || seen[v - 1]) return false;
            seen[v - 1] = true;
        }
        return true;
    }

    // ---- birds ----

    public GameObject Create_Bird(int Breed_Index, Money Incomee, int next_manager_id, Transform Nest)
    {
        Ctx.Log.Info("bird creation");
        var pool = Object_Dynamic_Creation_Handler_I ?? Object_Dynamic_Creation_Handler.instance
            ?? throw new InvalidOperationException("The bird pool is missing from the scene.");
        var go = pool.Get_Bird();
        go.SetActive(true);
        var bird = go.GetComponent<Bird>() ?? throw new InvalidOperationException($"'{go.name}' is not a bird.");
        // A pooled bird may carry state from earlier use, so the resets come before the new id,
        // income and nest are written.
        bird.My_Reset();
        go.GetComponent<Drag_Sprite>()?.My_Reset();
        BodyOf(go).gameObject.GetComponent<Personal_Trigger_Enter>()?.My_Reset();
        go.name = "Bird" + nameStart.ToString(CultureInfo.InvariantCulture);
        nameStart++;
        go.transform.SetParent(Nest, false);
        go.transform.SetAsFirstSibling();
        go.transform.localPosition = Bird_Child_Position;
        bird.Nest = Nest.gameObject;
        // Set before the dressing below, which reads the id for the drag sorting and for the
        // bird's floor.
        bird.id = Breed_Index;
        bird.income = Incomee;
        bird.Time_Manager = K.Get_Income_Rate_Bird(Breed_Index);
        // Every bird placed on the board counts in the income per second, not only a copy's first.
        bird.Per_Sec_Info();
        if (Nest.gameObject.GetComponent<Nest_Info>() is { } info) info.Is_Empty = false;
        (G_C?.Get_Bird_Breed_Convertor() ?? Bird_Breed_convertor.instance)?.Convert_Bird_Int(Breed_Index, go);
        // From 1-based id to array index: a bird with id 5 wears entry 4.
        Next_Breed_Convertion(Breed_Index - 1, go);
        ui.Tutorial_Manager.instance?.Bird_Tutorial_Check(bird);
        if (bird.Hand_Renderer != null && bird.id > 1) bird.Hand_Renderer.enabled = false;
        return go;
    }

    /// <summary>
    /// Relies on the prefab's child order: the body is the bird's second child. Under it come left
    /// wing, right wing, eye and tail holder, and the wing and tail sprites sit one level deeper.
    /// </summary>
    static Transform BodyOf(GameObject bird) => bird.transform.GetChild(1);

    /// <summary>Dresses bird <paramref name="b"/> as the breed at index <paramref name="type"/>.</summary>
    public void Next_Breed_Convertion(int type, GameObject b)
    {
        // An index outside the catalog falls to the nearest end: -1 dresses as entry 0, and one
        // past the end as the last breed. The catalog must not be empty, since the clamp throws
        // when its upper bound is below its lower one.
        type = Math.Clamp(type, 0, Birds_Bodies.Length - 1);
        var body = BodyOf(b);
        var bodyRenderer = body.gameObject.GetComponent<SpriteRenderer>()!;
        var leftWing = body.GetChild(0).GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;
        var rightWing = body.GetChild(1).GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;
        var eye = body.GetChild(2).gameObject.GetComponent<SpriteRenderer>()!;
        var tailHolder = body.GetChild(3);
        var tail = tailHolder.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;

        bodyRenderer.sprite = Birds_Bodies[type];
        leftWing.sprite = Left_Wings[type];
        rightWing.sprite = Right_Wings[type];
        eye.sprite = Eyes[type];
        tail.sprite = Tails[type];
        body.localScale = Body_Sizes[type];
        // A tween still running on the eye would overwrite the alpha set next.
        World.Tweens.Kill(eye);
        eye.color = eye.color.WithAlpha(Bird_Transpiring[type] ? 0f : 1f);
        Bird_Position_Adjustment(type, leftWing.transform, rightWing.transform, eye.transform, tailHolder);

        // Body, wings and tail share one order and the eye sits one above, so it is drawn over the
        // body. The first bird after Awake gets 11 with its eye at 12, the next 12 and 13.
        bodyRenderer.sortingOrder = leftWing.sortingOrder = rightWing.sortingOrder = tail.sortingOrder = StoringNumber;
        eye.sortingOrder = StoringNumber + 1;
        var bird = b.GetComponent<Bird>()!;
        if (b.GetComponent<Drag_Sprite>() is { } drag)
        {
            drag.My_Breed_Order = StoringNumber;
            if (bird.id == 1) drag.SortaOrderOne(); else drag.SortaOrderNormal();
        }
        StoringNumber++;

        // A bird that was dressed before already has its collider; it is reused and only resized
        // for the breed.
        var capsule = body.gameObject.GetComponent<CapsuleCollider2D>() ?? body.gameObject.AddComponent<CapsuleCollider2D>();
        capsule.isTrigger = true;
        capsule.direction = CapsuleDirection2D.Horizontal;
        capsule.size = Bird_Sizes[type];

        // Follows the bird's id, not the type argument, so a caller that changes the breed must
        // set the id first.
        bird.My_Original_Nest_Manager_Place = Finding_Appropriate_Tree(bird);
    }

    /// <summary>
    /// Does not clamp the index; callers pass one that is already in range. For the tail they pass
    /// its holder, not the sprite's own transform.
    /// </summary>
    public void Bird_Position_Adjustment(int index, Transform Left_Wing, Transform Right_Wing, Transform Eye, Transform Tail)
    {
        Left_Wing.localPosition = Left_Wing_Positions[index];
        Right_Wing.localPosition = Right_Wing_Positions[index];
        Eye.localPosition = Eyes_Positions[index];
        Tail.localPosition = Tail_Positions[index];
    }

    /// <summary>Dresses one figure of the new-bird dialog as a breed.</summary>
    public void Bird_Sprite_Adjustment(int type, Image Bird_Body, Image Bird_Left_Wing, Image Bird_Right_Wing, Image Bird_Eyes, Image Tail)
    {
        Wear(Bird_Body, Birds_Bodies[type]);
        Wear(Bird_Left_Wing, Left_Wings[type]);
        Wear(Bird_Right_Wing, Right_Wings[type]);
        Wear(Bird_Eyes, Eyes[type]);
        Wear(Tail, Tails[type]);
        Bird_Body.transform.localScale = Body_Sizes[type];
        World.Tweens.Kill(Bird_Eyes);
        Bird_Eyes.color = Bird_Eyes.color.WithAlpha(Bird_Transpiring[type] ? 0f : 1f);
        // Each call overwrites the one name label, so the name shown belongs to the figure dressed
        // last.
        if (Bird_Name != null) Bird_Name.text = Bird_Names[type];
    }

    // A dialog figure takes the sprite's own size and pivot, so it matches the bird on the tree.
    static void Wear(Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        // A breed without this part clears the image and leaves its size and pivot unchanged.
        if (sprite == null) return;
        var rt = image.rectTransform;
        rt.sizeDelta = sprite.size;
        rt.pivot = sprite.pivot;
    }

    /// <summary>The floor a bird's breed lives on: the last floor below the top whose range holds it, else the top.</summary>
    public Nest_Manager? Finding_Appropriate_Tree(Bird bird)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors == null || floors.Length == 0) return null;
        Nest_Manager? match = null;
        // Stops before the last entry, the top floor, which serves as the fallback. There is no
        // early exit, so where ranges overlap the later floor wins: with 1 to 5 and 5 to 8, id 5
        // goes to the second.
        for (int i = 0; i < floors.Length - 1; i++)
        {
            var floor = floors[i].GetComponent<Nest_Manager>();
            if (floor != null && floor.Min <= bird.id && bird.id <= floor.Max) match = floor;
        }
        return match ?? floors[^1].GetComponent<Nest_Manager>();
    }

    /// <summary>The income of the breed at <paramref name="Index"/>, from the previous breed's income <paramref name="M"/>.</summary>
    public Money Bird_Formula_Income(Money M, int Index)
    {
        // The first three breeds have fixed incomes and ignore M. From index 3 on, each breed
        // earns 2.05 times the income passed in, so M = 10 gives 20.5 before the reset factor.
        var result = Index switch
        {
            0 => new Money(1),
            1 => new Money(2),
            2 => new Money(10),
            _ => M * 2.05f,
        };
        // Applied after the switch, so fixed incomes rise too: index 2 with a factor of 3 gives
        // 30.
        return result * Reset_Earning_Factor();
    }

    // The factor the last reset left behind: a restore raises what every bird earns from then on.
    int Reset_Earning_Factor() => economy.Reset_Game_With_Earning.Of(World)?.Get_Reset_Earning() ?? 1;

    // ---- the new-bird dialog ----

    public float Display_Bird(int index)
    {
        // Entry 0 has no earlier breed to merge from, so it shows no dialog, and neither does an
        // index past the end. The caller gets the same value as after a real show.
        if (index > Birds_Bodies.Length - 1 || index < 1) return 0.75f;
        if (Body == null || Body2 == null || Left_Arm == null || Left_Arm2 == null || Right_Arm == null
            || Right_Arm2 == null || Tail == null || Tail2 == null || Eye == null || Eye2 == null)
            throw new InvalidOperationException("The new-bird dialog's figures are missing.");
        var one = Body.transform.parent!;
        var two = Body2.transform.parent!;
        // A move left from an earlier show would drag the figures away from the start positions
        // set below.
        World.Tweens.Kill(one);
        World.Tweens.Kill(two);
        one.localScale = two.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        if (Particle_Sprite != null) StartCoroutine(Object_On_Off(Particle_Sprite.gameObject, false, 0f));
        one.localPosition = FigureOneStart;
        two.localPosition = FigureTwoStart;
        one.gameObject.SetActive(true);
        two.gameObject.SetActive(true);

        // Both figures start as the breed before the new one, so the dialog plays two equal birds
        // merging into the next.
        int previous = index - 1;
        Bird_Sprite_Adjustment(previous, Body, Left_Arm, Right_Arm, Eye, Tail);
        Bird_Sprite_Adjustment(previous, Body2, Left_Arm2, Right_Arm2, Eye2, Tail2);
        Bird_Position_Adjustment(previous, Left_Arm.transform, Right_Arm.transform, Eye.transform, Tail.transform.parent!);
        Bird_Position_Adjustment(previous, Left_Arm2.transform, Right_Arm2.transform, Eye2.transform, Tail2.transform.parent!);
        UI_Manager.Instance?.New_Bird_Dialog?.SetActive(true);

        // Both moves share delay, length and ease, so the figures meet after 0.68 seconds. Figure
        // one then turns into the new breed while figure two is hidden by its own callback.
        one.DOLocalMove(FiguresMeet, 0.18f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Read when the figures meet, not when the dialog opens. It shortens the effects: at
            // speed 2 the sparkle emits for 0.5 seconds and the particle image stays for 1.25.
            float speed = Synchronizer.Speed;
            one.localScale = two.localScale = new Vector3(1.5f, 1.5f, 1.5f);
            // The sparkle is the optional second child of figure one's parent; without it the swap
            // still happens.
            var sparkle = one.childCount > 1 ? one.GetChild(1).gameObject : null;
            if (sparkle != null) Particle_On_Off(sparkle, true);
            Particle_Sprite?.gameObject.SetActive(true);
            Bird_Sprite_Adjustment(index, Body, Left_Arm, Right_Arm, Eye, Tail);
            Bird_Position_Adjustment(index, Left_Arm.transform, Right_Arm.transform, Eye.transform, Tail.transform.parent!);
            if (sparkle != null) Start_Coroutine(sparkle, false, 1f / speed);
            if (Particle_Sprite != null) StartCoroutine(Object_On_Off(Particle_Sprite.gameObject, false, 2.5f / speed));
            My_Vibration.VibrateIt(2);
        });
        two.DOLocalMove(FiguresMeet, 0.18f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => two.gameObject.SetActive(false));
        return 0.75f;
    }

    public void Close_New_Bird_Dialog() => UI_Manager.Instance?.New_Bird_Dialog?.SetActive(false);

    public IEnumerator Object_On_Off(GameObject Obj, bool value, float time)
    {
        yield return new WaitForSeconds(time);
        Obj.SetActive(value);
    }

    /// <summary>
    /// The wait runs as a coroutine of this component, not of the effect object.
    /// </summary>
    public void Start_Coroutine(GameObject Particle, bool value, float time) => StartCoroutine(Particle_On_Off_IEnumertor(Particle, value, time));

    public IEnumerator Particle_On_Off_IEnumertor(GameObject Particle, bool value, float time)
    {
        yield return new WaitForSeconds(time);
        Particle_On_Off(Particle, value);
    }

    /// <summary>Switches the emission of an effect and of its direct children.</summary>
    public static void Particle_On_Off(GameObject Particle, bool value)
    {
        Emit(Particle.GetComponent<ParticleSystem>(), value);
        for (int i = 0; i < Particle.transform.childCount; i++)
            Emit(Particle.transform.GetChild(i).gameObject.GetComponent<ParticleSystem>(), value);
    }

    static void Emit(ParticleSystem? ps, bool value)
    {
        // Objects without a particle system are passed over, so callers need not check the
        // children.
        if (ps == null) return;
        ps.emissionEnabled = value;
        // Switching off only ends emission and leaves the system playing; switching on starts it
        // only if it is not playing, so a running effect is not started again.
        if (value && !ps.isPlaying) ps.Play();
    }
}
