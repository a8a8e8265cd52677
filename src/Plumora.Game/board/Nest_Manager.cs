using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.ui;

namespace Plumora.Game.board;

/// <summary>
/// One floor of the tree: its row of nests, the breeds that live on it and the searches over its
/// nests. The bottom floor also runs the egg clock and throws the eggs earned while away.
/// </summary>
public sealed class Nest_Manager : GameBehaviour
{
    public int Nest_Manager_Breed_id = 1;
    public Egg_Manager? E_M;
    public GameObject? My_Self;
    /// <summary>The floor's nests; they are also the floor's only children, in this order.</summary>
    public GameObject[] Nests = Array.Empty<GameObject>();
    public TextMesh?[] Nest_Text = Array.Empty<TextMesh?>();
    public float timeLeft = 30;
    public int Min = 1, Max = 5;
    public Game_Controller? GC;
    public bool Last_Nest;
    public bool My_Merging_Hand_Animation_Status;

    // Kept for the scene's sake; nothing depends on them.
    public float time = 30;
    public bool OnlyFirstTime, pass, toggle;
    public int ran_no, Egg_Throw_Count, My_Lock_Value;

    readonly List<int> freeScratch = new(16);

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    bool IsBottom => Nest_Manager_Breed_id == 1;

    protected override void Awake()
    {
        GC = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
        timeLeft = K.Get_Egg_Creation_Time();
        My_Self = gameObject;
        Adjust_Text();
        int n = Nest_Manager_Breed_id;
        if (!Ctx.Prefs.HasKey("Nest_Manager_Bird_Breed" + n)) Ctx.Prefs.SetInt("Nest_Manager_Bird_Breed" + n, 1);
        else Ctx.Prefs.SetInt("Nest_Manager_Breed_id", n);
        if (!K.Get_Has_Key_Tree_Division_Lock(n)) K.Set_Tree_Division_Lock(n, n == 1 ? 0 : 1);
        My_Lock_Value = K.Get_Tree_Division_Lock(n);
    }

    protected override void Start()
    {
        if (!IsBottom) return;
        int r = Generate_Egg_Decider_Number();
        if (r != -2) Throw_Egg(r);
        if (!K.Get_Tutorial_Properties().First_Time) Ctx.Log.Info("Isn't the first time");
    }

    protected override void Update()
    {
        if (!IsBottom) return;
        timeLeft -= Time.deltaTime * Synchronizer.Speed;
        float interval = K.Get_Egg_Creation_Time();
        var hud = UI_Manager.Instance;
        if (hud?.Egg_Appearing_Bar != null)
            hud.Egg_Appearing_Bar.fillAmount = 1f - Math.Clamp(interval > 0 ? timeLeft / interval : 0f, 0f, 1f);
        if (timeLeft < 0)
        {
            timeLeft = interval;
            int r = Generate_Egg_Decider_Number_Particular(transform);
            if (r != -2) Throw_Egg(r);
            if (hud?.Egg_Timer_Text != null) hud.Egg_Timer_Text.text = Clock_Text(interval);
        }
    }

    /// <summary>An interval as the egg timer writes it: minutes and seconds, two digits each.</summary>
    public static string Clock_Text(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int rest = (int)MathF.Floor(seconds % 60f);
        return minutes.ToString("00") + ":" + rest.ToString("00");
    }

    public bool Within_Range(int value) => Min <= value && value <= Max;

    public bool Check_Space_Availibility()
    {
        foreach (var nest in Nests)
            if (nest != null && nest.GetComponent<Nest_Info>() is { Is_Empty: true }) return true;
        return false;
    }

    public void Adjust_Text()
    {
        for (int i = 0; i < Nests.Length && i < Nest_Text.Length; i++)
            if (Nests[i]?.GetComponent<Nest_Info>() is { } info) info.My_Text = Nest_Text[i];
    }

    // ---- free-nest picks ----

    static bool IsFree(GameObject nest) => Save_Values.Find_Child(nest) == null;

    int PickFrom(List<int> free) => free.Count == 0 ? -2 : free[World.Random.Next(free.Count)];

    public int Generate_Egg_Decider_Number()
    {
        freeScratch.Clear();
        for (int i = 0; i < Nests.Length; i++)
            if (Nests[i] != null && IsFree(Nests[i])) freeScratch.Add(i);
        return PickFrom(freeScratch);
    }

