namespace Plumora.Platform.Storage;

/// <summary>Why a data folder could not be locked.</summary>
public enum DataFolderLockRefusal
{
    /// <summary>Another game holds the lock on the folder.</summary>
    InUse,
    /// <summary>The lock file cannot be created or opened (read-only folder, a folder in its place).</summary>
    NoAccess,
}

/// <summary>
/// One game per data folder: plumora.lock held open with an exclusive OS lock for the whole run.
/// On Unix .NET takes an advisory flock for FileShare.None, on Windows the share mode refuses other
/// openers; either way the OS lets go when the process ends, however it ends, so a kill never
/// leaves a stale lock. The file itself stays behind (removing it while held would let a second
/// game lock a new file of the same name).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "plumora.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>Takes the lock on <paramref name="folder"/>; null when refused, with why in <paramref name="refusal"/> and the OS's words in <paramref name="detail"/>.</summary>
    public static DataFolderLock? TryTake(DataFolder folder, out DataFolderLockRefusal refusal, out string? detail)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = folder.File(FileName);
        refusal = default;
        detail = null;
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            refusal = DataFolderLockRefusal.NoAccess;
            detail = e.Message;
            return null;
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            // The file is there and opens for everyone but us: another process holds the lock.
            refusal = DataFolderLockRefusal.InUse;
            detail = e.Message;
            return null;
        }
        catch (IOException e)
        {
            refusal = DataFolderLockRefusal.NoAccess;
            detail = e.Message;
            return null;
        }

        return new DataFolderLock(stream, path);
    }

    public void Dispose() => stream.Dispose();
}
