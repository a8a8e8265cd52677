using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>The minimum breed of new eggs: one breed higher per purchase, while it is below the highest breed reached and the panel's cap.</summary>
public sealed class MinimumBreedUpgrade
{
    public const string Move = "buy a higher minimum breed";
    public const string Row = "Minimum_Creature_Row";
    /// <summary>The panel sells no breed from this one on.</summary>
    const int Cap = 10;

    public Offer? Offer(Keys k)
    {
        int level = k.Get_Minimum_Creation();
        if (level >= k.Get_Current_Hightest_Creature() || level >= Cap) return null;
        var price = () => k.Get_Minimum_Creature_Buy_Value().Purge();
        return new Offer("buy a higher minimum breed", Move, price(), Worth.Higher_Minimum(k.Get_Egg_Creation_Time(), level),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
