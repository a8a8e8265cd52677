using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>A card with a title, a few lines and OK: how the game tells the player what a reset, an export or an import did.</summary>
public sealed class Game_Message : GameBehaviour
{
    [SceneStatic] public static Game_Message? instance;

    public Dialog? Message_Dialog;
    public Text? Title;
    public Text? Message;

    protected override void Awake() => instance = this;

    public void Show(string title, string message)
    {
        if (Title != null) Title.text = title;
        if (Message != null) Message.text = message;
        Message_Dialog?.Open();
    }
}
