/*
 * Tests how eggs reach the nests of floor 1: which nests refuse one, when the tutorial holds them
 * back, and how a thrown egg grows and drops. Each test starts its own game and reaches the
 * managers through their static instances, so a harness must be running before Eggs or EggPanel is
 * read. Waits of 5.1 seconds are just long enough for one timed egg to arrive.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.eggs;

public class EggManagerTests
{
    static Egg_Manager Eggs => Egg_Manager.instance!;
    static GameObject EggPanel => UI_Manager.Instance!.Egg_Filling_Ui_Object_Parent!;

    /// <summary>
    /// Index of the first nest on floor 1 with no content, passing over the nest named by other;
    /// the default of -1 matches no nest. First throws if the floor is full.
    /// </summary>
    static int FreeNest(int other = -1) => Enumerable.Range(0, 9).First(k => k != other && Content(Nest(1, k)) == null);

    const string EmptyLine = "{\"Bird_Child\":false,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}";
    const string EggLine = "{\"Bird_Child\":true,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":true,\"Bird_Gift\":false}";
    const string BirdLine = "{\"Bird_Child\":true,\"id\":3,\"income\":{\"value\":10,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}";

    [Theory]
    [InlineData("locked", EmptyLine)]
    [InlineData("bird", BirdLine)]
    [InlineData("egg", EggLine)]
    public void A_locked_or_taken_nest_gets_no_egg_but_the_board_is_saved_all_the_same(string nestState, string line)
    {
        using var h = GameHarness.Start();
        h.Step();
        FinishTutorial();
        // Single also asserts that the start egg is still the only one on the floor.
        int k = nestState == "egg" ? Enumerable.Range(0, 9).Single(i => Content(Nest(1, i)) == "Egg_Parent") : FreeNest();
        var nest = Nest(1, k);
        if (nestState == "locked") nest.GetComponent<Nest_Info>()!.Is_Locked = true;
        if (nestState == "bird") PutBird(3, 1, k);
        int other = FreeNest(k);
        // This bird proves that a save took place: its id can appear in the file only if
        // Generate_Egg wrote the board although it placed no egg.
        PutBird(9, 1, other); // not on disk yet
        int childrenBefore = nest.transform.childCount;

        Eggs.Generate_Egg(nest, 1);

        Assert.Equal(childrenBefore, nest.transform.childCount);
        var lines = h.ReadLines("savedata.json");
        // Floor 1 fills the first nine lines of the file, so the nest index is the line index too.
        // The locked nest reads as a plain empty one, as the line has no field for the lock.
        Assert.Equal(line, lines[k]);
        Assert.Contains("\"id\":9,", lines[other]);
    }

    [Fact]
    public void On_the_first_play_the_floor_never_holds_more_than_one_unhatched_egg_and_the_egg_bar_stays_hidden()
    {
        using var h = GameHarness.Start();
        h.Step();
        Assert.Equal(1, EggsOn(1));
        // Sixteen seconds leave room for three timed eggs; the direct call to throw_egg then shows
        // that asking for one is refused as well.
        h.StepSeconds(16f);
        Floor(1).throw_egg();
        Assert.Equal(1, EggsOn(1));
        Assert.False(EggPanel.activeSelf);
    }

    [Theory]
    [InlineData("first time", false, 1)]
    [InlineData("egg hand", false, 1)]
    [InlineData("bird hand", false, 1)]
    [InlineData("merge hand due", false, 1)]
    [InlineData("nothing", false, 2)]
    [InlineData("first time", true, 2)] // once the game was left, the tutorial holds nothing back
    [InlineData("egg hand", true, 2)]
    [InlineData("bird hand", true, 2)]
    [InlineData("merge hand due", true, 2)]
    public void The_tutorial_holds_eggs_back_while_its_hand_shows_until_the_game_has_been_left_once(string showing, bool leftOnce, int eggs)
    {
        using var h = GameHarness.Start();
        h.Step();
        // One flag at a time is set, so each case shows what that flag alone holds back; "nothing"
        // leaves them all off.
        Tutorial(t =>
        {
            t.First_Time = showing == "first time";
            t.Currently_Showing_Egg_Animation = showing == "egg hand";
            t.Currently_Showing_Bird_Animation = showing == "bird hand";
            t.show_merging_hand_Appearance = showing == "merge hand due";
            // No new hand may come up on its own during the case.
            t.show_egg_hand_animation = false;
            t.show_bird_hand_animation = false;
        });
        if (leftOnce)
        {
            h.GoToBackground();
            h.ComeBack();
            Assert.Equal(1, h.Prefs.GetInt("accidental_game_close_egg_take_care"));
        }

        h.StepSeconds(5.1f);
        // One means only the start egg is there; two means the timed egg came as well.
        Assert.Equal(eggs, EggsOn(1));
        // The bar is hidden only in the first-time case before the game was left. The hands hold
        // eggs back but leave the bar visible.
        Assert.Equal(showing != "first time" || leftOnce, EggPanel.activeSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_egg_grows_in_a_quarter_second_of_game_time_then_drops_into_the_nest_in_half_a_second_and_lights_it(float speed)
    {
        using var h = GameHarness.Start();
        h.Step();
        FinishTutorial();
        Synchronizer.instance!.Game_Speed = speed;
        int k = FreeNest();
        var nest = Nest(1, k);
        // The nest carries two sprite renderers, and the second one is the rim that lights up.
        var rim = nest.GetComponents<SpriteRenderer>()[1];
        var idle = nest.GetComponent<Animator>()!;
        Floor(1).Throw_Egg(k);
        var egg = Save_Values.Find_Child(nest)!;
        var flash = egg.transform.GetChild(1).gameObject;
        var rest = Eggs.Egg_Child_Position;
        Assert.Equal(Vector3.Zero, egg.transform.localScale);
        Assert.Equal(rest + new Vector3(0, 1, 0), egg.transform.localPosition);
        Assert.True(flash.activeSelf);

        // Growing runs on game time, so at speed 2 it takes 0.125 real seconds. The checks fall
        // 0.04 seconds before and after that moment, wide enough to allow for whole frames.
        float grow = 0.25f / speed;
        h.StepSeconds(grow - 0.04f);
        Assert.True(egg.transform.localScale.X < 1f);
        Assert.False(rim.enabled || idle.enabled);
        h.StepSeconds(0.08f);
        Assert.Equal(TreeLayout.EggScale, egg.transform.localScale);
        Assert.True(egg.transform.localPosition.Y > rest.Y + 0.5f);
        Assert.True(rim.enabled && idle.enabled);

        // Egg_Speed is not divided by the game speed, so the drop takes equally long in both
        // cases. This check comes about 0.06 seconds before the landing, the next about 0.04
        // seconds after it.
        h.StepSeconds(Eggs.Egg_Speed - 0.1f);
        Assert.True(egg.transform.localPosition.Y > rest.Y + 0.01f);
        h.StepSeconds(0.1f);
        Assert.Equal(rest.Y, egg.transform.localPosition.Y, 4);
        Assert.True(rim.enabled && idle.enabled);

        // The terms for growing and dropping cancel out the waits above, so the flash is checked
        // about 0.89 seconds after the throw at either speed.
        h.StepSeconds(0.85f - grow - Eggs.Egg_Speed);
        Assert.False(flash.activeSelf); // the landing flash has faded out
    }
}
