using Plumora.Game.economy;
using Plumora.Game.upgrades;

namespace Plumora.EconomyRun.Moves;

/// <summary>The egg clock's upgrade: 0.2 s shorter per purchase while the interval, as the row shows it, is above 3 s.</summary>
public sealed class EggTimeUpgrade
{
    public const string Move = "buy faster eggs";
    public const string Row = "Egg_Creation_Row";
    const float Step = 0.2f;

    public Offer? Offer(Keys k)
    {
        float interval = k.Get_Egg_Creation_Time();
        if (!(Upgrade_Text.Shown(interval) > Egg_Appearing_Time_Upgrate.Limit)) return null;
        var price = () => k.Get_Egg_Genetration_Buy_Value().Purge();
        return new Offer("buy faster eggs", Move, price(), Worth.Faster_Eggs(interval, Step, k.Get_Minimum_Creation()),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
