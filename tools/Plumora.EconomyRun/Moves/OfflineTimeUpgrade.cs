using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The longer offline period. The pay for time away never reads it (1.1 × the stored income a
/// second × the minutes away on a return, 50 coins a minute at a start), so the bot gives it no
/// worth and never buys it; the offer is listed so the row is looked for all the same.
/// </summary>
public sealed class OfflineTimeUpgrade
{
    public const string Move = "buy a longer offline period";
    public const string Row = "Offline_Earning_Row";

    public Offer Offer(Keys k)
    {
        var price = () => k.Get_Offline_Earning_Buy_Value().Purge();
        return new Offer("buy a longer offline period", Move, price(), 0, bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
