/*
 * Plays the loading screen from the first scene into the game scene, once with a quick load and
 * once with a load stretched to 8 s, and checks how long each stage lasts. Both tests start
 * through Launch with the policy already agreed, then step frames until allow2 turns true, the
 * black cover appears or the scene changes. StepUntil returns only the seconds of its own wait, so
 * totals over several stages are added up by hand.
 */
using Plumora.Engine.UI;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.launch;

public class LoadingTests
{
    static float Fill(Launch l, string name) => l.H.FindObject(name).GetComponent<Image>()!.fillAmount;

    [Fact]
    public void A_quick_load_still_shows_the_loading_screen_for_the_full_time_then_the_black_cover_then_the_game()
    {
        using var l = Launch.Start(agreed: true);
        l.StepUntilScene(GameScenes.LoadingSceneName, 1);
        var loading = l.H.Find<LoadingScene>();
        float loaded = l.StepUntil(() => loading.allow2, 2);
        Assert.True(loaded < 1, $"the game scene took {loaded} s to load");
        Assert.Equal(1f, Fill(l, "Loading_Progress"));
        // Loading_Progress is already full here while Loading_Fill is still under a quarter, so
        // the second does not follow the load.
        Assert.True(Fill(l, "Loading_Fill") < 0.25f);

        float covered = loaded + l.StepUntil(() => l.H.World.Find("Black_Cover") != null, 6);
        Assert.InRange(covered, LoadingScene.Minimum_Seconds - 1e-3f, LoadingScene.Minimum_Seconds + 0.05f);
        float switched = covered + l.StepUntilScene(GameScenes.GameSceneName, 1);
        Assert.InRange(switched - covered, LoadingScene.Cover_Seconds - 1e-3f, LoadingScene.Cover_Seconds + 0.05f);
        l.H.Step();
        Assert.NotNull(l.H.World.Find("HUD_Canvas"));
    }

    [Fact]
    public void A_slow_load_keeps_its_bar_moving_with_the_load_and_switches_a_tenth_of_a_second_after_ninety_percent()
    {
        using var l = Launch.Start(agreed: true);
        // The host's work for the game scene (the art on the desktop) takes 8 s here.
        float t = 0;
        // The lambda captures t, which grows only in the condition below, so the load stands at 0
        // until the loading scene is reached.
        l.H.World.Scenes.AddLoadWork(GameScenes.GameSceneName, () => t / 8f);
        l.StepUntilScene(GameScenes.LoadingSceneName, 1);
        var seen = new List<float>();
        float at90 = l.StepUntil(() =>
        {
            // StepUntil checks its condition once before each frame, so every frame adds one frame
            // time to t and one sample to seen.
            t += GameHarness.FrameTime;
            seen.Add(Fill(l, "Loading_Progress"));
            return l.H.Find<LoadingScene>().allow2;
        }, 10);
        Assert.InRange(at90, 7.9f, 8.1f);
        Assert.Equal(GameScenes.LoadingSceneName, l.Scene);
        // The bar climbs with the load, never back; half-way through the load it stands half-way to 90 %.
        Assert.Equal(seen.OrderBy(f => f), seen);
        Assert.InRange(seen[seen.Count / 2], 0.65f, 0.7f);

        float switched = l.StepUntilScene(GameScenes.GameSceneName, 1);
        Assert.InRange(switched, LoadingScene.Cover_Seconds - 1e-3f, LoadingScene.Cover_Seconds + 0.05f);
    }
}
