using Plumora.Game.economy;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.economy;

/// <summary>A store lost at start (damaged or emptied) beside a played board: the board is never wiped.</summary>
public sealed class LostStoreTests : IDisposable
{
    const int BirdCount = 27;
    readonly string folder = GameHarness.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Live(string name) => Path.Combine(folder, name);

    static int BirdLines(IEnumerable<string> lines) => lines.Count(l => l.Contains("\"Bird_Child\":true") && l.Contains("\"Egg\":false"));

    /// <summary>
    /// 27 birds on floors 1 to 3; a good backup with 1,000 coins, then a later one with 2,000 coins
    /// whose store copy is damaged; the game then dies with 3,000 coins.
    /// </summary>
    string[] PlayedBoard()
    {
        using var h = GameHarness.Start(folder);
        h.SkipTutorial();
        h.StepSeconds(0.2f);
        h.OpenFloors(3);
        h.ClearEggs();
        for (int i = 0; i < BirdCount; i++) h.PutBird(1 + i / 9, i % 9, i + 1);
        h.Step();
        Save_Values.instance!.Set_Total_Money(new Money(1000));
        Assert.NotNull(Backup_Keeper.instance!.Take_Backup());
        h.MoveClock(TimeSpan.FromMinutes(1));
        Save_Values.instance!.Set_Total_Money(new Money(2000));
        var damaged = Backup_Keeper.instance!.Take_Backup()!;
        File.WriteAllText(Path.Combine(damaged.Path, SqlitePreferences.FileName), "not a store at all, and long enough to fill a header: " + new string('x', 200));
        Save_Values.instance!.Set_Total_Money(new Money(3000));
        h.Step();
        var lines = h.ReadLines(Save_Values.FileName);
        Assert.Equal(BirdCount, BirdLines(lines));
        return lines;
    }

    static void LoseStore(string dir, string how)
    {
        var store = Path.Combine(dir, SqlitePreferences.FileName);
        foreach (var companion in new[] { "-wal", "-shm" }) File.Delete(store + companion);
        if (how == "damaged") File.WriteAllBytes(store, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray());
        else File.WriteAllBytes(store, []);
    }

    static bool NoticeOpen(GameHarness h) => h.FindObject("Store_Notice_Dialog").activeInHierarchy;

    [Theory]
    [InlineData("damaged", true)]
    [InlineData("zero-length", true)]
    [InlineData("damaged", false)]
    [InlineData("zero-length", false)]
    public void A_lost_store_beside_a_played_board_keeps_the_board_and_says_so_once(string how, bool backups)
    {
        var before = PlayedBoard();

        using (var h = GameHarness.Start(folder, prepare: dir =>
        {
            LoseStore(dir, how);
            if (!backups) Directory.Delete(Path.Combine(dir, BackupStore.FolderName), recursive: true);
        }))
        {
            h.StepSeconds(1f);

            // The board file is the one that was played, read back into the nests, not a first run's.
            Assert.Equal(before, h.ReadLines(Save_Values.FileName));
            Assert.Equal(Enumerable.Range(1, BirdCount), h.Birds().Select(b => b.bird.id).Order());
            Assert.All(h.Birds(), b => Assert.True(b.nest.activeInHierarchy, $"{b.nest.name} of a bird is hidden behind a locked floor"));

            // The newest backup whose store loads brings the coins back; without one the store starts afresh.
            var coins = Save_Values.instance!.Get_Total_Money().ToString();
            Assert.Equal(backups ? "1.0K" : "0", coins);
            Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(
                backups ? "was brought back from the backup" : "no backup could bring it back"));
            Assert.Equal(how == "damaged" ? 1 : 0, Directory.GetFiles(folder, "prefs.db.damaged-*").Length);

            Assert.True(NoticeOpen(h));
            Assert.Contains(backups ? "brought back from the backup of 23 December, 09:00" : "Your birds are safe", h.TextOf("Store_Notice_Text"));
            h.Click((Plumora.Engine.Core.RectTransform)h.FindObject("Store_Notice_OK").transform);
            Assert.False(NoticeOpen(h));

            h.RestartAfterCrash();
            h.StepSeconds(0.5f);
            Assert.False(NoticeOpen(h));
            Assert.Equal(BirdCount, h.Birds().Count);
            Assert.Equal(coins, Save_Values.instance!.Get_Total_Money().ToString());
        }
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("zero-length")]
    public void A_lost_store_with_nothing_beside_it_is_a_first_run(string how)
    {
        using var h = GameHarness.Start(folder, prepare: dir => LoseStore(dir, how));
        h.StepSeconds(0.5f);
        Assert.Equal(63, h.ReadLines(Save_Values.FileName).Length);
        Assert.Empty(h.Birds());
        // A damaged store is still a loss the player hears of; an empty one is just a new game.
        Assert.Equal(how == "damaged", NoticeOpen(h));
    }
}
