using Plumora.Game.economy;

namespace Plumora.Game.ui;

/// <summary>
/// "Reset progress": asks first, then wipes the game and starts again with the earning factor
/// it has now (only a restore raises it). A backup is kept of the game wiped.
/// </summary>
public sealed class Reset_Progress : GameBehaviour
{
    [SceneStatic] public static Reset_Progress? instance;

    public Dialog? Confirm_Dialog;

    protected override void Awake() => instance = this;

    /// <summary>The settings' button: opens the question.</summary>
    public void Ask() => Confirm_Dialog?.Open();

    public void Cancel() => Confirm_Dialog?.Hide();

    /// <summary>The question's yes.</summary>
    public void Confirm()
    {
        Confirm_Dialog?.Hide();
        var keeper = Reset_Game_With_Earning.Of(World);
        if (keeper != null && keeper.Reset_Game(keeper.Get_Reset_Earning())) return;
        Game_Message.instance?.Show("NOT RESET", "No backup of your game could be made, so nothing was reset. The log says why.");
    }
}
