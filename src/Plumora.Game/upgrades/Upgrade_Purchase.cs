using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The payment every upgrade takes: the price comes off the total, then one coin goes back on.</summary>
public static class Upgrade_Purchase
{
    static Save_Values S_V => Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");

    public static Money Total() => S_V.Get_Total_Money();

    /// <summary>Every store write of the purchase until disposed goes to disk in one commit, before the purchase returns.</summary>
    public static IDisposable Writes_Together() =>
        (Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.")).Write_Together();

    /// <summary>Takes the price and returns the total from before, for the counter.</summary>
    public static Money Pay(Money price)
    {
        var before = S_V.Get_Total_Money();
        // One value: the total without the price is never seen on its own.
        S_V.Set_Total_Money(before - price + new Money(1));
        Game_Sounds.Play(Sound_Effect.Purchase);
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
