using System.Globalization;
using Plumora.Engine.UI;
using Plumora.Platform.Preferences;

namespace Plumora.Game.ui;

/// <summary>
/// Tells the player, once, that the saved progress could not be read at start and what became of
/// it: brought back from a backup, or a fresh start with the birds kept. The log has the details.
/// </summary>
public sealed class Store_Notice : GameBehaviour
{
    public Dialog? Notice_Dialog;
    public Text? Message;

    protected override void Start()
    {
        var recovery = Ctx.Store_Recovery;
        if (recovery == null || Notice_Dialog == null) return;
        // Told once: a later scene load finds nothing to tell.
        Ctx.Store_Recovery = null;
        if (Message != null) Message.text = Words_For(recovery);
        Notice_Dialog.Open();
    }

    public static string Words_For(StoreRecovery recovery)
    {
        if (recovery.RestoredFrom is { } backup)
            return "Your saved progress could not be read, so it was brought back from the backup of "
                + backup.Time.ToString("d MMMM, HH:mm", CultureInfo.InvariantCulture) + ".";
        return recovery.KeptFiles.Count > 0
            ? "Your coins and upgrades could not be read and no backup held them, so they start over. Your birds are safe in their nests."
            : "Your saved progress could not be read and no backup held it, so a new game has begun.";
    }
}
