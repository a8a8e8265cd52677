/*
 * Takes DataFolderLock on a temporary folder through TryTake, which returns a disposable holder,
 * or null together with the reason for the refusal.
 */
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

/// <summary>The data folder's lock: one holder at a time, free again once let go. (Across processes: the desktop's process tests.)</summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_lock_refuses_a_second_taker_until_it_is_let_go()
    {
        var data = new DataFolder(folder.Path);
        var first = DataFolderLock.TryTake(data, out _, out _);
        Assert.NotNull(first);

        // The first holder is still alive, so the same process is refused too.
        Assert.Null(DataFolderLock.TryTake(data, out var refusal, out _));
        Assert.Equal(DataFolderLockRefusal.InUse, refusal);

        first.Dispose();
        using var again = DataFolderLock.TryTake(data, out _, out _);
        Assert.NotNull(again);
        Assert.Equal(folder.File(DataFolderLock.FileName), again.Path);
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_no_access_not_another_game()
    {
        // A directory at this path keeps the lock file from being opened although nobody holds it,
        // so the refusal must not claim that the folder is in use.
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));
        Assert.Null(DataFolderLock.TryTake(new DataFolder(folder.Path), out var refusal, out _));
        Assert.Equal(DataFolderLockRefusal.NoAccess, refusal);
    }
}
