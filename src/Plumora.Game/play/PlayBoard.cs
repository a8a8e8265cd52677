using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;

namespace Plumora.Game.play;

/// <summary>
/// What a play points at on the running board — eggs, birds, nests, UI objects — as view pixels
/// (origin bottom-left, y up, as the engine's input takes them). The window's play runner and the
/// test harness read the board through it alike.
/// </summary>
public sealed class PlayBoard(World world)
{
    /// <summary>A carried bird is let go this far above the nest, where a hand would hold it.</summary>
    public static readonly Vector3 AboveNest = new(0, 0.75f, 0);

    public World World => world;

    static IReadOnlyList<GameObject> Nests => Save_Values.instance?.Nests ?? [];

    public Vector2 ToView(Vector3 worldPoint)
    {
        var camera = Camera.FindMain(world) ?? throw new InvalidOperationException("The scene has no camera.");
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A pixel counted from the top-left of the view, as the engine counts it.</summary>
    public Vector2 FromTopLeft(float x, float y) => new(x, world.ScreenSize.Y - y);

    /// <summary>Every bird in a nest, with its nest, in nest order.</summary>
    public IEnumerable<(GameObject Nest, Bird Bird)> BirdsInNests()
    {
        foreach (var nest in Nests)
            for (int i = 0; i < nest.transform.childCount; i++)
                if (nest.transform.GetChild(i).gameObject is { tag: "Bird" } go && go.GetComponent<Bird>() is { } bird) yield return (nest, bird);
    }

    /// <summary>Every bird in a nest, in nest order.</summary>
    public IEnumerable<Bird> Birds() => BirdsInNests().Select(b => b.Bird);

    /// <summary>
    /// The pointing hands in view now, each with what it points at: "egg", "bird", "merge"
    /// (the merging hint), "scroll" or "quick tap".
    /// </summary>
    public List<(string Kind, GameObject Hand)> HandsInView()
    {
        var hands = new List<(string, GameObject)>();
        var tutorial = ui.Tutorial_Manager.instance;
        foreach (var r in world.FindObjectsOfType<SpriteRenderer>())
        {
            if (r.sprite != scenes.GameSprites.Hand || !r.enabled) continue;
            var hand = r.gameObject;
            string kind = hand == tutorial?.Merge_Hand ? "merge"
                : hand == Quick_Tap.instance?.Hand ? "quick tap"
                : hand.transform.parent?.gameObject.GetComponent<Egg_Click>() != null ? "egg"
                : "bird";
            hands.Add((kind, hand));
        }
        if (tutorial?.Scroll_Hand is { activeInHierarchy: true } scroll) hands.Add(("scroll", scroll));
        return hands;
    }

    public Bird? FirstBird(int breed, Bird? except = null) => Birds().FirstOrDefault(b => b.id == breed && b != except);

    /// <summary>Eggs (not gift parcels) in nest order; ready ones have landed and were not tapped.</summary>
    public IEnumerable<(GameObject Egg, bool Ready)> Eggs()
    {
        foreach (var nest in Nests)
        {
            if (Save_Values.Find_Child(nest) is not { tag: "Egg_Parent" } egg) continue;
            var click = egg.GetComponentInChildren<Egg_Click>();
            bool ready = click is { never_again: false, My_Nest: not null } && !world.Tweens.IsTweening(egg.transform);
            yield return (egg, ready);
        }
    }

    /// <summary>The middle of a bird's body, where a finger presses it.</summary>
    public static Vector3 BodyOf(Bird bird) => bird.transform.GetChild(1).position;

    /// <summary>Where a bird carried to the nest is let go.</summary>
    public static Vector3 DropOver(GameObject nest) => nest.transform.position + AboveNest;

    /// <summary>A floor by number, 1 at the bottom, or null and why not.</summary>
    public static Nest_Manager? Floor(int floor, out string problem)
    {
        problem = "";
        var floors = Total_Tree_Length.instance?.Trees_Length ?? [];
        if (floor < 1 || floor > floors.Length) { problem = $"the tree has {floors.Length} floors, not {floor}"; return null; }
        var manager = floors[floor - 1].GetComponent<Nest_Manager>();
        if (manager == null) problem = $"floor {floor} has no nests";
        return manager;
    }

    /// <summary>A nest by floor (from 1) and place on the floor (from 0), or null and why not.</summary>
    public static GameObject? Nest(int floor, int index, out string problem)
    {
        if (Floor(floor, out problem) is not { } manager) return null;
        var nests = manager.Nests ?? [];
        if (index < 0 || index >= nests.Length) { problem = $"floor {floor} has {nests.Length} nests, numbered from 0"; return null; }
        return nests[index];
    }

    /// <summary>The active UI object by name, or by a path of names from one ("Shop_List/0/Content/N") where names repeat.</summary>
    public RectTransform? Ui(string name)
    {
        var parts = name.Split('/');
        var at = world.Find(parts[0])?.transform;
        for (int p = 1; p < parts.Length && at != null; p++)
        {
            Transform? next = null;
            for (int i = 0; i < at.childCount && next == null; i++)
                if (at.GetChild(i) is { } c && c.name == parts[p] && c.gameObject.activeInHierarchy) next = c;
            at = next;
        }
        return at as RectTransform;
    }

    /// <summary>The middle of a UI object, in view pixels.</summary>
    public static Vector2 CentreOf(RectTransform ui)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ui.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    /// <summary>Where a tap on <paramref name="point"/> goes now, or null and why not.</summary>
    public Vector2? TapPoint(PlayPoint point, out string problem)
    {
        problem = "";
        switch (point)
        {
            case EggPoint:
                var egg = Eggs().FirstOrDefault(e => e.Ready).Egg;
                if (egg != null) return ToView(egg.transform.GetChild(0).position);
                problem = $"no egg to tap ({Eggs().Count()} on the board, none landed and untouched)";
                return null;
            case GiftPoint:
                foreach (var holder in Nests)
                    if (Save_Values.Find_Child(holder) is { tag: "Gift_Parent" } gift && gift.GetComponentInChildren<Egg_Click>() is { never_again: false }
                        && !world.Tweens.IsTweening(gift.transform))
                        return ToView(gift.transform.GetChild(0).position);
                problem = "no landed, unopened gift parcel on the board";
                return null;
            case BirdPoint b:
                if (FirstBird(b.Breed) is { } bird) return ToView(BodyOf(bird));
                problem = NoBird(b.Breed);
                return null;
            case UiPoint u:
                if (Ui(u.Name) is { } ui) return CentreOf(ui);
                problem = $"no active UI object named '{u.Name}'";
                return null;
            case ViewPoint v:
                return FromTopLeft(v.X, v.Y);
            case NestPoint n:
                return Nest(n.Floor, n.Index, out problem) is { } nest ? ToView(DropOver(nest)) : null;
            default:
                throw new ArgumentOutOfRangeException(nameof(point));
        }
    }

    /// <summary>Where a bird carried to <paramref name="point"/> is let go: over the target's nest.</summary>
    public Vector2? DropPoint(PlayPoint point, Bird carried, out string problem)
    {
        problem = "";
        switch (point)
        {
            case BirdPoint b:
                var other = FirstBird(b.Breed, except: carried);
                if (other?.transform.parent is { } nest) return ToView(DropOver(nest.gameObject));
                problem = $"no other bird of breed {b.Breed} on the board ({DescribeBirds()})";
                return null;
            default:
                return TapPoint(point, out problem);
        }
    }

    /// <summary>Whether the condition holds; <paramref name="seen"/> says what there is instead.</summary>
    public bool Holds(PlayCondition condition, out string seen) => condition.Holds(this, out seen);

    /// <summary>Puts a bird of a breed into a nest as hatching makes one, with the income hatching gives it unless told.</summary>
    public static Bird PutBird(GameObject nest, int floor, int breed, Money? income = null)
    {
        var catalog = Birds_Breed.instance ?? throw new InvalidOperationException("The breed catalog is not in the scene.");
        return catalog.Create_Bird(breed, income ?? Egg_Click.Income_Of(breed), floor, nest.transform).GetComponent<Bird>()!;
    }

    /// <summary>Puts a bird into a free nest of a floor (<paramref name="index"/> null: its first empty one); null, or why it could not.</summary>
    public string? Place(int floor, int? index, int breed)
    {
        var catalog = Birds_Breed.instance;
        if (catalog == null) return "the breed catalog is not in the scene";
        if (breed > catalog.Get_Total_Birds_Length()) return $"there are {catalog.Get_Total_Birds_Length()} breeds, not {breed}";
        GameObject? nest;
        string problem = "";
        if (index is { } at) nest = Nest(floor, at, out problem);
        else
        {
            nest = null;
            for (int i = 0; nest == null; i++)
            {
                var candidate = Nest(floor, i, out problem);
                if (candidate == null) { problem = $"floor {floor} has no empty nest"; break; }
                if (Save_Values.Find_Child(candidate) == null && candidate.GetComponent<Nest_Info>() is { Is_Locked: false }) nest = candidate;
            }
        }
        if (nest == null) return problem;
        if (Save_Values.Find_Child(nest) is { } taken) return $"nest {index} of floor {floor} already holds {(taken.tag == "Bird" ? "a bird" : "an egg")}";
        if (nest.GetComponent<Nest_Info>() is { Is_Locked: true }) return $"floor {floor} is locked";
        PutBird(nest, floor, breed);
        return null;
    }

    public string NoBird(int breed) => $"no bird of breed {breed} on the board ({DescribeBirds()})";

    /// <summary>The birds on the board by breed, e.g. "2 × breed 1, 1 × breed 3", or "no birds".</summary>
    public string DescribeBirds()
    {
        var breeds = Birds().GroupBy(b => b.id).OrderBy(g => g.Key).Select(g => $"{g.Count()} × breed {g.Key}").ToList();
        return breeds.Count == 0 ? "no birds" : string.Join(", ", breeds);
    }

    /// <summary>Sets the coin total and lets the counter show it; null, or why it could not.</summary>
    /// <summary>Stores the player's level and shows it; the level bar's progress is left as it is.</summary>
    public string? SetLevel(int level)
    {
        if (Keys.instance is not { } keys || Game_Controller.instance is not { } hub) return "the board has no level store";
        keys.Set_Level(new Money(level));
        hub.Handle_Level_Text();
        return null;
    }

    public string? SetCoins(Money amount)
    {
        if (Save_Values.instance is not { } save) return "the board has no coin store";
        var before = save.Get_Total_Money();
        save.Set_Total_Money(amount);
        ui.UI_Manager.Instance?.Update_Money(before);
        return null;
    }
}
