using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.eggs;

/// <summary>
/// An egg (or gift parcel) waiting in a nest: a tap works out the income of the bird inside and
/// starts the hatch; the end of the hatch makes the bird and puts the egg back in the pool. It
/// also shows the tutorial's egg hand.
/// </summary>
public sealed class Egg_Click : GameBehaviour
{
    /// <summary>
    /// The breed inside a gift; a plain egg takes Get_Minimum_Creation instead. Save_Values also
    /// writes this id into the parcel's save line.
    /// </summary>
    public int Upcoming_Id;
    public int Tree_Row = 1;
    public Transform? My_Nest;
    public bool Gift_Egg;
    public bool never_again;
    public bool tutorial_Status;
    public Sprite? first_one;
    public SpriteRenderer? Shadow;
    public GameObject? Hand;
    public Animator? My_Animator;
    /// <summary>
    /// Set by the tap and read when the bird is created, so it carries the income across the hatch
    /// animation.
    /// </summary>
    public Money TempMoney = new(0);
    public Game_Controller? G_C;

    /// <summary>
    /// Filled by own; while no collider is found it stays null and the next use looks again.
    /// </summary>
    Collider2D? ownCollider;
    // Looked up on use: the template adds the collider after this component.
    Collider2D? own => ownCollider ??= GetComponent<Collider2D>();

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");


    protected override void Start()
    {
        G_C = Game_Controller.instance;
        StartCoroutine(LateStart(0.5f));
    }

    IEnumerator LateStart(float wait)
    {
        yield return new WaitForSeconds(wait);
        Late_Start();
    }

    // ---- taps ----

    protected override void Update()
    {
        // A finger lifted over the egg is read here, not through the pointer, so a dialog or an ad above the board must be asked.
        if (Input.touchCount > 0 && UI_Manager.Instance?.UI_Warning() != true && isTouched_Mul()) Egg_Production_Action();
    }

