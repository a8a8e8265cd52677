using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Platform.Preferences;

namespace Plumora.Game.economy;

/// <summary>
/// Keeps the earning factor, the one value that outlives a wipe of the progress, and carries out
/// the wipes: a backup first, then the game leaves for a quiet cover scene (so nothing of the old
/// game writes into the emptied store), the store and the board file go, the values a new start
/// keeps are written, and the first scene of the game loads. One lives for the whole run.
/// </summary>
public sealed class Reset_Game_With_Earning : GameBehaviour
{
    [RunStatic] static Reset_Game_With_Earning? _instance;

    /// <summary>The factor as read at start and after each reset.</summary>
    public int Earning_Factor = 1;
    /// <summary>The store key of the factor.</summary>
    public string Reset_Earning = "Reset_Earning";
    /// <summary>Seconds the cover shows between the wipe and the new start of a reset with a factor.</summary>
    public float Wipe_Wait = 1f;

    /// <summary>A wipe is under way: the game is on its cover scene.</summary>
    public bool Resetting { get; private set; }

    /// <summary>The live keeper of the game running now, or null.</summary>
    public static Reset_Game_With_Earning? instance => _instance is { IsDestroyed: false } keeper ? keeper : null;

    /// <summary>The keeper of this world's game: one left over from an earlier game in the process never counts.</summary>
    public static Reset_Game_With_Earning? Of(World world) => instance is { } keeper && keeper.World == world ? keeper : null;

    protected override void Awake()
    {
        var alive = Of(World);
        if (alive != null && alive != this)
        {
            // A later scene brought its own copy: the one alive already keeps the factor.
            GameObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        if (!has_Reset_Game()) Set_Reset_Earning(1);
        Earning_Factor = Get_Reset_Earning();
        World.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public int Get_Reset_Earning() => Ctx.Prefs.GetInt(Reset_Earning, 1);

    public void Set_Reset_Earning(int val)
    {
        Ctx.Prefs.SetInt(Reset_Earning, val);
        Earning_Factor = val;
    }

    public bool has_Reset_Game() => Ctx.Prefs.HasKey(Reset_Earning);

    /// <summary>Wipes the progress and starts again with every bird earning <paramref name="earning"/> times; false (logged) when no backup could be taken first.</summary>
    public bool Reset_Game(int earning)
    {
        if (earning < 1) throw new ArgumentOutOfRangeException(nameof(earning), earning, "An earning factor is at least 1.");
        return Start_Afresh($"a reset with earning factor {earning}", Wipe_Wait, prefs => prefs.SetInt(Reset_Earning, earning));
    }

    /// <summary>
    /// Backs up, then wipes the store and the board and runs <paramref name="after_Wipe"/> on the empty
    /// store once <paramref name="wait"/> seconds have passed on the cover, then loads the first scene.
    /// Returns false, changing nothing, when a wipe is already under way or no backup could be taken.
    /// </summary>
    internal bool Start_Afresh(string what, float wait, Action<IPreferences> after_Wipe)
    {
        if (Resetting) return false;
        var keeper = Backup_Keeper.instance;
        if (keeper == null || keeper.World != World)
        {
            Ctx.Log.Error($"Not starting {what}: the game scene has no backup keeper, and nothing is wiped without a backup.");
            return false;
        }
        // The board as it stands goes into the backup, not the last one the writer had.
        Save_Values.instance?.Saving_Data_Birds();
        var backup = keeper.Take_Backup();
        if (backup == null)
        {
            Ctx.Log.Error($"Not starting {what}: no backup of the current game could be taken, so nothing was wiped.");
            return false;
        }
        Ctx.Log.Info($"Starting {what}; the game as it was is kept in the backup {backup.Name}.");
        Resetting = true;
        StartCoroutine(Afresh(wait, after_Wipe));
        return true;
    }

    IEnumerator Afresh(float wait, Action<IPreferences> after_Wipe)
    {
        World.Scenes.LoadScene(scenes.GameScenes.FreshStartSceneName);
        // The old game is gone after this frame: nothing of it can write into the emptied store.
        yield return null;
        Wipe();
        if (wait > 0) yield return new WaitForSecondsRealtime(wait);
        after_Wipe(Ctx.Prefs);
        Earning_Factor = Get_Reset_Earning();
        Resetting = false;
        World.Scenes.LoadScene(scenes.GameScenes.FirstSceneName);
    }

    void Wipe()
    {
        // A board save the old scene queued must not land after the wipe.
        if (!Ctx.Writer.WaitUntilIdle(TimeSpan.FromSeconds(30)))
            Ctx.Log.Error("The file writer had not finished after 30 s when the progress was wiped.");
        Ctx.Prefs.DeleteAll();
        // The board of the old game would otherwise be read back in as a player's board beside a fresh store.
        var board = Ctx.Files.PathOf(Save_Values.FileName);
        try
        {
            Ctx.Files.Delete(board);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Error($"The old board file {board} could not be removed after the wipe; the new start may find its birds again.", e);
        }
        Ctx.Log.Info("The progress was wiped.");
    }
}
