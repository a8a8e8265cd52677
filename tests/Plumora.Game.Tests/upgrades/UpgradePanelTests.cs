using Plumora.Game.economy;
using Plumora.Game.upgrades;
using Plumora.Platform.Device;
using Plumora.Testing;
using static Plumora.Game.Tests.upgrades.Upgrades;

namespace Plumora.Game.Tests.upgrades;

public class UpgradePanelTests
{
    [Fact]
    public void A_first_run_shows_every_row_from_the_starting_values()
    {
        using var h = GameHarness.StartPastTutorial();
        SetCoins(0);
        Open(h);
        Assert.True(Game.ui.UI_Manager.Instance!.Non_Birds_Upgrades_Dialog_Status());
        Assert.Equal(("8s", "7.8s", "500"), Row(h, "Automerger_Time", "Auto_Merger"));
        // The scene's first egg interval is 5 s, so the egg row starts purchasable.
        Assert.Equal(("5s", "4.8s", "2.0K"), Row(h, "Egg_Creation_Time", "Egg_Creation"));
        Assert.Equal(("2h", "2.5h", "2.0K"), Row(h, "OfflineEarning_Time", "Offline_Earning"));
        Assert.Equal("Level 2", Shown(h, "Bird_Creation_Level_Text"));
        // No coins: every price button is grey and named so; the breed row also waits for a higher bird.
        foreach (var row in new[] { "Egg_Creation", "Offline_Earning", "Auto_Merger" })
        {
            Assert.Equal("G", PriceButton(h, row).gameObject.name);
            Assert.True(PriceButton(h, row).interactable);
        }
        Assert.Equal("Unavailible", Shown(h, "Minimum_Creature_Price_Text"));
        Assert.False(PriceButton(h, "Minimum_Creature").interactable);
    }

    [Fact]
    public void The_auto_merger_goes_from_8_s_to_about_0_4_s_in_38_purchases_and_the_39th_reaches_its_limit()
    {
        using var h = GameHarness.StartPastTutorial();
        SetCoins(1e12);
        Open(h);
        for (int i = 1; i <= 39; i++)
        {
            double old = Money.Purge(Total), price = Money.Purge(K.Get_Auto_Merger_Buy_Value());
            Buy(h, "Auto_Merger");
            Assert.Equal(old - price + 1, Money.Purge(Total), tolerance: 0.01);
            Assert.Equal(price * 1.5, Money.Purge(K.Get_Auto_Merger_Buy_Value()), tolerance: price * 1e-6);
            if (i == 38)
            {
                Assert.Equal(0.4f, K.Get_Auto_Merger_Time(), 0.001f);
                Assert.Equal("0.4s", Shown(h, "Automerger_Time_Now"));
                Assert.Equal("(hidden)", Shown(h, "Automerger_Time_Max_Limit_Text"));
            }
        }
        Assert.Equal(0.2f, K.Get_Auto_Merger_Time(), 0.001f);
        Assert.Equal("Max Limit", Shown(h, "Automerger_Time_Max_Limit_Text"));
        Assert.Equal("Unavailable", Shown(h, "Auto_Merger_Price_Text"));
        Assert.Equal(("(hidden)", "(hidden)"), (Shown(h, "Automerger_Time_Now"), Shown(h, "Automerger_Time_After")));
        var button = PriceButton(h, "Auto_Merger");
        Assert.Equal("E", button.gameObject.name);
        Assert.False(button.interactable);

        // At the limit a press takes nothing, and a richer total does not recolour the button.
        var before = Money.Purge(Total);
        Buy(h, "Auto_Merger");
        Assert.Equal(before, Money.Purge(Total));
        Game.ui.UI_Manager.Instance!.Update_Money(new Money(1));
        Assert.Equal("E", button.gameObject.name);
    }

    [Fact]
    public void The_egg_row_shortens_the_interval_to_3_s_and_then_stops()
    {
        using var h = GameHarness.StartPastTutorial();
        SetCoins(1e9);
        Open(h);
        int bought = 0;
        while (PriceButton(h, "Egg_Creation").interactable && bought < 20)
        {
            Buy(h, "Egg_Creation");
            bought++;
        }
        Assert.Equal(10, bought);
        Assert.Equal(3f, K.Get_Egg_Creation_Time(), 0.001f);
        Assert.Equal(("Max Limit", "Unavailable"), (Shown(h, "Egg_Creation_Time_Max_Limit_Text"), Shown(h, "Egg_Creation_Price_Text")));
        Assert.Equal("E", PriceButton(h, "Egg_Creation").gameObject.name);
    }

    [Fact]
    public void The_minimum_breed_costs_2000_then_652_0K_and_each_purchase_adds_the_next_power()
    {
        using var h = GameHarness.StartPastTutorial();
        K.Set_Current_Hightest_Creature(5);
        SetCoins(1e9);
        Open(h);
        Assert.Equal("2.0K", Shown(h, "Minimum_Creature_Price_Text"));

        double old = Money.Purge(Total);
        Buy(h, "Minimum_Creature");
        Assert.Equal(old - 2000 + 1, Money.Purge(Total), 3);
        Assert.Equal(2, K.Get_Minimum_Creation());
        Assert.Equal("652.0K", Shown(h, "Minimum_Creature_Price_Text"));
        Assert.Equal("Level 3", Shown(h, "Bird_Creation_Level_Text"));
        Assert.Same(Dyanamic_Scroll_Bar.instance!.Birds_Images[2], h.FindObject("Minimum_Creature_Icon").GetComponent<Engine.UI.Image>()!.sprite);

        double price = Money.Purge(K.Get_Minimum_Creature_Buy_Value());
        old = Money.Purge(Total);
        Buy(h, "Minimum_Creature");
        Assert.Equal(old - price + 1, Money.Purge(Total), 3);
        Assert.Equal(price + 192000.0 * 3.38542 * 3.38542, Money.Purge(K.Get_Minimum_Creature_Buy_Value()), tolerance: 2000.0);
    }

