using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.upgrades;
using Plumora.Testing;

namespace Plumora.Game.Tests.upgrades;

/// <summary>The upgrades dialog as a player reaches it: the HUD button, the rows, their price buttons.</summary>
static class Upgrades
{
    public static Keys K => Keys.instance!;
    public static Money Total => Save_Values.instance!.Get_Total_Money();
    public static void SetCoins(double amount) => Save_Values.instance!.Set_Total_Money(new Money(amount));

    public static void Open(GameHarness h)
    {
        h.Tap("open the upgrades", new UiPoint("Upgrades_Button"));
        h.Step();
    }

    public static void Close(GameHarness h)
    {
        Game.ui.UI_Manager.Instance!.Upgrate_Reward_Non_Bird!.GetComponent<Game.ui.Dialog>()!.Close();
        h.Step();
    }

    /// <summary>The price button of a row ("Egg_Creation", "Offline_Earning", "Auto_Merger", "Minimum_Creature").</summary>
    public static Button PriceButton(GameHarness h, string row)
        => h.FindObject(row + "_Price").transform.GetChild(0).gameObject.GetComponent<Button>()!;

    public static void Buy(GameHarness h, string row)
    {
        h.Click((RectTransform)PriceButton(h, row).transform);
        h.Step();
    }

    public static string Shown(GameHarness h, string name)
    {
        var go = h.FindObject(name);
        return go.activeInHierarchy ? go.GetComponent<Text>()!.text : "(hidden)";
    }

    /// <summary>The current value, the next value and the price of a time row as it reads.</summary>
    public static (string now, string after, string price) Row(GameHarness h, string values, string row)
        => (Shown(h, values + "_Now"), Shown(h, values + "_After"), Shown(h, row + "_Price_Text"));
}
