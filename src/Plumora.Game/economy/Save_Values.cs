using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.eggs;
using Plumora.Platform.Json;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Game.economy;

/// <summary>
/// The board save file (one JSON line per nest, in the fixed nest order): written whole after
/// every egg and when the game leaves the screen, read back at start; and the accessors of the
/// coin total.
/// </summary>
[UpdateOrder(scenes.UpdateOrders.Board_Save, StartOrder = scenes.UpdateOrders.Board_Read)]
public sealed class Save_Values : GameBehaviour
{
    public const string FileName = "savedata.json";

    /// <summary>
    /// The most of a board file that is read. Its 63 lines come to a few kilobytes; a file larger
    /// than this is damaged, and what lies past the cap is never read into memory.
    /// </summary>
    public const int Max_File_Bytes = 64 * 1024;

    [SceneStatic] public static Save_Values? instance;

    /// <summary>Every nest of every floor; the file's line order (scene data, never reordered).</summary>
    public GameObject[] Nests = Array.Empty<GameObject>();
    public List<Bird_Properties> birds_data = new();
    public string Application_Path = "";
    public Game_Controller? GC;
    public Total_Tree_Length? T_T_L;
    public Keys? k;

    /// <summary>Seconds of real time between tries while the disk refuses the board.</summary>
    public float Retry_Interval = 1f;

    // While the board is being rebuilt, a save would write a half-built board over the good file;
    // before it has been read (the store's start-up stages) the nests are all empty, so a save then
    // may only make a missing file.
    bool reading;
    bool started;
    // This run made the file before the read (an empty board where there was none): it holds nothing to keep.
    bool made_Before_Read;

    /// <summary>How long going to the background waits for the board to reach the disk (logged when it runs out).</summary>
    public static readonly TimeSpan Pause_Wait = TimeSpan.FromSeconds(10);

    // A full or failing disk: the last good file stays on disk and the board in play is kept, and
    // counts as unsaved: it is tried again once a second, and at once on every explicit save.
    // Counted on the game thread from what the writer reports back through the frame queue.
    int failedSaves;
    float nextRetry;

    // The writer's own count of refused writes in a row and its encoder, touched only by its jobs.
    int writerFailures;
    readonly Board_File_Encoder encoder = new();

    protected override void Awake()
    {
        instance = this;
        EnsurePath();
        GC = World.FindObjectOfType<Game_Controller>();
    }

    protected override void Start()
    {
        birds_data = new List<Bird_Properties>();
        started = true;
        if (Ctx.Prefs.HasKey("Saves_values"))
        {
            Lock_Higher_Floors();
            General_Reading();
            return;
        }
        Ctx.Prefs.SetInt("Saves_values", 1);
        if (!made_Before_Read && Board_File_Exists())
        {
            // A store started afresh beside a board already played: the board is the player's, not a first run's.
            Ctx.Log.Warning($"The store holds no record of the board, but {Application_Path} is there; it is kept and read, and the floors it uses are opened.");
            Read_Board_File(open_Floors_In_Use: true);
            return;
        }
        for (int i = 0; i < Nests.Length; i++) birds_data.Add(Bird_Properties.EmptyNest());
        WriteLines(birds_data);
    }

    void Lock_Higher_Floors()
    {
        var floors = (T_T_L ?? Total_Tree_Length.instance)?.Trees_Length;
        if (floors == null) return;
        for (int i = 1; i < floors.Length; i++)
            floors[i].GetComponent<Nest_Manager>()?.lock_Unlock_All_Nest(KeysOrThrow.Get_Tree_Floor_Lock_Status(i) == 0);
    }

    // ---- coin total ----

    public Money Get_Total_Money() => KeysOrThrow.GetMoney("Total_Income");
    public void Set_Total_Money(Money m) => KeysOrThrow.SetMoney("Total_Income", m);

    Keys KeysOrThrow => k ?? Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    // ---- writing ----

    /// <summary>
    /// Hands the whole board to the file writer, which replaces the file at once; the game goes on
    /// at once. A newer board handed over before the writer got to an older one replaces it.
    /// </summary>
    public void Saving_Data_Birds()
    {
        if (reading) return;
        if (!started)
        {
            if (Board_File_Exists()) return;
            made_Before_Read = true;
        }
        Read_Nests(current, warn: true);
        Hand_Over(new Board_Snapshot(current.ToArray()));
    }

