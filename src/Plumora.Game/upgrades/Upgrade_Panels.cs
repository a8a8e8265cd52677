using Plumora.Engine.UI;

namespace Plumora.Game.upgrades;

/// <summary>The upgrades dialog's four panels: each refreshes from the store whenever the dialog is shown.</summary>
public sealed class Upgrade_Panels : GameBehaviour
{
    public Canvas? Dialog_Canvas;
    public Egg_Appearing_Time_Upgrate? Egg;
    public OfflineEarning_Upgrade? Offline;
    public Automerger_Upgrate? Merger;
    public Minimum_Creature_Creation_Level? Minimum;

    bool shown;

    bool Visible => Dialog_Canvas is { enabled: true } c && c.gameObject.activeInHierarchy;

    // However the dialog was shown, its panels are refreshed in the first frame it shows.
    protected override void Update()
    {
        bool visible = Visible;
        if (visible && !shown) Became_Visible();
        shown = visible;
    }

    /// <summary>Each panel's refresh for a dialog shown just now.</summary>
    public void Became_Visible()
    {
        shown = Visible;
        Egg?.Became_Visible();
        Offline?.Became_Visible();
        Merger?.Became_Visible();
        Minimum?.Became_Visible();
    }
}
