/*
 * Checks the default event delivery of the local ad networks, built here without a delivery
 * argument, so handlers run off the test thread while a fake clock drives the load. A held screen
 * lets the test decide when the ad ends, and a locked list pairs each event with the thread that
 * raised it.
 */
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Ads.Wren;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests.Ads;

public sealed class AdEventThreadTests
{
    [Fact]
    public void By_default_events_arrive_in_order_on_the_librarys_own_thread_and_a_failing_handler_stops_none()
    {
        var clock = new FakeTimeProvider();
        var log = new MemoryLog();
        using var networks = new LocalAdNetworks(new LiveAdSettings(LocalAdPresets.Fill), clock, log);
        var screen = new HeldAdScreen();
        networks.Clients.Screen.Screen = screen;
        var video = networks.Wren.RewardedVideo;
        var heard = new List<(string What, int Thread)>();
        using var closed = new ManualResetEventSlim();
        void Hear(string what) { lock (heard) heard.Add((what, Environment.CurrentManagedThreadId)); }
        video.Loaded += (_, _) => Hear("Loaded");
        // Never reaches the list: this failure must show up only as the logged error, with Started
        // and the later events still arriving.
        video.Opening += (_, _) => throw new InvalidOperationException("handler broke");
        video.Started += (_, _) => Hear("Started");
        video.Rewarded += (_, _) => Hear("Rewarded");
        // The event is set after the entry is added, so once the wait below returns, Closed is
        // already in the list.
        video.Closed += (_, _) => { Hear("Closed"); closed.Set(); };

        video.Load(WrenAdRequest.Empty, "wren-unit-rewarded");
        clock.Advance(TimeSpan.FromSeconds(1));
        // Readiness may come from another thread after the clock moves, so the test polls for up
        // to five real seconds.
        SpinWait.SpinUntil(video.IsLoaded, TimeSpan.FromSeconds(5));
        video.Show();
        screen.End(AdViewEnd.Watched);

        Assert.True(closed.Wait(TimeSpan.FromSeconds(5)));
        lock (heard)
        {
            Assert.Equal(["Loaded", "Started", "Rewarded", "Closed"], heard.Select(h => h.What));
            Assert.DoesNotContain(heard, h => h.Thread == Environment.CurrentManagedThreadId);
            Assert.Single(heard.Select(h => h.Thread).Distinct());
        }
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Wren Ads: an event handler failed"));
    }
}