    // What each nest held at the last save, so a change (a merge, a parked bird, a hatch) is
    // handed over at the end of its frame: a crash then loses nothing that was on screen for
    // longer than the writer takes. Its update order puts this after every component that changes nests.
    Board_Snapshot? savedBoard;
    Nest_Line[] current = Array.Empty<Nest_Line>();

    protected override void LateUpdate()
    {
        if (reading || Nests.Length == 0) return;
        if (failedSaves > 0)
        {
            if (Time.unscaledTime >= nextRetry) Saving_Data_Birds();
            return;
        }
        Read_Nests(current, warn: false);
        if (savedBoard == null) { savedBoard = new Board_Snapshot(current.ToArray()); return; }
        if (!savedBoard.Matches(current)) Hand_Over(new Board_Snapshot(current.ToArray()));
    }

    void Read_Nests(Nest_Line[] into, bool warn)
    {
        if (into.Length != Nests.Length) into = current = new Nest_Line[Nests.Length];
        for (int i = 0; i < Nests.Length; i++) into[i] = Line_Of(Find_Child(Nests[i]), warn);
    }

    Nest_Line Line_Of(GameObject? content, bool warn)
    {
        if (content == null) return Nest_Line.Empty_Nest;
        switch (content.tag)
        {
            case "Egg_Parent":
                return new Nest_Line(Nest_Line.Content.Egg, 0, 0, default);
            case "Gift_Parent":
                var parcel = content.transform.childCount > 0 ? content.transform.GetChild(0).gameObject.GetComponent<Egg_Click>() : null;
                return new Nest_Line(Nest_Line.Content.Gift, parcel?.Upcoming_Id ?? 1, 0, default);
            default:
                var bird = content.GetComponent<Bird>();
                if (bird != null) return new Nest_Line(Nest_Line.Content.Bird, bird.id, bird.income.value, bird.income.moneyPrefix);
                if (warn) Ctx.Log.Warning($"Nest content '{content.name}' ({content.tag}) is not a bird; saved as an empty nest.");
                return Nest_Line.Empty_Nest;
        }
    }

