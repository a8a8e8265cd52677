using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>
/// The HUD: holds the widgets other components write to. The level widgets are used by the hub;
/// the coin counter and dialogs join as their features arrive.
/// </summary>
public sealed class UI_Manager : GameBehaviour
{
    public static UI_Manager? instance;

    public Text? Level_Text;
    public Text? Next_Level_Text;
    public Image? Bar;
    public Button? Level_Up_Button;

    protected override void Awake() => instance = this;
}
