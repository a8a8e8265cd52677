/*
 * Follows an egg from tap to bird with real pointer input: mouse presses, repeated clicks and
 * fingers that lift on or off the egg. The tests find the egg through its nest, tap at EggPoint,
 * let the hatch run for a little under a second and then read the nest or the list of birds. The
 * last test covers the quick egg button, which adds an egg to the board instead of hatching one.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.eggs;

public class HatchingTests
{
    /// <summary>
    /// Returns the first egg in nest order, or null when floor 1 has none.
    /// </summary>
    static GameObject? EggOnFloor1(GameHarness h)
    {
        foreach (var nest in h.Floor(1).Nests)
            if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) return egg;
        return null;
    }

    static Vector3 EggPoint(GameObject egg) => egg.transform.GetChild(0).position;

    [Fact]
    public void A_fresh_install_shows_the_egg_hand_and_the_tap_hatches_a_breed_one_bird_with_its_hand()
    {
        using var h = GameHarness.Start();
        h.StepSeconds(1f);
        var egg = EggOnFloor1(h)!;
        var click = egg.GetComponentInChildren<Egg_Click>()!;
        Assert.True(click.Hand!.activeSelf);
        // The nest must be kept now, because the egg has another parent once it has hatched.
        var nest = egg.transform.parent!.gameObject;

        h.PressWorld(EggPoint(egg));
        h.ReleaseWorld(EggPoint(egg));
        var t = Keys.instance!.Get_Tutorial_Properties();
        Assert.False(t.First_Time);
        Assert.Equal(1, t.howmany_times);
        Assert.False(click.Hand!.activeSelf);
        Assert.Contains(h.AnalyticsEvents(), e => e.ToString().Contains("Tutorial") || e.ToString().Contains("tutorial"));
        h.StepSeconds(0.7f);

        var bird = Save_Values.Find_Child(nest)!.GetComponent<Bird>()!;
        Assert.Equal(1, bird.id);
        Assert.Equal("1", bird.income.ToString());
        Assert.True(bird.Hand!.activeSelf);
        Assert.True(bird.Tutorial_Status);
        Assert.False(egg.activeSelf);
        // A hatched egg is not destroyed. It is switched off and handed back to the creation
        // handler as its last child.
        Assert.Same(Dynamic_Egg_Creation_Handler.instance!.transform, egg.transform.parent);
        Assert.Equal(Dynamic_Egg_Creation_Handler.instance!.transform.childCount - 1, egg.transform.GetSiblingIndex());
    }

    [Fact]
    public void Tapping_an_egg_twice_makes_one_bird_and_the_bird_is_the_minimum_breed_at_the_end_of_the_hatch()
    {
        using var h = GameHarness.StartPastTutorial();
        h.Until("the first egg lands", PlayConditions.Egg, 2);
        var egg = EggOnFloor1(h)!;
        var nest = egg.transform.parent!.gameObject;
        Keys.instance!.Set_Minimum_Creation(3);
        h.ClickScreen(h.WorldToScreen(EggPoint(egg)));
        // Raising the minimum between the taps tells apart what is read when: the bird's breed
        // comes out as 4, read at the end, while its income stays at breed 3's 10, fixed at the
        // first tap.
        Keys.instance!.Set_Minimum_Creation(4);
        h.ClickScreen(h.WorldToScreen(EggPoint(egg)));
        h.StepSeconds(0.8f);
        var birds = h.Birds();
        Assert.Single(birds);
        Assert.Same(nest, birds[0].nest);
        Assert.Equal(4, birds[0].bird.id);
        // The income was worked out at the tap, for breed 3.
        Assert.Equal("10", birds[0].bird.income.ToString());
    }

    [Fact]
    public void A_finger_hatches_the_egg_when_it_lifts_over_it_not_when_it_lifts_elsewhere()
    {
        using var h = GameHarness.StartPastTutorial();
        h.Until("the first egg lands", PlayConditions.Egg, 2);
        var egg = EggOnFloor1(h)!;
        var at = h.WorldToScreen(EggPoint(egg));
        h.Touch(0, at);
        h.Step();
        // The finger goes down on the egg but slides 200 pixels away before it lifts, which must
        // not count as a tap.
        h.Touch(0, at + new Vector2(0, 200));
        h.Step();
        h.Touch(0, at + new Vector2(0, 200), down: false);
        h.StepSeconds(1f);
        Assert.True(egg.activeSelf);
        Assert.Empty(h.Birds());

        h.Touch(1, at);
        h.Step();
        // Touching down is not enough; the hatch waits for the finger to lift.
        Assert.Empty(h.Birds());
        h.Touch(1, at, down: false);
        h.Until("the egg hatches under the lifted finger", PlayConditions.Bird(1), 1);
        Assert.Single(h.Birds());
    }

    /// <summary>
    /// Counts eggs on the nests of all floors, since it walks the list in Save_Values and not one
    /// floor.
    /// </summary>
    static int EggCount()
    {
        int n = 0;
        foreach (var nest in Save_Values.instance!.Nests)
            if (Save_Values.Find_Child(nest)?.tag == "Egg_Parent") n++;
        return n;
    }

    [Fact]
    public void The_quick_egg_button_throws_an_egg_once_the_tutorial_is_over_and_not_before()
    {
        // The block ends the first game before the second one starts, as both are reached through
        // the same static instances.
        using (var fresh = GameHarness.Start())
        {
            fresh.StepSeconds(1f);
            int before = EggCount();
            // Click is called directly here, so the refusal must come from the button's own code;
            // the second half goes through a real click on the icon.
            fresh.FindObject("Egg_Icon").GetComponent<Quick_Eggs>()!.Click();
            fresh.StepSeconds(1f);
            Assert.Equal(before, EggCount());
        }

        using var h = GameHarness.StartPastTutorial();
        h.StepSeconds(1f);
        int eggs = EggCount();
        h.Click((RectTransform)h.FindObject("Egg_Icon").transform);
        h.StepSeconds(1f);
        Assert.Equal(eggs + 1, EggCount());
        Assert.Equal("0:0", UI_Manager.Instance!.Egg_Timer_Text!.text);
    }
}
