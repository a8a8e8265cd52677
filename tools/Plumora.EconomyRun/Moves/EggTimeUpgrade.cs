using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>The egg clock's upgrade: 0.2 s shorter per purchase while the interval is above 3 s.</summary>
public sealed class EggTimeUpgrade
{
    public const string Move = "buy faster eggs";
    public const string Row = "Egg_Creation_Row";
    const float Step = 0.2f, Limit = 3f;

    public Offer? Offer(Keys k)
    {
        float interval = k.Get_Egg_Creation_Time();
        if (!(interval > Limit)) return null;
        var price = () => k.Get_Egg_Genetration_Buy_Value().Purge();
        return new Offer("buy faster eggs", Move, price(), Worth.Faster_Eggs(interval, Step, k.Get_Minimum_Creation()),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
