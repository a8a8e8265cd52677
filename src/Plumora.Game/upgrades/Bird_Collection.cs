using System.Collections;
using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.upgrades;

/// <summary>
/// The collection screen: a slot per breed in the catalog's order, showing the bird once its
/// breed has been reached and a locked card until then.
/// </summary>
public sealed class Bird_Collection : GameBehaviour
{
    [SceneStatic] public static Bird_Collection? instance;

    /// <summary>One object per breed: child 0 the revealed view (its child 0 the slot number), child 1 the locked view.</summary>
    public GameObject[] Objs = Array.Empty<GameObject>();
    public GameObject[] Objs_t = Array.Empty<GameObject>();
    /// <summary>The animators of each slot, started one after another.</summary>
    public Animators[] An = Array.Empty<Animators>();
    /// <summary>"Found N / M" above the grid.</summary>
    public Text? Found_Text;
    /// <summary>The screen itself; this component stays on an active object so it is in the scene from the start.</summary>
    public GameObject? Screen;

    bool shown;

    /// <summary>Seconds between the start of one slot's animation and the next.</summary>
    public const float Stagger = 0.1f;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        Reorder();
    }

    // Each time the screen shows: the breeds reached, and the cards' animations one after another.
    protected override void Update()
    {
        bool visible = Screen != null && Screen.activeInHierarchy;
        if (visible && !shown)
        {
            Display_Obj();
            StartCoroutine(Start_Animations());
        }
        shown = visible;
    }

    // Slot k shows breed Order_[k]: each object moves to the place of the slot it now fills.
    void Reorder()
    {
        var order = Birds_Breed.instance?.Order_;
        if (order == null || order.Length == 0 || Objs.Length == 0) return;
        Objs_t = (GameObject[])Objs.Clone();
        var places = Array.ConvertAll(Objs_t, o => ((RectTransform)o.transform).anchoredPosition);
        for (int i = 0; i < Objs.Length && i < order.Length; i++)
        {
            int from = order[i] - 1;
            if (from < 0 || from >= Objs_t.Length) continue;
            Objs[i] = Objs_t[from];
            ((RectTransform)Objs[i].transform).anchoredPosition = places[i];
        }
        for (int i = 0; i < Objs.Length; i++)
            if (Objs[i].transform.GetChild(0).GetChild(0).gameObject.GetComponent<Text>() is { } number)
                number.text = (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator Start_Animations()
    {
        foreach (var slot in An)
            foreach (var a in slot.animator) a.speed = 0f;
        for (int i = 0; i < An.Length; i++)
        {
            foreach (var a in An[i].animator) a.speed = 1f;
            yield return new WaitForSeconds(Stagger);
        }
    }

    /// <summary>Every breed below the highest reached shows its bird, the others their locked card; slot 0 (breed 1) always shows.</summary>
    public void Display_Obj()
    {
        int breeds = Birds_Breed.instance?.Get_Total_Birds_Length() ?? Objs.Length;
        int highest = K.Get_Current_Hightest_Creature();
        for (int k = 1; k < breeds && k < Objs.Length; k++)
        {
            bool reached = k < highest;
            Objs[k].transform.GetChild(0).gameObject.SetActive(reached);
            Objs[k].transform.GetChild(1).gameObject.SetActive(!reached);
        }
        if (Found_Text != null)
        {
            int found = Math.Clamp(highest, 1, Math.Max(1, Objs.Length));
            Found_Text.text = "Found " + found.ToString(CultureInfo.InvariantCulture) + " / " + Objs.Length.ToString(CultureInfo.InvariantCulture);
        }
    }
}