    /// <summary>True when a finger lifts this frame over this egg's own collider.</summary>
    public bool isTouched_Mul()
    {
        // G_C is null until Start has run, so the scene's main camera stands in.
        var cam = G_C?.cam ?? Camera.FindMain(World);
        if (cam == null || own == null) return false;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Ended) continue;
            var p = cam.ScreenToWorldPoint(new System.Numerics.Vector3(touch.position, 0));
            // The hit must be this egg's collider, so a finger lifted over another object does not
            // open it.
            if (World.Physics.OverlapPoint(new System.Numerics.Vector2(p.X, p.Y)) == own) return true;
        }
        return false;
    }

    protected override void OnMouseDown()
    {
        var tutorial = Tutorial_Manager.instance;
        // Only the egg whose hand is visible clears the shared flag; otherwise a tap here would
        // release a hand shown on another egg.
        if (tutorial != null && Hand != null && Hand.activeSelf) tutorial.Current_active_Egg_Hand = false;
        // Set by Late_Start for the egg that counted a tutorial showing; clearing it below makes
        // the progress update happen once for that showing.
        if (tutorial_Status)
        {
            var t = K.Get_Tutorial_Properties();
            t.First_Time = false;
            t.howmany_times = 1;
            t.Currently_Showing_Egg_Animation = false;
            Hand?.SetActive(false);
            tutorial_Status = false;
            if (t.bird_hand_appearance > 0) t.show_merging_hand_Appearance = true;
            K.Set_Tutorial_Properties(t);
            My_Game_Analytics.instance?.Tutorial(0);
        }
        // With a finger on the screen the hatch is left to Update, which waits for the finger to
        // lift.
        if (Input.touchCount == 0) Egg_Production_Action();
        Hand?.SetActive(false);
    }

    /// <summary>The tap itself: the first one starts the hatch, later ones only hide the hand.</summary>
    public void Egg_Production_Action()
    {
        var tutorial = Tutorial_Manager.instance;
        if (tutorial != null && Hand != null && Hand.activeSelf) tutorial.Current_active_Egg_Hand = false;
        if (!never_again)
        {
            if (My_Animator != null) My_Animator.enabled = true;
            never_again = true;
            Game_Sounds.Play(Sound_Effect.Hatch);
            if (!Gift_Egg) My_Animator?.SetBool("Egg_Animation", true);
            TempMoney = Income_Of(Gift_Egg ? Upcoming_Id : K.Get_Minimum_Creation());
            // Read first: an opened parcel leaves its nest.
            var nest = transform.parent?.parent?.gameObject;
            if (Gift_Egg) Release_Gift();
            else if (My_Animator != null) My_Animator.speed = 1f;
            if (nest != null) (G_C?.Get_Egg_Manager() ?? Egg_Manager.instance)?.Off_Feature_of_Nest(nest);
        }
        Hand?.SetActive(false);
        // A tap on an egg already hatching still answers.
        My_Vibration.VibrateIt(1);
    }

    /// <summary>The income of a new bird of a breed: the breed formula applied from breed 1 up.</summary>
    public static Money Income_Of(int breed)
    {
        var amount = new Money(1);
        var catalog = Birds_Breed.instance;
        if (catalog == null) return amount;
        // Each step feeds the last result back in: breed 3 applies the formula with indexes 0, 1
        // and 2, starting from 1. Breed 0 or lower keeps the amount at 1.
        for (int index = 0; index < breed; index++) amount = catalog.Bird_Formula_Income(amount, index);
        return amount;
    }

    void Release_Gift()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        var catalog = Birds_Breed.instance ?? throw new InvalidOperationException("The breed catalog is missing from the scene.");
        if (My_Nest == null) return;
        var bird = catalog.Create_Bird(Upcoming_Id, TempMoney, Tree_Row, My_Nest);
        var sparkle = bird.transform.childCount > 2 ? bird.transform.GetChild(2).gameObject : null;
        if (sparkle != null) Birds_Breed.Particle_On_Off(sparkle, true);
        bird.transform.DOLocalMove(new System.Numerics.Vector3(0, 2, 0), 0.25f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (sparkle != null) catalog.Start_Coroutine(sparkle, false, 0.5f / Synchronizer.Speed);
            bird.transform.DOLocalMove(catalog.Bird_Child_Position, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                // A waiting auto merge is tried again once the bird has landed.
                (G_C ?? Game_Controller.instance)?.Get_AutoMerger_Handler()?.Automerge_Check();
            });
        });
        // The opened parcel shows nothing and leaves the nest at once: waiting for the bird's flight
        // to end would leave it behind whenever a tap, drag or merge takes that flight over, in a
        // nest then marked empty, and saved as an unopened parcel.
        if (transform.parent?.gameObject is { } parcel)
        {
            parcel.transform.SetParent(null, true);
            GameObject.Destroy(parcel);
        }
    }

    /// <summary>The end of the hatch: the bird comes out and the egg goes back to the pool.</summary>
    public void Egg_Time()
    {
        var catalog = Birds_Breed.instance ?? throw new InvalidOperationException("The breed catalog is missing from the scene.");
        var root = transform.parent?.gameObject;
        if (My_Nest != null) catalog.Create_Bird(K.Get_Minimum_Creation(), TempMoney, Tree_Row, My_Nest);
        var pool = Dynamic_Egg_Creation_Handler.instance;
        if (root != null && pool != null) ObjectPool.Return(pool.transform, root);
        // A waiting auto merge is tried again with the new bird.
        (G_C ?? Game_Controller.instance)?.Get_AutoMerger_Handler()?.Automerge_Check();
    }

    /// <summary>Readies a pooled egg for its next nest.</summary>
    public void My_Reset()
    {
        // Without this a reused egg would ignore its next tap.
        never_again = false;
        tutorial_Status = false;
        if (Hand != null && Hand.activeSelf)
        {
            if (Tutorial_Manager.instance is { } tutorial) tutorial.Current_active_Egg_Hand = false;
            Hand.SetActive(false);
        }
        if (My_Animator != null)
        {
            // Cleared while the animator is still enabled, so the next tap enables it with the
            // hatch not yet requested and then sets the flag itself.
            My_Animator.SetBool("Egg_Animation", false);
            My_Animator.enabled = false;
        }
        // The hatch clip leaves the egg tilted, swollen and faded: a reused egg starts whole again.
        transform.localRotation = 0;
        transform.localScale = System.Numerics.Vector3.One;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (first_one != null) sprite.sprite = first_one;
            sprite.color = sprite.color.WithAlpha(1f);
        }
        // The wait begun in Start served the first use; each reuse needs its own check for the
        // hand.
        StartCoroutine(LateStart(0.5f));
    }

    /// <summary>The tutorial's egg hand.</summary>
    public void Late_Start()
    {
        var t = K.Get_Tutorial_Properties();
        var tutorial = Tutorial_Manager.instance;
        if (t.show_egg_hand_animation)
        {
            // The first showing takes the count from 0 to 1. Once a tap clears
            // Currently_Showing_Egg_Animation, a second takes it to 2, and a later call ends these
            // showings in the branch below.
            if (t.egg_hand_appearance <= 1 && !t.Currently_Showing_Egg_Animation)
            {
                t.egg_hand_appearance++;
                t.Currently_Showing_Egg_Animation = true;
                K.Set_Tutorial_Properties(t);
                if (tutorial != null && tutorial.Egg_Hand_Count <= 1 && !tutorial.Current_active_Egg_Hand) Show_Hand(tutorial);
                // Set even when no hand was shown, so a press on this egg still records the
                // progress.
                tutorial_Status = true;
            }
            else if (t.egg_hand_appearance > 1)
            {
                t.show_egg_hand_animation = false;
                K.Set_Tutorial_Properties(t);
            }
        }
        // Until a tutorial egg has been pressed, First_Time lets the hand appear even when the
        // counted branch above did not run.
        if (t.First_Time && tutorial != null && tutorial.Egg_Hand_Count <= 1 && !tutorial.Current_active_Egg_Hand) Show_Hand(tutorial);
    }

    void Show_Hand(Tutorial_Manager tutorial)
    {
        if (Hand != null) tutorial.Show_Egg_Hand(Hand);
    }
}
