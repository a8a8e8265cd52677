using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Platform.Storage;

namespace Plumora.Game.economy;

/// <summary>
/// The board save file (one JSON line per nest, in the fixed nest order) and the accessors of
/// the coin total.
/// </summary>
public sealed class Save_Values : GameBehaviour
{
    public const string FileName = "savedata.json";

    public static Save_Values? instance;

    /// <summary>Every nest of every floor; the file's line order (scene data, never reordered).</summary>
    public GameObject[] Nests = Array.Empty<GameObject>();
    public List<Bird_Properties> birds_data = new();
    public string Application_Path = "";
    public Game_Controller? GC;
    public Total_Tree_Length? T_T_L;
    public Keys? k;

    protected override void Awake()
    {
        instance = this;
        EnsurePath();
        GC = World.FindObjectOfType<Game_Controller>();
    }

    protected override void Start()
    {
        birds_data = new List<Bird_Properties>();
        if (!Ctx.Prefs.HasKey("Saves_values"))
        {
            Ctx.Prefs.SetInt("Saves_values", 1);
            for (int i = 0; i < Nests.Length; i++) birds_data.Add(Bird_Properties.EmptyNest());
            WriteLines(birds_data);
        }
    }

    // ---- coin total ----

    public Money Get_Total_Money() => KeysOrThrow.GetMoney("Total_Income");
    public void Set_Total_Money(Money m) => KeysOrThrow.SetMoney("Total_Income", m);

    Keys KeysOrThrow => k ?? Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    // ---- board ----

    /// <summary>Writes the whole board, replacing the file at once.</summary>
    public void Saving_Data_Birds()
    {
        var lines = new List<Bird_Properties>(Nests.Length);
        foreach (var nest in Nests) lines.Add(Save_Data_About_Bird(Find_Child(nest)));
        WriteLines(lines);
    }

    /// <summary>The first child of a nest tagged as a bird, an egg or a gift parcel, or null.</summary>
    public static GameObject? Find_Child(GameObject? nest)
    {
        if (nest == null) return null;
        foreach (var c in nest.transform)
        {
            var t = c.gameObject.tag;
            if (t is "Bird" or "Egg_Parent" or "Gift_Parent") return c.gameObject;
        }
        return null;
    }

    /// <summary>The save line for a nest's content.</summary>
    public Bird_Properties Save_Data_About_Bird(GameObject? content)
    {
        if (content == null) return Bird_Properties.EmptyNest();
        switch (content.tag)
        {
            case "Egg_Parent":
                return Bird_Properties.EggLine();
            default:
                var describer = content.GetComponent<INestContent>();
                if (describer != null) return describer.SaveLine();
                Ctx.Log.Warning($"Nest content '{content.name}' ({content.tag}) cannot describe itself; saved as an empty nest.");
                return Bird_Properties.EmptyNest();
        }
    }

    // The store's upgrade stage may save the board before this component has woken.
    void EnsurePath()
    {
        if (Application_Path.Length == 0) Application_Path = Ctx.Folder.File(FileName);
    }

    void WriteLines(List<Bird_Properties> lines)
    {
        EnsurePath();
        var text = new System.Text.StringBuilder(lines.Count * 96);
        foreach (var line in lines) text.Append(Ctx.Json.Serialize(line)).Append('\n');
        AtomicFile.WriteAllText(Application_Path, text.ToString());
    }
}

/// <summary>Birds and gift parcels tell the board save what they are.</summary>
public interface INestContent
{
    Bird_Properties SaveLine();
}
