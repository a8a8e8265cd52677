using Plumora.Engine.Core;
using Plumora.Game.birds;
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
    static double Stored => Keys.instance!.Get_Per_Sec_Income().Purge();

    [Fact]
    public void Two_birds_of_ten_show_twenty_and_their_merge_leaves_the_new_income()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var a = p.Place(1, 0, 3);
        p.Place(1, 1, 3);
        Assert.Equal("20", UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1f);
        Assert.Equal(4, p.BirdIn(1, 1)!.id);
        Assert.Equal(20.5, Stored, 6);
        Assert.Equal(p.BirdIn(1, 1)!.income.ToString(), UI_Manager.Instance!.Per_Sec_Income_Text!.text);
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
        handler.MinUs_Income(new Money(1, MoneyPrefix.M));
        Assert.Equal("1.5K", UI_Manager.Instance!.Per_Sec_Income_Text!.text);
        Assert.Equal(-8f + (-110f + 8f) * 0.75f, UI_Manager.Instance!.Per_Second_Amount_Dollar_Sign!.anchoredPosition.X, 2);
    }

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
                    foreach (var nest in Save_Values.instance!.Nests)
                        if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) { h.ClickScreen(h.WorldToScreen(egg.transform.GetChild(0).position)); break; }
                    break;
                case 1:
                    p.Floor(1).Auto_Merging_Check();
                    break;
                case 2:
                    var free = p.Floor(1).Generate_Egg_Decider_Number();
                    if (free >= 0) Creature_Gift_Manager.instance!.Generate_Gift(p.Nest(1, free), 1 + rng.Next(4), 1);
                    break;
                case 3:
                    foreach (var nest in Save_Values.instance!.Nests)
                        if (Save_Values.Find_Child(nest) is { tag: "Gift_Parent" } gift) { h.ClickScreen(h.WorldToScreen(gift.transform.GetChild(0).position)); break; }
                    break;
                case 4:
                    if (rng.Next(4) == 0) { h.Restart(); h.StepSeconds(0.5f); }
                    break;
                default:
                    h.StepSeconds((float)rng.NextDouble() * 2f);
                    break;
            }
            if (UI_Manager.Instance!.New_Bird_Dialog!.activeSelf) UI_Manager.Instance.New_Bird_Dialog.SetActive(false);
            h.StepSeconds(1.2f);
            Assert.Equal(OnBoard(p), Stored, 6);
        }
    }
}
