using Plumora.Platform.Storage;

namespace Plumora.Platform.Preferences;

/// <summary>
/// The store was lost (damaged, empty or missing) in a folder that holds progress, and what opening
/// it did about that: brought it back from a backup, or started a fresh one beside the kept files.
/// </summary>
public sealed record StoreRecovery
{
    /// <summary>The backup the store was brought back from; null when none would load and a fresh store was started.</summary>
    public BackupEntry? RestoredFrom { get; init; }

    /// <summary>Where the damaged store was moved; null when it was empty or missing.</summary>
    public string? DamagedMovedTo { get; init; }

    /// <summary>Files of the folder left as they were, for the game to read (the board file).</summary>
    public IReadOnlyList<string> KeptFiles { get; init; } = [];

    public bool Restored => RestoredFrom is not null;
}
