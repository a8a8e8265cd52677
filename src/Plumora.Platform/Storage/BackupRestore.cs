namespace Plumora.Platform.Storage;

/// <summary>What restoring a backup did: the files it put back and where the files they replaced went, or why it failed.</summary>
public sealed class BackupRestore
{
    public required BackupEntry Backup { get; init; }

    /// <summary>Null when the backup was restored; else why not, in words for the player.</summary>
    public string? Error { get; init; }

    public bool Succeeded => Error is null;

    /// <summary>The names of the files put back.</summary>
    public IReadOnlyList<string> Files { get; init; } = [];

    /// <summary>Full paths the current files were moved to (empty after a failure that put them back).</summary>
    public IReadOnlyList<string> MovedAside { get; init; } = [];
}
