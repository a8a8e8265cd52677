using Plumora.Game.upgrades;

namespace Plumora.Game.ui;

/// <summary>Refreshes the bird shop's rows while the shop is open; the upgrade panels wait for it to exist.</summary>
public sealed class Update_Screen : GameBehaviour
{
    [SceneStatic] public static Update_Screen? instance;

    protected override void Awake() => instance = this;

    public void Update_S()
    {
        if (UI_Manager.Instance?.Bird_Upgrades_Dialog_Status() != true) return;
        Dyanamic_Scroll_Bar.instance?.Update_Scroll_Status();
    }
}
