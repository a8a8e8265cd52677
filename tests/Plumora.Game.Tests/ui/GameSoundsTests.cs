/*
 * Checks which clips the game asks its audio device to play, as the harness's recorder lists them
 * in h.Audio.Played. One test plays every effect straight through Game_Sounds, a theory acts out
 * the entries of Cases in a running game, and the last test follows a purchase that is refused.
 * The recording is cleared right before each checked step, so sounds from start-up or from
 * preparing the scene can't satisfy or spoil an assertion.
 */
using System.Numerics;
using Plumora.Engine.Audio;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.progression;
using Plumora.Game.Tests.upgrades;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class GameSoundsTests
{
    [Fact]
    public void Every_effect_and_the_music_play_on_a_device_that_plays_nothing_and_on_no_device_at_all()
    {
        using var h = GameHarness.StartPastTutorial();
        h.StepSeconds(0.5f);
        Assert.Equal(1, h.Audio.Count("music"));
        foreach (var effect in Enum.GetValues<Sound_Effect>())
        {
            // Without clearing for each effect the list would still hold the clips before it, and
            // the exact one-clip comparison would fail on the second round.
            h.Audio.Clear();
            Game_Sounds.Play(effect);
            Assert.Equal([Game_Sounds.Clip_Of(effect)], h.Audio.Played);
        }

        // The recorder is now out of the game, so the rest passes as long as no effect and no
        // frame throws.
        h.World.Audio = SilentAudio.Instance;
        foreach (var effect in Enum.GetValues<Sound_Effect>()) Game_Sounds.Play(effect);
        h.StepSeconds(1f);
    }

    // What the player does, and the sound it must make among the others.
    static readonly Dictionary<string, (Action<GameHarness> act, string clip)> Cases = new()
    {
        ["an egg drops into a nest"] = (h => h.LayEgg(1, 0), "egg_drop"),
        ["an egg is tapped"] = (h =>
        {
            h.LayEgg(1, 0);
            h.StepSeconds(1f);
            h.ClickScreen(h.WorldToScreen(Save_Values.Find_Child(h.Nest(1, 0))!.transform.GetChild(0).position));
        }, "hatch"),
        ["a bird is tapped"] = (h => h.ClickScreen(h.WorldToScreen(PlayBoard.BodyOf(h.PutBird(1, 4, 3)))), "pop"),
        ["two birds merge"] = (h =>
        {
            // With 5 as the highest breed so far, two birds of breed 2 merge into one already seen
            // and "merge" plays. The next case leaves the mark alone and merges two of breed 1,
            // which gives "new_breed".
            Keys.instance!.Set_Current_Hightest_Creature(5);
            var a = h.PutBird(1, 0, 2);
            h.PutBird(1, 1, 2);
            h.Carry(a, h.Nest(1, 1));
        }, "merge"),
        ["a merge makes a new breed"] = (h =>
        {
            var a = h.PutBird(1, 0, 1);
            h.PutBird(1, 1, 1);
            h.Carry(a, h.Nest(1, 1));
        }, "new_breed"),
        ["an upgrade is bought"] = (h =>
        {
            Upgrades.SetCoins(1e9);
            Upgrades.Open(h);
            Upgrades.Buy(h, "Egg_Creation");
        }, "purchase"),
        ["a button is pressed"] = (h => Upgrades.Open(h), "click"),
        ["the level-up reward opens"] = (h => UI_Manager.Instance!.LevelUpRewardDialog!.SetActive(true), "levelup"),
        ["the coins of a reward land"] = (h => UI_Manager.Instance!.Coins_Animation!.SetActive(true), "coin"),
        ["an owl flies in"] = (h => h.StepSeconds(Owl_Bonus.instance!.timer + 1f), "owl"),
        ["the wheel turns"] = (h =>
        {
            Spin_Wheel_Handler.instance!.Open_Spin_Box();
            h.Step();
            Spin_Wheel_Handler.instance.Spin!.Spin();
        }, "wheel_tick"),
    };

    /// <summary>
    /// Passes on just the names, since the test can look up the delegate and the clip in Cases by
    /// that key.
    /// </summary>
    public static TheoryData<string> Actions() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_sound_plays_where_the_game_does_its_thing(string action)
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        var (act, clip) = Cases[action];
        h.Audio.Clear();
        act(h);
        h.StepSeconds(3f);
        // Looks for the clip among others because an action can make several sounds: the purchase
        // case also opens the upgrades, which by itself gives "click".
        Assert.Contains(clip, h.Audio.Played);
    }

    [Fact]
    public void A_refused_purchase_shakes_its_button_back_to_rest_even_with_the_game_frozen_and_rings_no_till()
    {
        using var h = GameHarness.StartPastTutorial();
        Upgrades.SetCoins(0);
        Upgrades.Open(h);
        var price = Upgrades.PriceButton(h, "Egg_Creation").transform;
        var rest = price.localScale;
        // The tester's key 7 stops the game's clock; the shake runs on real time.
        h.World.Input.SetKey(Engine.Input.KeyCode.Alpha7, true);
        h.Step();
        h.World.Input.SetKey(Engine.Input.KeyCode.Alpha7, false);
        Assert.Equal(0f, h.World.Time.timeScale);
        h.Audio.Clear();

        Upgrades.Buy(h, "Egg_Creation");
        Assert.NotEqual(rest.X, price.localScale.X, 3);
        // The time scale is still 0 here, so an animation on game time would stay where it was.
        // Being back at rest after 0.3 seconds shows the shake doesn't depend on it.
        h.StepSeconds(0.3f);
        Assert.Equal(rest, price.localScale);
        Assert.DoesNotContain("purchase", h.Audio.Played);
        Assert.Equal(0, Upgrades.Total.value);
    }
}
