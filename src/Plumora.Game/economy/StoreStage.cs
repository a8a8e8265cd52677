namespace Plumora.Game.economy;

/// <summary>The start-up stage that writes a key's first value.</summary>
public enum StoreStage
{
    /// <summary>No stage: the key is written only as the game plays.</summary>
    Later,
    /// <summary>The first start of an empty store.</summary>
    FirstRun,
    /// <summary>Once on a store that predates the second arena, before the board is saved.</summary>
    SecondArena,
    /// <summary>The same stage, after the board is saved.</summary>
    SecondArenaAfterSave,
    /// <summary>Once on a store without the restore counter.</summary>
    Restore,
}
