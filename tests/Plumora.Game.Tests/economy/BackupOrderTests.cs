/*
 * Checks that backups are kept and listed by the order in which they were taken, even when the
 * clock jumps ahead and then back. One game takes five backups around such a jump, and the
 * survivors must be the last three, newest first.
 */
using Plumora.Game.economy;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.economy;

public class BackupOrderTests
{
    [Fact]
    public void Backups_taken_with_the_clock_ahead_then_back_are_kept_and_listed_in_the_order_taken()
    {
        using var h = GameHarness.Start();
        h.Step();
        string Take() => Backup_Keeper.instance!.Take_Backup()!.Name;

        var first = Take();
        // Thirty days after 23 December 2026 is 22 January 2027, hence the name 20270122-090000
        // checked below.
        h.MoveClock(TimeSpan.FromDays(30));
        var ahead = Take();
        // Lands one minute after the first backup, so the next three have earlier names than the
        // one taken ahead. Sorting by name would keep that one; it must go, along with the first.
        h.MoveClock(-TimeSpan.FromDays(30) + TimeSpan.FromMinutes(1));
        var taken = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            taken.Add(Take());
            h.MoveClock(TimeSpan.FromMinutes(1));
        }

        Assert.Equal("20270122-090000", ahead);
        var listed = new BackupStore(new LocalFileStore(h.DataDir), h.Clock, new MemoryLog()).List().Select(b => b.Name).ToList();
        Assert.Equal(Enumerable.Reverse(taken), listed);
        Assert.DoesNotContain(first, listed);
        Assert.False(Directory.Exists(Path.Combine(h.DataDir, BackupStore.FolderName, ahead)));
    }
}
