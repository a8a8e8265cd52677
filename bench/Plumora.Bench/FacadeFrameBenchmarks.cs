using BenchmarkDotNet.Attributes;
using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Testing;

namespace Plumora.Bench;

/// <summary>
/// The ad door's per-frame step at its dearest: all three networks with a video ready and every
/// offer on screen, the check made afresh each time (as in the frame after a reward) and every
/// offer shown again. Target: ≤ 20 µs and nothing allocated a frame.
/// </summary>
[MemoryDiagnoser]
public class FacadeFrameBenchmarks
{
    const int Offers = 8;
    GameHarness game = null!;
    TevraSdk door = null!;

    [GlobalSetup]
    public void Setup()
    {
        var ads = new ScriptedAds();
        ads.Kite.Ready.Add("rewardedVideo");
        game = ads.Start(h =>
        {
            for (int i = 0; i < Offers; i++)
            {
                var go = new GameObject(h.World, "Offer_" + i);
                go.SetActive(false);
                var button = go.AddComponent<RewardButton>();
                button.myRewardType = (RewardType)(i % 8);
                button.child = GameObject.Create(h.World, "Offer_Content_" + i, go.transform);
                go.SetActive(true);
            }
        });
        game.StepSeconds(0.5f);
        door = TevraSdk.Instance!;
        if (!door.isRewAvailable() || door.rewardButtons.Length < Offers)
            throw new InvalidOperationException("The benchmark needs every network ready and its offers found.");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public bool FrameStep()
    {
        door.checkAgain = false;
        door.ShowOffersWhenReady();
        return door.checkAgain;
    }

    /// <summary>The frame once the offers are on show: the check is not made again.</summary>
    [Benchmark(Baseline = true)]
    public bool FrameStepWhileShown()
    {
        door.ShowOffersWhenReady();
        return door.checkAgain;
    }
}
