using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The payment every upgrade takes: the price comes off the total, then one coin goes back on.</summary>
public static class Upgrade_Purchase
{
    static Save_Values S_V => Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");

    public static Money Total() => S_V.Get_Total_Money();

    /// <summary>Takes the price and returns the total from before, for the counter.</summary>
    public static Money Pay(Money price)
    {
        var before = S_V.Get_Total_Money();
        // One write: the total without the price is never seen on its own, and each store write is durable.
        S_V.Set_Total_Money(before - price + new Money(1));
        return before;
    }

    /// <summary>The counter and the price buttons after a purchase.</summary>
    public static void Show(Money before, int panel)
    {
        var hud = UI_Manager.Instance;
        if (hud == null) return;
        hud.Update_Money(before);
        hud.Check_Non_Birds_Btn_Status(panel, Total());
    }
}