    /// <summary>The first child of a nest tagged as a bird, an egg or a gift parcel, or null.</summary>
    public static GameObject? Find_Child(GameObject? nest)
    {
        if (nest == null) return null;
        var t = nest.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i).gameObject;
            if (c.tag is "Bird" or "Egg_Parent" or "Gift_Parent") return c;
        }
        return null;
    }

    /// <summary>The save line for a nest's content.</summary>
    public Bird_Properties Save_Data_About_Bird(GameObject? content) => Line_Of(content, warn: true).To_Properties();

    bool Board_File_Exists()
    {
        EnsurePath();
        return Ctx.Files.FileExists(Application_Path);
    }

    // The store's upgrade stage may save the board before this component has woken.
    void EnsurePath()
    {
        if (Application_Path.Length == 0) Application_Path = Ctx.Files.PathOf(FileName);
    }

    void WriteLines(List<Bird_Properties> lines) => Hand_Over(Board_Snapshot.Of(lines));

    void Hand_Over(Board_Snapshot board)
    {
        EnsurePath();
        savedBoard = board;
        var path = Application_Path;
        var context = Ctx;
        var frames = World.Frames;
        context.Writer.PostLatest(FileName, "save the board to " + path, () => Write_Board(context, frames, path, board));
    }

    // On the file writer: the board handed over, whole, or the last good file stays.
    void Write_Board(GameContext context, FrameQueue frames, string path, Board_Snapshot board)
    {
        try
        {
            context.Files.WriteAllBytes(path, encoder.Encode(board, context.Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logged once per outage: the retries would fill the log of a full disk.
            if (writerFailures++ == 0)
                context.Log.Error($"The board could not be saved to {path} ({e.Message}); the last saved board stays on disk and the game tries again.", e);
            frames.Post(Board_Not_Saved, "board save refused");
            return;
        }
        if (writerFailures > 0)
        {
            context.Log.Info($"The board was saved to {path} again, after {writerFailures} failed tries.");
            writerFailures = 0;
            frames.Post(() => failedSaves = 0, "board saved again");
        }
    }

    void Board_Not_Saved()
    {
        failedSaves++;
        nextRetry = Time.unscaledTime + Retry_Interval;
    }

    /// <summary>Waits until the board handed over is on disk; logs when the disk takes longer than <paramref name="limit"/>.</summary>
    void Wait_For_Disk(TimeSpan limit, string why)
    {
        if (!Ctx.Writer.WaitUntilIdle(limit))
            Ctx.Log.Error($"The board was handed to the file writer {why}, but it was not on disk at {Application_Path} after {limit.TotalSeconds:0} s.");
    }

    // ---- reading ----

    /// <summary>
    /// Rebuilds the board from the file: eggs through the egg manager, gift parcels through the
    /// gift manager, birds through the catalog, then the eggs laid while away. A missing file is
    /// an empty board; lines that cannot be used leave their nest empty, and the damaged file is
    /// kept aside so nothing good is lost.
    /// </summary>
    public void General_Reading() => Read_Board_File(open_Floors_In_Use: false);

    void Read_Board_File(bool open_Floors_In_Use)
    {
        EnsurePath();
        var lines = Ctx.Files.ReadLinesWithin(Application_Path, Max_File_Bytes, out bool cut, Ctx.Log);
        var problems = new List<string>();
        Bird_Properties?[] records;
        if (lines == null)
        {
            if (Ctx.Files.FileExists(Application_Path)) problems.Add("the file cannot be read");
            else Ctx.Log.Info("No board file; the board starts empty.");
            records = new Bird_Properties?[Nests.Length];
        }
        else records = Read_Board(Ctx.Json, lines, cut, Nests.Length, problems);
        if (open_Floors_In_Use)
        {
            Open_Floors_Holding(records);
            Lock_Higher_Floors();
        }

        reading = true;
        try
        {
            for (int i = 0; i < records.Length; i++)
                if (records[i] is { Bird_Child: true } r) Restore(i, r);
        }
        finally
        {
            reading = false;
        }
        // One save of the board as rebuilt; a damaged file is replaced only once its copy is safe.
        if (problems.Count == 0 || Keep_Damaged(problems)) Saving_Data_Birds();
        var bottom = (T_T_L ?? Total_Tree_Length.instance)?.Trees_Length;
        if (bottom is { Length: > 0 }) bottom[0].GetComponent<Nest_Manager>()?.Off_Line_Egg_Appearning();
    }

    /// <summary>The record of each nest from a board file's lines (null where a line cannot be used), with what is wrong in <paramref name="problems"/>.</summary>
    internal static Bird_Properties?[] Read_Board(IJson json, IReadOnlyList<string> lines, bool cut, int nests, List<string> problems)
    {
        if (cut) problems.Add($"it is larger than {Max_File_Bytes} bytes and was read no further");
        if (lines.Count != nests) problems.Add($"it has {lines.Count} lines for {nests} nests");
        var records = new Bird_Properties?[nests];
        for (int i = 0; i < nests && i < lines.Count; i++)
        {
            records[i] = Parse(json, lines[i], out var why);
            if (why != null) problems.Add($"line {i + 1} {why}");
        }
        return records;
    }

    /// <summary>
    /// What keeps the board file at <paramref name="path"/> from loading whole on a board of
    /// <paramref name="nests"/> nests, or null when every line is usable.
    /// </summary>
    public static string? Board_File_Problem(IJson json, IFileStore files, string path, int nests)
    {
        var lines = files.ReadLinesWithin(path, Max_File_Bytes, out bool cut);
        if (lines == null) return files.FileExists(path) ? "the file cannot be read" : "the file is missing";
        var problems = new List<string>();
        Read_Board(json, lines, cut, nests, problems);
        if (problems.Count == 0) return null;
        return problems.Count <= 3 ? string.Join("; ", problems) : $"{string.Join("; ", problems.Take(3))}; and {problems.Count - 3} more";
    }

    static Bird_Properties? Parse(IJson json, string line, out string? why)
    {
        why = null;
        if (!json.TryDeserialize<Bird_Properties>(line, out var r))
        {
            why = "does not parse";
            return null;
        }
        if (!r.Bird_Child || r.Egg) return r;
        if (r.id < 1) why = $"holds breed {r.id}";
        else if (r.income == null || !double.IsFinite(r.income.value) || r.income.value < 0)
            why = "holds an income that is not a number of coins";
        else if ((int)r.income.moneyPrefix < 0 || r.income.moneyPrefix > MoneyPrefix.MAX)
            why = $"holds an income with an unknown size {(int)r.income.moneyPrefix}";
        return why == null ? r : null;
    }

    // Birds in a nest of a locked floor would be hidden: a board kept over a fresh store opens the floors it uses.
    void Open_Floors_Holding(Bird_Properties?[] records)
    {
        var floors = (T_T_L ?? Total_Tree_Length.instance)?.Trees_Length;
        if (floors == null) return;
        for (int i = 0; i < records.Length && i < Nests.Length; i++)
        {
            if (records[i] is not { Bird_Child: true }) continue;
            int floor = Array.IndexOf(floors, Nests[i].transform.parent?.gameObject);
            if (floor > 0 && KeysOrThrow.Get_Tree_Floor_Lock_Status(floor) == 0) KeysOrThrow.Set_Tree_Floor_Lock_Status(1, floor);
        }
    }

    void Restore(int i, Bird_Properties r)
    {
        var nest = Nests[i];
        if (r.Egg)
        {
            (GC?.Get_Egg_Manager() ?? Egg_Manager.instance)?.Generate_Egg(nest, 1);
            return;
        }
        if (r.Bird_Gift)
        {
            var floor = nest.transform.parent?.gameObject.GetComponent<Nest_Manager>();
            upgrades.Creature_Gift_Manager.instance?.Generate_Gift(nest, r.id, floor?.Nest_Manager_Breed_id ?? 1);
            return;
        }
        var catalog = GC?.Get_Bird_Breed() ?? Birds_Breed.instance ?? throw new InvalidOperationException("The breed catalog is missing from the scene.");
        catalog.Create_Bird(r.id, r.income, 0, nest.transform);
    }

    bool Keep_Damaged(List<string> problems)
    {
        var copy = Application_Path + ".damaged-" + Ctx.Clock.LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (Ctx.Files.FileExists(Application_Path)) Ctx.Files.Copy(Application_Path, copy, overwrite: true);
            Ctx.Log.Warning($"The board file was damaged ({string.Join("; ", problems)}); the good lines were kept and the file was copied to {copy}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Error($"The board file was damaged ({string.Join("; ", problems)}) and could not be copied to {copy}.", e);
            return false;
        }
    }

    // ---- a restore ----

    /// <summary>
    /// Wipes the progress and starts again with the next earning factor, one step above the last
    /// (the first restore gives 3). Nothing happens without the factor's keeper, or when no backup could be taken.
    /// </summary>
    public void Reset_Game()
    {
        var keeper = Reset_Game_With_Earning.Of(World);
        if (keeper == null) return;
        var keys = KeysOrThrow;
        int next = Next_Earning_Factor(keys, keeper);
        string counter = keys.Restore_Earning, factor = keeper.Reset_Earning;
        keeper.Start_Afresh($"a restore with earning factor {next}", 0, prefs =>
        {
            prefs.SetInt(counter, next);
            prefs.SetInt(factor, next);
        });
    }

    /// <summary>The factor the next restore gives: one step above the counter, and never below the factor in force.</summary>
    internal static int Next_Earning_Factor(Keys keys, Reset_Game_With_Earning? keeper)
        // A plain reset starts the counter over but keeps the factor: a restore after it must not earn less.
        => Math.Max(keys.Get_Restore_Earning(), keeper?.Get_Reset_Earning() ?? 1) + 1;

    // ---- leaving the screen ----

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        // The process may be ended while in the background: the board must be on disk by then.
        Saving_Data_Birds();
        Wait_For_Disk(Pause_Wait, "as the game went to the background");
    }

    // Closing the window is how a player leaves a desktop game: the board is saved then too.
    protected override void OnApplicationQuit() => Saving_Data_Birds();
}
