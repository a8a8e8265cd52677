/*
 * Covers the Kite client of the local networks, which loads its placements by itself once
 * initialized and answers each show through a result callback. The tests move a fake clock to just
 * before and then exactly onto the moment a load is due, so they depend on the load delay and the
 * back-off times. The bed's held screen decides whether a video was watched or closed early.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Kite;
using Plumora.Platform.Ads.Local;

namespace Plumora.Platform.Tests.Ads;

public sealed class KiteVideoTests
{
    /// <summary>
    /// The end of the view decides the result: Watched gives Finished and ClosedEarly gives
    /// Skipped. The placement decides the format, so the plain video placement appears as an
    /// interstitial.
    /// </summary>
    [Theory]
    [InlineData(LocalKiteVideo.RewardedPlacement, AdViewEnd.Watched, AdFormat.RewardedVideo, KiteShowResult.Finished)]
    [InlineData(LocalKiteVideo.RewardedPlacement, AdViewEnd.ClosedEarly, AdFormat.RewardedVideo, KiteShowResult.Skipped)]
    [InlineData(LocalKiteVideo.VideoPlacement, AdViewEnd.Watched, AdFormat.Interstitial, KiteShowResult.Finished)]
    public void Placements_load_by_themselves_show_with_a_result_and_load_again(string placement, AdViewEnd how, AdFormat format, KiteShowResult expected)
    {
        using var bed = new AdTestBed(LocalAdPresets.Fill with { LoadSeconds = 2 });
        var kite = bed.Networks.Kite;
        Assert.False(kite.IsReady(placement));
        kite.Initialize("kite-game-plumora");
        Assert.True(kite.IsInitialized);
        // With a two-second load, 1.9 seconds is just short and the next 0.1 lands exactly on the
        // due time.
        bed.Wait(1.9);
        Assert.False(kite.IsReady(placement));
        bed.Wait(0.1);
        Assert.True(kite.IsReady(placement));

        var results = new List<KiteShowResult>();
        kite.Show(placement, results.Add);
        Assert.Equal(format, bed.Screen.Current!.Format);
        Assert.Equal("Kite Video", bed.Screen.Current.Network);
        Assert.False(kite.IsReady(placement));
        bed.Screen.End(how);
        Assert.Equal([expected], results);

        // Nothing asks for this load: the placement starts it by itself after the show, and it
        // takes the same two seconds.
        bed.Wait(2);
        Assert.True(kite.IsReady(placement));
    }

    [Fact]
    public void A_show_that_cannot_happen_answers_failed_and_a_ready_video_stays_ready()
    {
        using var bed = new AdTestBed(withScreen: false);
        var kite = bed.Networks.Kite;
        var results = new List<KiteShowResult>();
        // Four shows fail for different reasons: before Initialize, while the load is pending,
        // when ready but with no screen, and for an unknown placement. Each must still answer its
        // callback once.
        kite.Show(LocalKiteVideo.RewardedPlacement, results.Add);
        kite.Initialize("kite-game-plumora");
        kite.Show(LocalKiteVideo.RewardedPlacement, results.Add);
        bed.Wait(1);
        kite.Show(LocalKiteVideo.RewardedPlacement, results.Add);
        kite.Show("bonus", results.Add);

        Assert.Equal([KiteShowResult.Failed, KiteShowResult.Failed, KiteShowResult.Failed, KiteShowResult.Failed], results);
        Assert.True(kite.IsReady(LocalKiteVideo.RewardedPlacement));
    }

    [Fact]
    public void A_failed_load_is_retried_after_a_back_off_that_grows()
    {
        using var bed = new AdTestBed(LocalAdPresets.None);
        var kite = bed.Networks.Kite;
        kite.Initialize("kite-game-plumora");
        bed.Wait(1);               // first load fails; retry 5 s + 1 s later
        bed.Wait(6);               // second fails; retry 10 s + 1 s later
        // Filling is switched on while the back-off is running and must not cut it short: after
        // 10.9 of the 11 seconds the placement is still not ready.
        bed.Networks.Settings.FillAlways(true);
        bed.Wait(10.9);
        Assert.False(kite.IsReady(LocalKiteVideo.RewardedPlacement));
        bed.Wait(0.1);
        Assert.True(kite.IsReady(LocalKiteVideo.RewardedPlacement));
        Assert.True(kite.IsReady(LocalKiteVideo.VideoPlacement));
    }

    [Fact]
    public void Without_a_game_id_the_library_does_not_start()
    {
        using var bed = new AdTestBed();
        bed.Networks.Kite.Initialize("");
        // Well past the load delay, so a load started despite the empty id would have finished by
        // now.
        bed.Wait(5);
        Assert.False(bed.Networks.Kite.IsInitialized);
        Assert.False(bed.Networks.Kite.IsReady(LocalKiteVideo.RewardedPlacement));
    }
}
