/*
 * Checks the game's single entry to its ad networks and analytics, reached through the static
 * TevraSdk.Instance. ScriptedAds stands in for the networks and keeps each request made to it, so
 * tests can count what was started. The harness supplies the world, the log and the analytics
 * events that are read back. The instance must outlast scene changes within a game but be replaced
 * when a new game starts in the same process.
 */
using System.Text.Json;
using Plumora.Game.ads;
using Plumora.Game.scenes;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class AdDoorTests
{
    static List<JsonElement> Lines(GameHarness h, string service, string kind) => h.AnalyticsEvents()
        .Where(e => e.GetProperty("service").GetString() == service && e.GetProperty("kind").GetString() == kind).ToList();

    [Fact]
    public void One_door_lives_across_scene_loads_and_the_copy_a_later_scene_brings_starts_nothing()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        var door = TevraSdk.Instance!;
        // Counted before the switch: a second door that started its networks would raise these
        // numbers.
        int heronRequests = ads.Heron.RewardedVideos.Count, wrenRequests = ads.Wren.Interstitials.Count;
        Assert.True(door.isRewAvailable());

        // Leaving for an empty scene and coming back builds the game scene a second time, and with
        // it another copy of the door.
        h.SwitchScene(GameHarness.EmptySceneName);
        h.Step();
        h.SwitchScene(GameScenes.GameSceneName);
        h.StepSeconds(0.2f);

        Assert.Same(door, TevraSdk.Instance);
        Assert.False(door.IsDestroyed);
        // Inactive objects are included, so a copy that was merely switched off would be counted
        // too.
        Assert.Single(h.World.FindObjectsOfType<TevraSdk>(includeInactive: true));
        Assert.Equal(heronRequests, ads.Heron.RewardedVideos.Count);
        Assert.Equal(wrenRequests, ads.Wren.Interstitials.Count);
        // The videos loaded before the switch are still there to watch.
        Assert.True(door.isRewAvailable());
    }

    [Fact]
    public void A_new_game_in_the_same_process_gets_its_own_door()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        var first = TevraSdk.Instance!;
        // The static instance outlives the first game, so it has to be replaced by one that
        // belongs to the new world.
        h.Restart();
        h.Step();
        var second = TevraSdk.Instance!;
        Assert.NotSame(first, second);
        Assert.Same(h.World, second.World);
    }

    [Fact]
    public void The_door_starts_every_network_its_sequences_name_and_builds_the_store_links()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        var door = TevraSdk.Instance!;
        Assert.Equal("wren-app-plumora", ads.Wren.AppId);
        Assert.Equal("kite-game-plumora", ads.Kite.GameId);
        Assert.Single(ads.Wren.Interstitials);
        // One rewarded video is requested at start, and the next line shows that no interstitial
        // is asked of this network.
        Assert.Equal("heron-placement-rewarded", Assert.Single(ads.Heron.RewardedVideos).Placement);
        Assert.Empty(ads.Heron.Interstitials);
        foreach (var network in new[] { "ADMOBREWARDEDVIDEO", "UnityRewardedVideo", "FBRewardedVideo" })
            Assert.Contains(h.Log.Entries, e => e.Message == "initializing RwPriority: " + network);
        Assert.Equal("https://store.plumora.games/store/apps/details?id=games.plumora.idle", door.RateUsURL());
        Assert.StartsWith("https://", door.MoreFunURL());
        Assert.Null(ads.Screen.Banner);
    }

    [Fact]
    public void Level_results_reach_the_three_services_under_their_names()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        TevraSdk.Instance!.LogLevelFail(3);
        // One level-up makes two progression entries: level 4 completed and level 5 started. The
        // texts are compared exactly, and their spacing differs by service: "Level Fail3" in one,
        // "Level Fail 3" in another.
        TevraSdk.Instance!.LogLevelUp(4);

        var progressions = Lines(h, "game-analytics", "progression").Select(e => e.GetProperty("progression")[0].GetString()).ToList();
        Assert.Contains("Level Fail3", progressions);
        Assert.Contains("Level Completed 4", progressions);
        Assert.Contains("Level Start 5", progressions);
        var appEvents = Lines(h, "app-events", "event").Select(e => e.GetProperty("name").GetString()).ToList();
        Assert.Contains("Level Fail 3", appEvents);
        Assert.Contains("Level Up 4", appEvents);
        // Searched as raw JSON because the level is sent as a quoted string and the outcome as
        // true or false.
        var ends = Lines(h, "answers", "level-end").Select(e => e.GetRawText()).ToList();
        Assert.Contains(ends, e => e.Contains("\"level\":\"3\"") && e.Contains("false"));
        Assert.Contains(ends, e => e.Contains("\"level\":\"4\"") && e.Contains("true"));
    }

    [Fact]
    public void With_networks_that_never_fill_the_door_offers_nothing_and_falls_to_the_house_promotion()
    {
        using var h = GameHarness.StartPastTutorial(ads: "none");
        var door = TevraSdk.Instance!;
        Assert.False(door.isRewAvailable());
        door.ShowSequence(0);
        door.ShowSequence(0);
        // Gives the sequence six seconds to work through its networks before the log is searched
        // for the house promotion.
        h.StepSeconds(6);
        Assert.Contains(h.Log.Entries, e => e.Message == "Looking for Tevra Interstitial");
    }
}
