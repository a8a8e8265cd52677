/*
 * Covers three small things of the game scene: the object that keeps the screen awake, the keys
 * that change the time scale, and the turning coin of the level-up reward. Each test starts its
 * own game and watches the result over scene loads, key presses or frames.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class SmallEffectsTests
{
    /// <summary>
    /// Hidden keepers count as well, but ones already destroyed are left out, as a keeper that has
    /// removed itself must not be counted.
    /// </summary>
    static int Keepers(GameHarness h) => h.World.FindObjectsOfType<StayAwake>(true).Count(s => !s.IsDestroyed);

    [Fact]
    public void The_screen_is_kept_awake_by_one_keeper_that_outlives_scene_loads()
    {
        using var h = GameHarness.StartPastTutorial();
        Assert.True(h.Screen.Is_Kept_Awake);
        Assert.Equal(1, Keepers(h));

        h.SwitchScene(GameHarness.EmptySceneName);
        h.Step();
        // The keeper must have come along from the game scene, alive through the load.
        Assert.Equal(1, Keepers(h));
        h.SwitchScene(GameScenes.GameSceneName);
        h.StepSeconds(0.2f);
        // The game scene's own keeper found the first one and removed itself.
        Assert.Equal(1, Keepers(h));
        Assert.True(h.Screen.Is_Kept_Awake);
    }

    [Theory]
    [InlineData(KeyCode.Alpha7, 0f)]
    [InlineData(KeyCode.Alpha8, 0.05f)]
    [InlineData(KeyCode.Alpha9, 0.3f)]
    public void The_time_scale_keys_set_the_scale_and_zero_puts_it_back(KeyCode key, float scale)
    {
        using var h = GameHarness.StartPastTutorial();
        // The key is released in a frame of its own, so each call is one complete press.
        void Press(KeyCode k)
        {
            h.World.Input.SetKey(k, true);
            h.Step();
            h.World.Input.SetKey(k, false);
            h.Step();
        }
        Press(key);
        Assert.Equal(scale, h.World.Time.timeScale);
        Press(KeyCode.Alpha0);
        Assert.Equal(1f, h.World.Time.timeScale);
    }

    [Fact]
    public void The_level_up_coin_turns_on_its_edge_and_never_grows_past_its_size()
    {
        using var h = GameHarness.StartPastTutorial();
        UI_Manager.Instance!.LevelUpRewardDialog!.SetActive(true);
        var coin = h.FindObject("Level_Up_Coin").transform;
        var widths = new List<float>();
        // Records the width after every frame, because the checks need the extremes of the turn:
        // it goes from 1 through 0, where the coin is on its edge, to about -1.
        for (int i = 0; i < 240; i++) { h.Step(); widths.Add(coin.localScale.X); }
        Assert.InRange(widths.Min(), -1.001f, -0.9f);   // its back, mirrored, after half a turn
        Assert.InRange(widths.Max(), 0.9f, 1.001f);
        Assert.All(widths, _ => Assert.Equal(1f, coin.localScale.Y));
    }
}
