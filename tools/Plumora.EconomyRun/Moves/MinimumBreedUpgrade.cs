using Plumora.Game.economy;
using Plumora.Game.upgrades;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The breed new eggs hatch into: one breed higher per purchase, while it is below the highest
/// breed reached and below the panel's own limit (read from the panel).
/// </summary>
public sealed class MinimumBreedUpgrade
{
    public const string Move = "buy a higher minimum breed";
    public const string Row = "Minimum_Creature_Row";

    public Offer? Offer(Keys k)
    {
        int level = k.Get_Minimum_Creation();
        float cap = Minimum_Creature_Creation_Level_Limit();
        if (level >= k.Get_Current_Hightest_Creature() || level >= cap) return null;
        var price = () => k.Get_Minimum_Creature_Buy_Value().Purge();
        return new Offer("buy a higher minimum breed", Move, price(), Worth.Higher_Minimum(k.Get_Egg_Creation_Time(), level),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }

    static float Minimum_Creature_Creation_Level_Limit()
        => Keys.instance?.World.FindObjectOfType<Minimum_Creature_Creation_Level>(true)?.Minimum_Creature_Limit_Id ?? 10;
}
