using Plumora.Game.board;

namespace Plumora.Game.economy;

/// <summary>
/// What birds really pay in a second: a bird pays its income × game speed once every payment
/// interval, and its timer runs game speed times faster, so it earns income ÷ interval × speed²
/// (× the level bonus). The HUD's income panel and the bird shop's rows write it the same way.
/// </summary>
public static class Income_Per_Second
{
    /// <summary>What follows a breed's figure in the bird shop.</summary>
    public const string Shop_Unit = " /sec";

    /// <summary>The payment interval when the store cannot say.</summary>
    public const float Default_Interval = 5f;

    /// <summary>One extra income per full hundred levels: 1 + ⌊(L − 1) / 100⌋.</summary>
    public static float Level_Bonus_Factor()
    {
        var level = Keys.instance?.Get_Level();
        if (level == null) return 1f;
        double l = level.ToDouble();
        if (!(l > 1)) return 1f;
        return 1f + (float)Math.Floor((l - 1) / 100);
    }

    /// <summary>What every coin of income paid once per interval is worth per second now: speed² × level bonus.</summary>
    public static float Pay_Factor()
    {
        float speed = Synchronizer.Speed;
        return speed * speed * Level_Bonus_Factor();
    }

    /// <summary>Coins a second from an income paid every <paramref name="interval"/> seconds of game time.</summary>
    public static Money Of(Money income, float interval) => Of(income, interval, Pay_Factor());

    /// <summary>As <see cref="Of(Money, float)"/> with the pay factor worked out once for a whole board.</summary>
    public static Money Of(Money income, float interval, float payFactor)
    {
        // A non-positive interval is a broken store value; the bird would pay every frame.
        if (!(interval > 0)) return new Money(0);
        return income * (payFactor / interval);
    }

    /// <summary>Coins a second from one bird of the breed with this income.</summary>
    public static Money Of_Breed(Money income, int breed)
    {
        float interval = Keys.instance?.Get_Income_Rate_Bird(breed) ?? Default_Interval;
        return Of(income, interval);
    }

    /// <summary>The figure as the HUD writes it: one decimal below 10 (a first bird reads 0.2), whole or suffixed above.</summary>
    public static string Text(Money perSecond)
    {
        if (perSecond.moneyPrefix != MoneyPrefix.EMPTY || perSecond.value >= 9.95) return perSecond.ToString();
        return perSecond.value > 0 ? DisplayNumber.Format(perSecond.value, oneDecimal: true, suffix: "") : "0";
    }

    /// <summary>A bird shop row's income: "0.2 /sec" for a breed-1 bird.</summary>
    public static string Shop_Text(Money income, int breed) => Text(Of_Breed(income, breed)) + Shop_Unit;
}
