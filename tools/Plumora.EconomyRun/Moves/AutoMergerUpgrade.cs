using Plumora.Game.economy;
using Plumora.Game.upgrades;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The auto merger: the first purchase unlocks it, each one shortens its period by 0.2 s while the
/// period, as the row shows it, is at least 0.4 s. It only ever joins pairs on the bottom floor, so
/// it is valued on what that floor earns.
/// </summary>
public sealed class AutoMergerUpgrade
{
    public const string Move = "buy the auto merger";
    public const string Row = "Auto_Merger_Row";

    public Offer? Offer(Keys k)
    {
        if (!(Upgrade_Text.Shown(k.Get_Auto_Merger_Time()) >= Math.Round((double)Automerger_Upgrate.Limit, 2))) return null;
        var price = () => k.Get_Auto_Merger_Buy_Value().Purge();
        bool unlocked = k.Get_Auto_Merger_Lock_Status() == 1;
        return new Offer("buy the auto merger", Move, price(), Worth.Auto_Merger(unlocked, Worth.Bottom_Floor_Income()),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
