using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>The auto merger: the first purchase unlocks it, each one shortens its period by 0.2 s down to the limit.</summary>
public sealed class AutoMergerUpgrade
{
    public const string Move = "buy the auto merger";
    public const string Row = "Auto_Merger_Row";
    const float Limit = 0.4f;

    public Offer? Offer(Keys k)
    {
        if (!(k.Get_Auto_Merger_Time() >= Limit)) return null;
        var price = () => k.Get_Auto_Merger_Buy_Value().Purge();
        bool unlocked = k.Get_Auto_Merger_Lock_Status() == 1;
        return new Offer("buy the auto merger", Move, price(), Worth.Auto_Merger(unlocked, k.Get_Per_Sec_Income().Purge()),
            bot => UpgradeRow.Buy(bot, Move, Row, price));
    }
}