    public int Generate_Egg_Decider_Number_Particular(Transform Parent)
    {
        freeScratch.Clear();
        for (int i = 0; i < Parent.childCount; i++)
            if (IsFree(Parent.GetChild(i).gameObject)) freeScratch.Add(i);
        return PickFrom(freeScratch);
    }

    public int Generate_Egg_Decider_Number_Particular_length(Transform Parent)
    {
        int count = 0;
        for (int i = 0; i < Parent.childCount; i++)
            if (IsFree(Parent.GetChild(i).gameObject)) count++;
        return count;
    }

    // ---- eggs ----

    public void Throw_Egg(int index)
    {
        if (index < 0 || index >= Nests.Length) return;
        Egg_Throw_Count++;
        ran_no = index;
        var manager = E_M ?? Egg_Manager.instance;
        manager?.Generate_Egg(Nests[index], Nest_Manager_Breed_id);
    }

    /// <summary>One egg now, outside the clock (the quick-egg button).</summary>
    public void throw_egg()
    {
        int r = Generate_Egg_Decider_Number_Particular(transform);
        if (r == -2) return;
        Throw_Egg(r);
        if (IsBottom && UI_Manager.Instance?.Egg_Timer_Text is { } text) text.text = "0:0";
    }

    public void lock_Unlock_All_Nest(bool value)
    {
        foreach (var nest in Nests)
            if (nest?.GetComponent<Nest_Info>() is { } info) info.Is_Locked = value;
    }

    /// <summary>Throws the eggs that would have appeared while the game was away.</summary>
    public void Off_Line_Egg_Appearning()
    {
        double away = progression.OfflineTimeManager.instance?.Get_Minutes().TotalSeconds ?? 0;
        float interval = K.Get_Egg_Creation_Time();
        int n = transform.childCount;
        for (int k = 2; k <= n; k++)
        {
            if (away >= k * (double)interval)
            {
                int r = Generate_Egg_Decider_Number_Particular(transform);
                StartCoroutine(LateThrowEgg(r, 1f));
            }
        }
        Ctx.Log.Info("delay");
    }

    public IEnumerator LateThrowEgg(int r, float time)
    {
        yield return new WaitForSeconds(time);
        if (r != -2) Throw_Egg(r);
    }

    // ---- pairs ----

    /// <summary>The first bird of a nest that may be dragged, or null.</summary>
    public Bird? Find_Bird(Transform Nest)
    {
        for (int i = 0; i < Nest.childCount; i++)
        {
            var c = Nest.GetChild(i).gameObject;
            if (c.tag != "Bird") continue;
            if (c.GetComponent<Drag_Sprite>() is { Drag: true }) return c.GetComponent<Bird>();
        }
        return null;
    }

    // A bird already flying in a merge or a move cannot be joined again until it has landed.
    static bool Busy(Bird bird) => bird.GetComponent<Drag_Sprite>() is { automerging: true } or { Something_in_Progress: true } or { Animation_in_Progress: false };

    /// <summary>
    /// The pair the auto merger joins: the first bird in nest order with the first later equal
    /// bird whose merge has room; neither may be held. (consumed, survivor), or null.
    /// </summary>
    public (Bird consumed, Bird survivor)? Find_Auto_Merge_Pair()
    {
        for (int i = 0; i < Nests.Length; i++)
        {
            var a = Nests[i] == null ? null : Find_Bird(Nests[i].transform);
            if (a == null || Busy(a)) continue;
            for (int k = i + 1; k < Nests.Length; k++)
            {
                var b = Nests[k] == null ? null : Find_Bird(Nests[k].transform);
                if (b == null || b.id != a.id || Busy(b)) continue;
                var da = a.GetComponent<Drag_Sprite>()!;
                var db = b.GetComponent<Drag_Sprite>()!;
                if (da.Bird_Touch || db.Bird_Touch) continue;
                if (db.Merging_Full_Early_Check(b.gameObject, a.gameObject)) continue;
                return (a, b);
            }
        }
        return null;
    }

