using System.Globalization;
using Microsoft.Data.Sqlite;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using Plumora.Platform.Preferences;
using Plumora.Testing;

namespace Plumora.Game.Tests.upgrades;

/// <summary>
/// A purchase's store writes share one commit: when the purchase returns, a second connection to
/// the store file (what a killed game would find) holds the new total, price and value.
/// </summary>
public class PurchaseCommitTests
{
    [Fact]
    public void An_upgrade_purchase_is_on_disk_when_it_returns()
    {
        using var h = GameHarness.StartPastTutorial();
        Save_Values.instance!.Set_Total_Money(new Money(5000));
        Upgrades.Open(h);
        h.World.FindObjectOfType<OfflineEarning_Upgrade>(true)!.Buy_OfflineEarning();

        Assert.Equal(5000 - 2000 + 1, Save_Values.instance.Get_Total_Money().Purge(), 6);
        AllCommitted(h, "Total_Income", "Offline_Earning_Buy_Value", "Late_total_Amount");
        Assert.Equal(9000.0, double.Parse(Committed(h, "Offline_Earning_Seconds")!, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_bird_shop_purchase_is_on_disk_when_it_returns()
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(5));
        h.ClearEggs();
        Save_Values.instance!.Set_Total_Money(new Money(5000));
        UI_Manager.Instance!.Upgrate_Reward_Bird!.GetComponent<Dialog>()!.Open();
        h.Step(2);
        var row = UI_Manager.Instance.Birds_Upgrades_Scroll_Bar_Parent!.transform.GetChild(0);
        row.GetChild(0).GetChild(2).gameObject.GetComponent<Bird_Purchase>()!.Purchase();

        Assert.Equal(5000 - 560 + 1, Save_Values.instance.Get_Total_Money().Purge(), 6);
        Assert.Equal(644, Keys.instance!.Get_Bird_Purchase_Buy_Value(0).Purge(), 0);
        AllCommitted(h, "Total_Income", "Bird_Purchase_Buy_Value0", "Late_total_Amount");
        Assert.Equal("1", Committed(h, "Bird_Purchase0"));
    }

    // The file holds what the game holds.
    static void AllCommitted(GameHarness h, params string[] names)
    {
        foreach (var name in names) Assert.Equal(h.Prefs.GetString(name), Committed(h, name));
    }

    // Read through an independent connection, which sees committed data only.
    static string? Committed(GameHarness h, string name)
    {
        using var raw = new SqliteConnection("Data Source=" + Path.Combine(h.DataDir, SqlitePreferences.FileName) + ";Mode=ReadOnly;Pooling=False");
        raw.Open();
        using var read = raw.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE name = $name;";
        read.Parameters.AddWithValue("$name", name);
        return read.ExecuteScalar() is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }
}
