/*
 * Checks the income figure at the top of the screen against the birds that earn it. Keys stores
 * the sum of what the birds pay at one payment, and the screen shows that income per second, a
 * fifth of it when birds pay every 5 seconds. The tests change the board by placing, merging,
 * hatching, opening parcels or restarting, and then compare the stored sum, the shown text and the
 * coins really gained. Amounts go through Purge first, so that values with different prefixes can
 * be added and compared.
 */
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using Xunit;

namespace Plumora.Game.Tests.eggs;

public class PerSecondIncomeTests
{
    static double OnBoard(Play p) => p.Birds().Sum(b => b.bird.income.Purge());
    /// <summary>
    /// Keys.instance is looked up at each read, so the value is still the running game's after a
    /// restart.
    /// </summary>
    static double Stored => Keys.instance!.Get_Per_Sec_Income().Purge();

    [Fact]
    public void Two_birds_of_ten_store_twenty_and_show_four_a_second_and_their_merge_leaves_the_new_income()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var a = p.Place(1, 0, 3);
        p.Place(1, 1, 3);
        // Each bird of breed 3 pays 10, so 20 is stored, and 20 / 5 s gives the 4.0 on screen. The
        // last argument is the number of decimals compared.
        Assert.Equal(20, Stored, 6);
        Assert.Equal("4.0", UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1f);
        Assert.Equal(4, p.BirdIn(1, 1)!.id);
        // The merged bird of breed 4 pays 20.5, which must replace the 20 and not add to it: 20.5
        // * 0.2 = 4.1.
        Assert.Equal(20.5, Stored, 6);
        Assert.Equal(Income_Per_Second.Text(p.BirdIn(1, 1)!.income * 0.2f), UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        Assert.Equal("4.1", UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        Assert.Equal(20.5, Stored, 6);
    }

    [Fact]
    public void Taking_away_more_than_the_total_leaves_it_and_still_places_the_sign()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        p.Place(1, 0, 4, new Money(1.5, MoneyPrefix.K));
        var handler = Per_Sec_Icnome_Handler.instance!;
        // One million is far more than the 1500 stored, so the subtraction is not carried out at
        // all.
        handler.MinUs_Income(new Money(1, MoneyPrefix.M));
        Assert.Equal(1500, Stored, 6);
        // 1.5K every 5 s: 300 a second, three characters.
        Assert.Equal("300", UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        // Three characters put the sign halfway between -8 and -110, at -59, the same as in the
        // table for Sign_X.
        Assert.Equal(-8f + (-110f + 8f) * 0.5f, UI_Manager.Instance!.Per_Second_Amount_Dollar_Sign!.anchoredPosition.X, 2);
    }

    /// <summary>
    /// The first character costs nothing and each one after it moves the sign 25.5 to the left:
    /// five characters give -8 - 4 * 25.5 = -110.
    /// </summary>
    [Theory]
    [InlineData(0, -8f)]
    [InlineData(1, -8f)]
    [InlineData(3, -59f)]
    [InlineData(4, -84.5f)]
    [InlineData(5, -110f)]
    // Longer figures ("269.1M") keep the coin clear of their first digit.
    [InlineData(6, -135.5f)]
    [InlineData(7, -161f)]
    public void The_coin_sign_moves_left_a_step_per_character(int length, float x)
        => Assert.Equal(x, Per_Sec_Icnome_Handler.Sign_X(length), 3);

    [Theory]
    [InlineData(1f, 1, 5)]
    [InlineData(2f, 1, 5)]
    [InlineData(1f, 150, 5)]
    [InlineData(1f, 1, 12)]
    public void Over_a_minute_without_taps_the_coins_gained_are_the_shown_figure_times_sixty(float speed, int level, int breed3Interval)
    {
        var p = Play.Started();
        using var h = p.H;
        Keys.instance!.Set_Level(new Money(level));
        // This is the number of seconds between payments of breed 3. Both 5 and 12 divide 60, so
        // its birds pay a whole number of times in the minute.
        h.Prefs.SetInt("Bird_Income_Rate3", breed3Interval);
        Synchronizer.instance!.Game_Speed = speed;
        p.ClearEggs();
        // Nine birds of like weight: each pays a whole number of times in the minute, from its own first moment.
        int[] breeds = [1, 2, 3, 3, 4, 4, 4, 5, 5];
        for (int k = 0; k < breeds.Length; k++) p.Place(1, k, breeds[k]);
        h.Step();
        var text = UI_Manager.Instance!.Per_Sec_Income_Text!.text;
        // The figure is parsed as a plain number with a point, whatever the machine's language. A
        // text such as "12.3K" would throw, so the birds chosen must earn too little for a prefix.
        double shown = double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        double before = Save_Values.instance!.Get_Total_Money().Purge();
        h.StepSeconds(60f);
        double gained = Save_Values.instance!.Get_Total_Money().Purge() - before;
        // The band of 3 percent makes room for the rounding of the shown figure: 14.2 is written
        // as 14, which is already 1.4 percent off.
        Assert.InRange(gained, shown * 60 * 0.97, shown * 60 * 1.03);
        // The stored sum counts one payment per bird and takes no notice of the interval, so it is
        // the same for 5 and 12 seconds.
        Assert.Equal(breeds.Sum(b => Egg_Click.Income_Of(b).Purge()), Stored, 6);
    }

    /// <summary>
    /// With a prefix the fraction stays even above ten, as in 12.3K, and zero is written bare.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(0.2, 0, "0.2")]
    [InlineData(9.94, 0, "9.9")]
    [InlineData(14.2, 0, "14")]
    [InlineData(532.4, 0, "532")]
    [InlineData(12.34, 1, "12.3K")]
    public void The_figure_has_a_fraction_below_ten(double value, int prefix, string text)
        => Assert.Equal(text, Income_Per_Second.Text(new Money(value, (MoneyPrefix)prefix)));

    [Fact]
    public void A_shop_row_writes_a_breed_s_income_a_second()
    {
        var p = Play.Started();
        using var h = p.H;
        Assert.Equal("0.2 /sec", Income_Per_Second.Shop_Text(Egg_Click.Income_Of(1), 1));
        // Breed 3 pays 10, and every 4 seconds that makes 10 / 4 = 2.5.
        h.Prefs.SetInt("Bird_Income_Rate3", 4);
        Assert.Equal("2.5 /sec", Income_Per_Second.Shop_Text(Egg_Click.Income_Of(3), 3));
    }

    /// <summary>
    /// Takes 120 random steps and compares the store with the board after each. The fixed seed
    /// repeats the same choices, so a failing run can be played again.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(17)]
    public void Across_hatching_merging_parcels_and_restarts_the_stored_income_is_the_board_s(int seed)
    {
        var p = Play.Started();
        using var h = p.H;
        var rng = new Random(seed);
        for (int step = 0; step < 120; step++)
        {
            switch (rng.Next(6))
            {
                case 0:
                    // Only the first egg found is tapped, as the break ends the search.
                    foreach (var nest in Save_Values.instance!.Nests)
                        if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) { h.ClickScreen(h.WorldToScreen(egg.transform.GetChild(0).position)); break; }
                    break;
                case 1:
                    p.Floor(1).Auto_Merging_Check();
                    break;
                case 2:
                    var free = p.Floor(1).Generate_Egg_Decider_Number();
                    // A negative number means there is no free nest, and then no parcel is made.
                    // The breed runs from 1 to 4.
                    if (free >= 0) Creature_Gift_Manager.instance!.Generate_Gift(p.Nest(1, free), 1 + rng.Next(4), 1);
                    break;
                case 3:
                    foreach (var nest in Save_Values.instance!.Nests)
                        if (Save_Values.Find_Child(nest) is { tag: "Gift_Parent" } gift) { h.ClickScreen(h.WorldToScreen(gift.transform.GetChild(0).position)); break; }
                    break;
                case 4:
                    // One in four of these steps restarts the game, so about five of the 120 do.
                    if (rng.Next(4) == 0) { h.Restart(); h.StepSeconds(0.5f); }
                    break;
                default:
                    h.StepSeconds((float)rng.NextDouble() * 2f);
                    break;
            }
            if (UI_Manager.Instance!.New_Bird_Dialog!.activeSelf) UI_Manager.Instance.New_Bird_Dialog.SetActive(false);
            // Merges and hatching take time to finish, so the totals are compared only after a
            // pause.
            h.StepSeconds(1.2f);
            Assert.Equal(OnBoard(p), Stored, 6);
        }
    }
}