    /// <summary>The auto merger's step: joins at most one pair, the later bird surviving.</summary>
    public void Auto_Merging_Check()
    {
        if (Find_Auto_Merge_Pair() is not var (a, b)) return;
        GC?.Get_AutoMerger_Handler()?.Reset_Time();
        var da = a.GetComponent<Drag_Sprite>()!;
        var db = b.GetComponent<Drag_Sprite>()!;
        da.automerging = db.automerging = true;
        da.Animation_in_Progress = db.Animation_in_Progress = false;
        var aNest = a.transform.parent;
        var bNest = b.transform.parent!;
        if (aNest?.gameObject.GetComponent<Nest_Info>() is { } aInfo) aInfo.Is_Empty = true;
        a.transform.SetParent(bNest, true);
        a.Nest = bNest.gameObject;
        if (bNest.gameObject.GetComponent<Nest_Info>() is { } bInfo) bInfo.Is_Empty = false;
        da.Disconnect = db.Disconnect = true;
        Magnet_Effect((a.transform.position + b.transform.position) * 0.5f);
        db.merge_animation(b.gameObject, a.gameObject, 0.5f);
    }

    /// <summary>The magnet drawn between two birds the auto merger pulls together.</summary>
    public void Magnet_Effect(System.Numerics.Vector3 at)
    {
        var magnet = UI_Manager.Instance?.Merging_Magnet;
        if (magnet == null) return;
        float speed = Synchronizer.Speed;
        var go = magnet.gameObject;
        World.Tweens.Kill(magnet.transform);
        World.Tweens.Kill(magnet);
        go.SetActive(true);
        magnet.color = magnet.color.WithAlpha(1f);
        magnet.transform.position = at;
        magnet.transform.localScale = System.Numerics.Vector3.One;
        magnet.transform.DOScale(3f, 0.5f / speed).SetEase(Ease.Linear).OnComplete(() =>
        {
            magnet.transform.DOScale(1.5f, 0.5f / speed).SetEase(Ease.Linear);
            magnet.DOFade(0f, 1f / speed).SetEase(Ease.Linear).OnComplete(() => go.SetActive(false));
        });
    }

    // ---- the merge hint ----

    /// <summary>
    /// Starts the merging hint on the first two birds of one breed on this floor; false when
    /// another hand is up (a running hint included), the hint is not wanted here or there is no pair.
    /// </summary>
    public bool Find_Birds_To_Show_Hand_Animation()
    {
        var tutorial = ui.Tutorial_Manager.instance;
        if (tutorial != null && tutorial.Hand_In_View()) return false;
        for (int i = 0; i < Nests.Length; i++)
        {
            var a = Nests[i] == null ? null : Find_Bird(Nests[i].transform);
            if (a == null) continue;
            for (int k = i + 1; k < Nests.Length; k++)
            {
                var b = Nests[k] == null ? null : Find_Bird(Nests[k].transform);
                if (b == null || b.id != a.id) continue;
                if (!My_Merging_Hand_Animation_Status || a.Hand == null) return false;
                hintRun++;
                tutorial?.Merge_Hint_Started(a, this);
                if (GC != null) GC.Animation_Hand = a.Hand;
                // The hint must be seen whatever the bird's breed left its hand's sprite at.
                if (a.Hand_Renderer != null) a.Hand_Renderer.enabled = true;
                StartCoroutine(Hand_Animation(a.gameObject, b.gameObject, a.Hand, true, 0f));
                return true;
            }
        }
        return false;
    }

    // Each hint strokes on its own run: the strokes of an ended one stop.
    int hintRun;

    public IEnumerator Hand_Animation(GameObject Obj1, GameObject Obj2, GameObject Hand, bool status, float waitTime)
    {
        int run = hintRun;
        // The first stroke starts at once, so the hand is up the moment the hint starts.
        if (waitTime > 0) yield return new WaitForSeconds(waitTime);
        if (!status || !My_Merging_Hand_Animation_Status || run != hintRun) yield break;
        var b1 = Obj1.GetComponent<Bird>();
        var b2 = Obj2.GetComponent<Bird>();
        if (b1 == null || b2 == null || !Obj1.activeInHierarchy || !Obj2.activeInHierarchy || b1.id != b2.id)
        {
            // The pair is gone: the hint has nothing left to show.
            ui.Tutorial_Manager.instance?.Merge_Hint_Done();
            yield break;
        }
        Hand.transform.SetParent(Obj1.transform.GetChild(1), false);
        World.Tweens.Pause(Hand.transform);
        Hand.transform.localPosition = b1.Hand_Position;
        Hand.SetActive(true);
        Hand.transform.SetParent(Obj2.transform.GetChild(1), true);
        Hand.transform.DOLocalMove(b2.Hand_Position, 1f).OnComplete(() =>
        {
            if (isActiveAndEnabled) StartCoroutine(Hand_Animation(Obj1, Obj2, Hand, true, 0.05f));
        });
    }
}
