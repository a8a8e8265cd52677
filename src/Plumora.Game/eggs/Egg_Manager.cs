/*
 * Egg placement runs from Generate_Egg through the nest and tutorial checks to Place, which takes
 * an egg from the pool and ends its work in a tween callback. Is_Empty on the nest's Nest_Info is
 * what keeps a second egg out, and the tutorial record read through Keys decides whether a free
 * nest may be filled yet. The callback gives Egg_Click the nest and row it needs to create the
 * bird, then lights the nest. Egg_Click calls Off_Feature_of_Nest when the egg is first tapped.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.eggs;

/// <summary>
/// Places eggs: applies the tutorial's holds, drops a pooled egg into the nest with its bounce,
/// flashes its shadow, lights the nest up and saves the board after every attempt.
/// </summary>
public sealed class Egg_Manager : GameBehaviour
{
    [SceneStatic] public static Egg_Manager? instance;

    /// <summary>Builds one egg object (the pool's template).</summary>
    public Func<World, GameObject>? Prefab_Egg;
    public Transform? SpawanPoint;
    public float Egg_Speed = 0.5f;
    public Vector3 Egg_Child_Position;
    public Vector3 Egg_Scale = Vector3.One;
    public int count_egg_images, count;
    public Game_Controller? G_C;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        G_C = Game_Controller.instance;
        instance = this;
        count_egg_images = count = 0;
    }

    /// <summary>
    /// The id is not a breed: it becomes the egg's Tree_Row, which Egg_Click passes to Create_Bird
    /// at the hatch.
    /// </summary>
    public void Generate_Egg(GameObject Nest, int id)
    {
        var info = Nest.GetComponent<Nest_Info>();
        // Tutorial_Allows comes last because it also shows or hides the filling display, which a
        // locked or occupied nest must leave alone.
        if (info != null && !info.Is_Locked && info.Is_Empty && Tutorial_Allows(Nest)) Place(Nest, info, id);
        (G_C?.Get_Save_Values() ?? Save_Values.instance)?.Saving_Data_Birds();
        UI_Manager.Instance?.Egg_Full_Image_Check();
    }

    bool Tutorial_Allows(GameObject nest)
    {
        var t = K.Get_Tutorial_Properties();
        var filling = UI_Manager.Instance?.Egg_Filling_Ui_Object_Parent;
        if (t.Finished || K.Get_Accidental() == 1)
        {
            filling?.SetActive(true);
            return true;
        }
        if (t.First_Time)
        {
            // During the first-time step a floor takes one egg at a time; birds are not counted,
            // and a refusal here leaves the filling display as it was.
            if (nest.transform.parent != null && Egg_Count(nest.transform.parent) != 0) return false;
            filling?.SetActive(false);
            return true;
        }
        filling?.SetActive(true);
        // Past the first step, eggs wait while any of these three flags is set; a tap on the
        // tutorial's egg clears the first.
        return !(t.Currently_Showing_Egg_Animation || t.Currently_Showing_Bird_Animation || t.show_merging_hand_Appearance);
    }

    void Place(GameObject nest, Nest_Info info, int id)
    {
        // Claimed before the tweens start, so another call during the drop finds the nest taken.
        info.Is_Empty = false;
        var pool = Dynamic_Egg_Creation_Handler.instance ?? throw new InvalidOperationException("The egg pool is missing from the scene.");
        var egg = pool.Currently_Non_Active();
        egg.SetActive(true);
        var click = egg.GetComponentInChildren<Egg_Click>();
        click?.My_Reset();
        if (click?.Shadow != null) Show_Egg_Images(click.Shadow);
        egg.transform.SetParent(nest.transform, false);
        info.My_Text_On_Off(true, K.Get_Minimum_Creation());
        egg.transform.localPosition = Egg_Child_Position + new Vector3(0, 1, 0);
        // A tween left on this reused transform would keep writing over the values set here.
        World.Tweens.Kill(egg.transform);
        egg.transform.localScale = Vector3.Zero;
        // Growth is divided by the game speed, so speed 2 takes 0.125 s; the fall starts only
        // afterwards and lasts Egg_Speed seconds whatever the speed.
        egg.transform.DOScale(Egg_Scale, 0.25f / Synchronizer.Speed).SetEase(Ease.InBounce).OnComplete(() =>
        {
            egg.transform.DOLocalMove(Egg_Child_Position, Egg_Speed).SetEase(Ease.InBounce);
            ui.Game_Sounds.Play(ui.Sound_Effect.Egg_Drop);
            if (click != null)
            {
                click.Tree_Row = id;
                click.My_Nest = nest.transform;
            }
            info.Is_Empty = false;
            On_Feature_of_Nest(nest);
        });
    }

    /// <summary>Nests of a floor that hold an egg.</summary>
    public int Egg_Count(Transform Nest) => CountTagged(Nest, "Egg_Parent", null);

    /// <summary>Nests of a floor that hold an egg or a bird (each tagged child counts).</summary>
    public int Egg_Count_CombineWith_Bird(Transform Nest) => CountTagged(Nest, "Egg_Parent", "Bird");

    /// <summary>
    /// Looks exactly two levels down, floor to nest to content: nests holding an egg, a bird and
    /// nothing give 1 for eggs alone and 2 with birds.
    /// </summary>
    static int CountTagged(Transform floor, string tag, string? other)
    {
        int n = 0;
        for (int i = 0; i < floor.childCount; i++)
        {
            var nest = floor.GetChild(i);
            for (int j = 0; j < nest.childCount; j++)
            {
                var t = nest.GetChild(j).gameObject.tag;
                if (t == tag || (other != null && t == other)) n++;
            }
        }
        return n;
    }

    /// <summary>The ring that flashes out from a landing egg.</summary>
    public void Show_Egg_Images(SpriteRenderer shadow)
    {
        var go = shadow.gameObject;
        go.SetActive(true);
        World.Tweens.Kill(shadow.transform);
        // The fade is tied to the renderer, not the transform, so it needs its own kill; an old
        // fade finishing would hide the ring mid-flash.
        World.Tweens.Kill(shadow);
        shadow.transform.localScale = Vector3.One;
        shadow.transform.DOScale(3f, 0.85f);
        shadow.color = shadow.color.WithAlpha(1f);
        shadow.DOFade(0.2f, 0.85f).OnComplete(() => go.SetActive(false));
    }

    /// <summary>Lights a nest that holds an unhatched egg: its idle pulse and its glowing rim.</summary>
    public void On_Feature_of_Nest(GameObject Nest) => SetFeature(Nest, true);

    public void Off_Feature_of_Nest(GameObject Nest) => SetFeature(Nest, false);

    static void SetFeature(GameObject nest, bool on)
    {
        if (nest.GetComponent<Animator>() is { } idle)
        {
            idle.enabled = on;
            // Switching the animator off can stop the pulse at any size, so the scale is put back
            // by hand.
            if (!on) nest.transform.localScale = Vector3.One;
        }
        var renderers = nest.GetComponents<SpriteRenderer>();
        // The nest's own picture comes first; the rim is the second renderer.
        if (renderers.Count > 1) renderers[1].enabled = on;
    }
}
