using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// One dialog on the dialog stack, on the root its builder made. It is open while its object is
/// active and, for a dialog shown by enabling its canvas, while that canvas is enabled; code that
/// shows or hides it either way keeps the stack right.
/// </summary>
public sealed class Dialog : GameBehaviour
{
    public Dialog_Stack? Stack;
    public Dialog_Kind Kind = Dialog_Kind.Dialog;
    /// <summary>The canvas whose enabling shows the dialog; none when activating its object does.</summary>
    public Canvas? Shown_By;
    /// <summary>What its close control does, and so what Esc does. None: it has no close control and Esc leaves it open.</summary>
    public Action? Close_Action;

    public bool Is_Open => !IsDestroyed && gameObject.activeInHierarchy && (Shown_By == null || Shown_By.enabled);

    /// <summary>Shows it on top of the dialogs open now.</summary>
    public void Open()
    {
        if (Stack != null) Stack.Open(this);
        else Show();
    }

    /// <summary>Closes it the way its close control does (hides it when it has none).</summary>
    public void Close()
    {
        if (Close_Action != null) Close_Action();
        else Hide();
    }

    /// <summary>Hides it and nothing more.</summary>
    public void Hide()
    {
        if (Shown_By != null) Shown_By.enabled = false;
        else gameObject.SetActive(false);
        Stack?.Noticed(this);
    }

    internal void Show()
    {
        gameObject.SetActive(true);
        if (Shown_By != null) Shown_By.enabled = true;
    }

    protected override void OnEnable() => Stack?.Noticed(this);
    protected override void OnDisable() => Stack?.Noticed(this);
    protected override void OnDestroy() => Stack?.Forget(this);
}
