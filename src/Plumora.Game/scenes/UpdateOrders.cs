namespace Plumora.Game.scenes;

/// <summary>
/// The game's update orders, lowest first; every other component stands at 0, in the order it
/// went live. They hold whatever order the scene builds things in: start orders for Awake in a
/// scene load and Start, update orders for the updates and the pause, focus and quit messages.
/// </summary>
public static class UpdateOrders
{
    /// <summary>The state store: its first-run defaults are written before anything reads them.</summary>
    public const int Store = -1000;
    /// <summary>The board read: the saved board is back in its nests before anything lays an egg or places a bird.</summary>
    public const int Board_Read = -500;
    /// <summary>The board save: its end-of-frame write and its quit save see every nest change of that frame.</summary>
    public const int Board_Save = 1000;
    /// <summary>The backups: the quit backup copies the files after everything else has saved.</summary>
    public const int Backups = 2000;
}
