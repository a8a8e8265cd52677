using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// The scene's dialogs: each registers here where it is built. The stack knows which are open
/// and in what order they opened, which is on top (an open overlay above every dialog), and
/// whether the board is blocked; Esc closes the top one. A dialog shown straight through its
/// object or canvas is picked up the next time anyone asks.
/// </summary>
public sealed class Dialog_Stack : GameBehaviour
{
    /// <summary>The canvas order an overlay sorts at: above every dialog canvas.</summary>
    public const int Overlay_Sorting_Order = 100;

    readonly List<Dialog> known = new();
    readonly List<Dialog> open = new();

    /// <summary>Registers <paramref name="root"/> as a dialog; <paramref name="close"/> is what its close control does.</summary>
    public Dialog Add(GameObject root, Action? close = null, Canvas? shownBy = null, Dialog_Kind kind = Dialog_Kind.Dialog)
    {
        var dialog = root.AddComponent<Dialog>();
        dialog.Stack = this;
        dialog.Close_Action = close;
        dialog.Shown_By = shownBy;
        dialog.Kind = kind;
        known.Add(dialog);
        Noticed(dialog);
        return dialog;
    }

    /// <summary>The open dialogs and overlays, first opened first.</summary>
    public IReadOnlyList<Dialog> Open_Dialogs
    {
        get
        {
            Sync(null);
            return open;
        }
    }

    /// <summary>The open overlay opened last, else the open dialog opened last; none when nothing is open.</summary>
    public Dialog? Top
    {
        get
        {
            Sync(null);
            for (int i = open.Count - 1; i >= 0; i--)
                if (open[i].Kind == Dialog_Kind.Overlay) return open[i];
            return open.Count > 0 ? open[^1] : null;
        }
    }

    /// <summary>True while a dialog or overlay is open: taps on the board do nothing then.</summary>
    public bool Blocks_Board => Open_Dialogs.Count > 0;

    public bool Overlay_Open => Top is { Kind: Dialog_Kind.Overlay };

    /// <summary>Shows <paramref name="dialog"/> on top of those open now; one already open stays where it is.</summary>
    public void Open(Dialog dialog)
    {
        if (dialog.Is_Open) return;
        Sync(null);
        dialog.Show();
        Noticed(dialog);
    }

    /// <summary>Esc: the top one closes the way its close control would; one without a close control stays, and so does all beneath it.</summary>
    public void Escape() => Top?.Close_Action?.Invoke();

    /// <summary>A dialog was shown or hidden just now: any other change is older, so it goes on top of them.</summary>
    internal void Noticed(Dialog dialog)
    {
        Sync(dialog);
        if (dialog.Is_Open && !open.Contains(dialog)) open.Add(dialog);
    }

    internal void Forget(Dialog dialog)
    {
        known.Remove(dialog);
        open.Remove(dialog);
    }

    // Drops the dialogs closed since the last look and adds the ones opened since (but `last`).
    void Sync(Dialog? last)
    {
        open.RemoveAll(static d => !d.Is_Open);
        foreach (var d in known)
            if (d != last && d.Is_Open && !open.Contains(d)) open.Add(d);
    }
}