    [Fact]
    public void A_minimum_breed_purchase_is_refused_while_the_highest_breed_is_not_above_it_and_opens_when_it_is()
    {
        using var h = GameHarness.StartPastTutorial();
        K.Set_Current_Hightest_Creature(1);
        SetCoins(1e6);
        Open(h);
        var button = PriceButton(h, "Minimum_Creature");
        Assert.False(button.interactable);
        Assert.Equal("Unavailible", Shown(h, "Minimum_Creature_Price_Text"));
        Assert.Equal("Breed a level 2 bird first", Shown(h, "Minimum_Creature_Reason"));

        // Even called straight, the purchase takes nothing.
        h.Find<Minimum_Creature_Creation_Level>().Buy_Bird();
        Assert.Equal(1e6, Money.Purge(Total));
        Assert.Equal(1, K.Get_Minimum_Creation());

        // A higher breed reached: the next opening sells it again.
        K.Set_Current_Hightest_Creature(2);
        Close(h);
        Open(h);
        Assert.True(button.interactable);
        Assert.Equal("N", button.gameObject.name);
        Assert.Equal("2.0K", Shown(h, "Minimum_Creature_Price_Text"));
        Buy(h, "Minimum_Creature");
        Assert.Equal(2, K.Get_Minimum_Creation());
        // Now level 2 is as high as the board has gone: refused again, with the button left unnamed "E".
        Assert.False(button.interactable);
        Assert.NotEqual("E", button.gameObject.name);
    }

    [Fact]
    public void The_minimum_breed_stops_at_its_limit_with_Unavailible_for_good()
    {
        using var h = GameHarness.StartPastTutorial();
        K.Set_Current_Hightest_Creature(30);
        K.Set_Minimum_Creation(10);
        SetCoins(1e20);
        Open(h);
        Assert.Equal("Unavailible", Shown(h, "Minimum_Creature_Price_Text"));
        Assert.Equal("Max Limit", Shown(h, "Minimum_Creature_Reason"));
        Assert.Equal("E", PriceButton(h, "Minimum_Creature").gameObject.name);
    }

    [Fact]
    public void The_offline_row_adds_half_an_hour_a_purchase_and_multiplies_its_price_by_1_7()
    {
        using var h = GameHarness.StartPastTutorial();
        SetCoins(1e6);
        Open(h);
        double old = Money.Purge(Total);
        Buy(h, "Offline_Earning");
        Assert.Equal(old - 2000 + 1, Money.Purge(Total), 3);
        Assert.Equal(9000f, K.Get_Offline_Earning_Seconds());
        Assert.Equal(("2.5h", "3h", "3.4K"), Row(h, "OfflineEarning_Time", "Offline_Earning"));
        for (int i = 0; i < 5; i++) Buy(h, "Offline_Earning");
        Assert.Equal(9000f + 5 * 1800f, K.Get_Offline_Earning_Seconds());
        Assert.Equal(2000 * Math.Pow(1.7f, 6), Money.Purge(K.Get_Offline_Earning_Buy_Value()), tolerance: 1.0);
        Assert.Equal(("5h", "5.5h"), (Shown(h, "OfflineEarning_Time_Now"), Shown(h, "OfflineEarning_Time_After")));
    }

    [Theory]
    [InlineData("Egg_Creation", 0, "Egg_Appearing_Upgrade")]
    [InlineData("Offline_Earning", 1, "Offline_Earning_Time_Upgrade")]
    [InlineData("Auto_Merger", 2, "Auto_Merger_Upgrade")]
    [InlineData("Minimum_Creature", 3, "Creature_in_the_Egg_Upgrade")]
    public void A_purchase_is_reported_buzzes_once_and_a_short_total_buys_nothing(string row, int index, string eventName)
    {
        using var h = GameHarness.StartPastTutorial();
        K.Set_Current_Hightest_Creature(3);
        var pulses = new List<VibrationPulse>();
        h.Game.Context.Vibration.Vibrated += pulses.Add;
        SetCoins(1999);
        Open(h);
        if (index != 2)
        {
            Assert.Equal("G", PriceButton(h, row).gameObject.name);
            Buy(h, row);
            Assert.Equal(1999, Money.Purge(Total));
            Assert.Empty(pulses);
        }
        SetCoins(5000);
        Game.ui.UI_Manager.Instance!.Update_Money(new Money(1999));
        Assert.Equal("N", PriceButton(h, row).gameObject.name);
        Buy(h, row);
        Assert.True(Money.Purge(Total) < 5000);
        Assert.Single(pulses);
        Assert.Contains(h.AnalyticsEvents(), e => e.ToString().Contains(eventName));
    }
}
