using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.upgrades;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.upgrades;

/// <summary>Gift parcels land in the nests a player sees free, and an opened one leaves nothing behind.</summary>
public class GiftParcelTests
{
    static int Gifts_On_Board() => Save_Values.instance!.Nests.Sum(n => n.transform.Count(c => c.gameObject.tag == "Gift_Parent"));

    // Its twin is dropped on the bird while it still flies out of its parcel: the merge takes over
    // that flight, and the parcel must not wait for the end of it to leave the nest.
    [Fact]
    public void A_bird_merged_as_it_leaves_its_parcel_leaves_no_parcel_behind_and_its_nest_is_truly_empty_once_it_moves_on()
    {
        // Breed 2 is known already: no new-bird card comes between the two carries.
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(3));
        h.ClearEggs();
        var twin = h.PutBird(1, 4, 1);
        var giftNest = h.Nest(1, 0);
        Assert.True(Creature_Upgrade_Manager.instance!.Buy_Bird(1, giftNest));
        h.StepSeconds(1f);
        h.ClickScreen(h.WorldToScreen(Save_Values.Find_Child(giftNest)!.transform.GetChild(0).position));
        h.StepSeconds(0.1f);
        h.Carry(twin, giftNest, frames: 15);
        h.StepSeconds(2f);
        var merged = h.BirdIn(1, 0);
        Assert.Equal(2, merged?.id);
        Assert.Equal(0, Gifts_On_Board());

        h.Carry(merged!, h.Nest(1, 8));
        h.StepSeconds(2f);
        Assert.Equal(2, h.BirdIn(1, 8)?.id);
        var info = giftNest.GetComponent<Nest_Info>()!;
        Assert.Equal(Save_Values.Find_Child(giftNest) == null, info.Is_Empty);

        // A parcel left in the nest would come back, unopened, at the next start: a bird for nothing.
        h.Restart();
        h.StepSeconds(1f);
        Assert.Equal(0, Gifts_On_Board());
    }

    // A parcel is no place to park a bird, even when a big bird carried to its twin next door also
    // covers the parcel's nest: one let go there used to hang over the parcel out of its nest for
    // good, unable to be picked up, drawn over the parcel and taking every tap meant for it.
    [Theory]
    [InlineData(1, 1, 4, 0)]   // let go right over the parcel
    [InlineData(7, 31, 2, 6)]  // carried to its twin beside the parcel's nest
    public void A_bird_let_go_by_an_unopened_parcel_settles_in_a_nest_and_the_parcel_still_opens_with_a_tap(int floor, int breed, int from, int to)
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(breed + 3));
        h.ClearEggs();
        h.OpenFloors(floor);
        var bird = h.PutBird(floor, from, breed);
        if (to != 0) h.PutBird(floor, to, breed);
        var giftNest = h.Nest(floor, to == 0 ? 0 : to + 1);
        Assert.True(Creature_Upgrade_Manager.instance!.Buy_Bird(breed, giftNest));
        h.StepSeconds(1f);

        h.Carry(bird, h.Nest(floor, to));
        h.StepSeconds(1f);
        foreach (var (nest, b) in h.Birds())
            Assert.True(b.transform.localPosition == b.GetComponent<Drag_Sprite>()!.Bird_Nest_Sit_Position,
                $"bird of breed {b.id} in {nest.name} hangs at {b.transform.localPosition}, off its nest");

        h.ClickScreen(h.WorldToScreen(Save_Values.Find_Child(giftNest)!.transform.GetChild(0).position));
        h.StepSeconds(1f);
        Assert.Equal(0, Gifts_On_Board());
        Assert.Equal(breed, Save_Values.Find_Child(giftNest)?.GetComponent<Bird>()?.id);

        // Still the player's to carry.
        var carried = h.Birds().First(x => x.nest != giftNest).bird;
        h.Carry(carried, h.Nest(floor, 8));
        h.StepSeconds(1f);
        Assert.Same(carried, h.BirdIn(floor, 8));
    }

    // A start on a saved board marks the nests of the floors still locked; a floor opened by a merge
    // later in that session is as open as one opened before the start.
    [Theory]
    [InlineData(3, 11)]
    [InlineData(7, 31)]
    public void A_floor_opened_during_play_takes_a_bought_birds_parcel_at_once(int floor, int breed)
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(breed + 3));
        h.Restart();
        h.StepSeconds(0.5f);
        h.OpenFloors(floor);
        Assert.True(Creature_Upgrade_Manager.instance!.Buy_Bird(breed));
        var gift = h.Floor(floor).Nests.Select(Save_Values.Find_Child).Single(c => c != null)!;
        Assert.Equal("Gift_Parent", gift.tag);
    }
}
