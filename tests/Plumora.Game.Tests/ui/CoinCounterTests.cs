/*
 * Checks the coin display of the HUD: the counting figure, the exact total, the coin signs, the
 * price buttons, the upgrades mark and the coin shower. Most counter tests first store the new
 * total with SetTotal and then call Update_Money with the old one, which tells the HUD where to
 * count from. A rise is counted over three seconds, while a fall is shown at once.
 * Currency_Handler.Add_Coin does both steps in one call.
 */
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Game.Tests.birds;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class CoinCounterTests
{
    static UI_Manager Hud => UI_Manager.Instance!;
    static string Counter => Hud.Coin_Currency_Text!.text;
    static string Exact => Hud.Total_Coins_Currency_Text!.text;

    /// <summary>
    /// Stores the total only; the figures on screen are brought up to date by the Update_Money call
    /// that follows.
    /// </summary>
    static void SetTotal(Money m) => Save_Values.instance!.Set_Total_Money(m);

    [Fact]
    public void A_rising_total_counts_up_over_three_seconds_while_the_exact_total_shows_at_once()
    {
        var p = Play.Started();
        using var h = p.H;
        // Old and new are both 500 here, which settles the counter before the rise is tested.
        SetTotal(new Money(500));
        Hud.Update_Money(new Money(500));
        h.Step();
        Assert.Equal("500", Counter);
        SetTotal(new Money(800));
        Hud.Update_Money(new Money(500));
        Assert.Equal("800", Exact);
        // Half of the three seconds gives 500 + 300 / 2 = 650, with 10 either way for frame steps.
        // The next wait brings the time to 3.1 s, just past the end.
        h.StepSeconds(1.5f);
        Assert.InRange(double.Parse(Counter), 640, 660);
        h.StepSeconds(1.6f);
        Assert.Equal("800", Counter);
    }

    /// <summary>
    /// The prefix numbers are cast to MoneyPrefix. In the last row 2.5 at prefix 5 is 2.5 × 10^15,
    /// which the counter writes as 2,500,000,000,000 thousands.
    /// </summary>
    [Theory]
    [InlineData(800, 0, 300, 0, "300")]      // a purchase shows at once
    [InlineData(999, 0, 1.5, 1, "1,500")]    // both scaled by the new suffix: 999,000 down to 1,500
    [InlineData(1, 0, 2.5, 5, "2,500,000,000,000K")]
    public void A_falling_or_rescaled_total_shows_at_once(double fromValue, int fromPrefix, double toValue, int toPrefix, string shown)
    {
        var p = Play.Started();
        using var h = p.H;
        var from = new Money(fromValue, (MoneyPrefix)fromPrefix);
        SetTotal(new Money(toValue, (MoneyPrefix)toPrefix));
        Hud.Update_Money(from);
        h.Step();
        // In this row the figure rises from 1 to 2.5, so a count runs and needs its three seconds
        // before the text is read.
        if (toPrefix == 5) h.StepSeconds(3.1f);
        Assert.Equal(shown, Counter);
    }

    [Fact]
    public void A_purchase_during_a_count_shows_the_new_total_for_good_and_no_count_is_left_behind()
    {
        var p = Play.Started();
        using var h = p.H;
        SetTotal(new Money(800));
        Hud.Update_Money(new Money(500));
        h.StepSeconds(1f);
        SetTotal(new Money(300));
        Hud.Update_Money(new Money(800));
        // The first count had two seconds left, so 3.5 s is enough for it to overwrite the 300 if
        // it were still alive.
        h.StepSeconds(3.5f);
        Assert.Equal("300", Counter);

        // Twenty quick purchases of one coin each, from 300 down to 280, so that a count left
        // behind by any of them would remain to be found.
        for (int i = 0; i < 20; i++)
        {
            SetTotal(new Money(299 - i));
            Hud.Update_Money(new Money(300 - i));
            h.Step();
        }
        Assert.Equal("280", Counter);
        // Kill returns how many tweens it ended under this id; 0 means that none was left running.
        Assert.Equal(0, h.World.Tweens.Kill(UI_Manager.CountTweenId));
    }

    [Fact]
    public void Coin_signs_keep_to_the_left_of_their_figures()
    {
        var p = Play.Started();
        using var h = p.H;
        // A single character gives the starting places, −70 for the counter and −55 for the exact
        // total. At four characters the second sign stands at −55 − 95 × 0.75 = −126.25.
        SetTotal(new Money(7));
        Hud.Update_Money(new Money(7));
        h.Step();
        Assert.Equal(-70f, Hud.Dollar_Sign!.anchoredPosition.X, 2);
        Assert.Equal(-55f, Hud.Full_Amount_Dollar_Sign!.anchoredPosition.X, 2);
        SetTotal(new Money(1.5, MoneyPrefix.K));
        Hud.Update_Money(new Money(1.5, MoneyPrefix.K));
        h.Step();
        // "1.5K" is 4 characters: three quarters of the way.
        Assert.Equal(-55f + (-150f + 55f) * 0.75f, Hud.Full_Amount_Dollar_Sign!.anchoredPosition.X, 2);
    }

    [Fact]
    public void Price_buttons_turn_normal_when_affordable_grey_otherwise_and_a_button_at_its_limit_stays()
    {
        var p = Play.Started();
        using var h = p.H;
        var egg = Hud.Egg_Creationr_Price_Button!;
        var offline = Hud.OfflineEarning_Price_Button!;
        // The button's object name carries its state: N for normal, G for grey, E for one at its
        // limit. Renaming the object would therefore change how the button behaves.
        Hud.Check_Non_Birds_Btn_Status(4, new Money(0));
        Assert.Equal("G", egg.gameObject.name);
        Assert.Same(Hud.Button_Grey_Image_, egg.sprite);
        Hud.Check_Non_Birds_Btn_Status(4, new Money(5000));
        Assert.Equal("N", egg.gameObject.name);
        Assert.Same(Hud.Button_Normal_Image_, egg.sprite);
        Assert.Equal("N", offline.gameObject.name);

        // Puts the button in its limit state by hand, grey picture included. Even a million coins
        // must then leave both name and picture alone.
        egg.gameObject.name = "E";
        egg.sprite = Hud.Button_Grey_Image_;
        Hud.Check_Non_Birds_Btn_Status(0, new Money(1, MoneyPrefix.M));
        Assert.Equal("E", egg.gameObject.name);
        Assert.Same(Hud.Button_Grey_Image_, egg.sprite);
    }

    [Fact]
    public void The_upgrades_mark_shows_once_an_upgrade_is_affordable_and_the_dialogs_count_as_warnings()
    {
        var p = Play.Started();
        using var h = p.H;
        var mark = Hud.Exclamation_Mark_Birds_Non_Birds!.gameObject;
        Assert.False(mark.activeSelf);
        // Stored directly, so the mark has to appear through Add_Coin, which brings the total to
        // 500.
        Save_Values.instance!.Set_Total_Money(new Money(400));
        Currency_Handler.instance!.Add_Coin(new Money(100));
        Assert.True(mark.activeSelf);

        Assert.False(Hud.UI_Warning());
        h.Click((RectTransform)h.FindObject("Upgrades_Button").transform);
        Assert.True(Hud.Non_Birds_Upgrades_Dialog_Status());
        Assert.True(Hud.UI_Warning());
        // The close button is found by child order, so moving the dialog's first children would
        // break this line.
        h.Click((RectTransform)Hud.Upgrate_Reward_Non_Bird!.transform.GetChild(0).GetChild(0).Find("Close")!);
        Assert.False(Hud.UI_Warning());
    }

    [Fact]
    public void Crediting_coins_adds_to_the_stored_total_and_counts_from_the_old_one()
    {
        var p = Play.Started();
        using var h = p.H;
        SetTotal(new Money(1.5, MoneyPrefix.K));
        Hud.Update_Money(new Money(1.5, MoneyPrefix.K));
        h.Step();
        // 1.5K + 500 makes 2.0K, so amounts with different prefixes are added correctly. temp2
        // must still hold the old 1.5K from which the count starts.
        Currency_Handler.instance!.Add_Coin(new Money(500));
        Assert.Equal("2.0K", Save_Values.instance!.Get_Total_Money().ToString());
        Assert.Equal("1.5K", Hud.temp2.ToString());
        Currency_Handler.instance!.Add_Coin(new Money(0));
        Assert.Equal("2.0K", Save_Values.instance!.Get_Total_Money().ToString());
    }

    [Fact]
    public void Ten_coins_leave_a_tenth_of_a_second_apart_fly_for_one_point_two_seconds_and_end_fires_once()
    {
        var p = Play.Started();
        using var h = p.H;
        var shower = Hud.Coins_Animation!;
        var coins = shower.GetComponentsInChildren<CoinsAnimation>(true);
        Assert.Equal(10, coins.Count);
        int ends = 0;
        // The listener sits on the first coin alone, so one call is expected for the whole shower.
        coins[0].end.AddListener(() => ends++);
        var starts = coins.Select(c => c.transform.position).ToArray();
        Hud.Show_Coin_Animation();
        var left = new float?[10];
        var landed = new float?[10];
        // The last coin leaves after about 0.9 s and flies for 1.2 s, so four seconds cover the
        // shower with room to spare.
        for (float t = 0; t < 4f; t += GameHarness.FrameTime)
        {
            h.Step();
            for (int i = 0; i < 10; i++)
            {
                var img = coins[i].GetComponent<Image>()!;
                // A coin has left once it is more than 1 unit from its start, and has landed when
                // its image is switched off after that. A coin that did neither keeps a null, and
                // reading its value below fails the test.
                if (left[i] == null && (coins[i].transform.position - starts[i]).Length() > 1f && t > 0.05f) left[i] = t;
                if (landed[i] == null && left[i] != null && !img.enabled) landed[i] = t;
            }
        }
        // Sorted by departure, because the coins need not leave in the order of the array.
        var order = Enumerable.Range(0, 10).OrderBy(i => left[i]).ToArray();
        for (int k = 1; k < 10; k++)
            Assert.InRange(left[order[k]]!.Value - left[order[k - 1]]!.Value, 0.07f, 0.13f);
        // The range around 1.2 s is wide because a departure is noticed only after 1 unit of
        // travel and times are read once a frame.
        for (int i = 0; i < 10; i++)
            Assert.InRange(landed[i]!.Value - left[i]!.Value, 1.05f, 1.3f);
        Assert.Equal(1, ends);
        Assert.False(shower.activeSelf);
    }
}
