/*
 * Checks LocalNotifications under a fake clock: notifications are scheduled relative to Start, the
 * clock is advanced by hand, and the ids raised through Fired are compared with those expected.
 * The constructor subscribes before any test schedules something, so even one that fires inside
 * Schedule is recorded.
 */
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class LocalNotificationsTests : IDisposable
{
    static readonly DateTimeOffset Start = new(2026, 12, 23, 9, 0, 0, TimeSpan.Zero);

    readonly FakeTimeProvider time = new(Start);
    readonly MemoryLog log = new();
    readonly LocalNotifications notifications;
    readonly List<LocalNotification> fired = new();

    public LocalNotificationsTests()
    {
        notifications = new LocalNotifications(time, log);
        notifications.Fired += n =>
        {
            lock (fired) fired.Add(n);
        };
    }

    public void Dispose() => notifications.Dispose();

    static LocalNotification At(int id, TimeSpan after, string title = "Your eggs hatched")
        => new(id, title, "Come back to the tree", Start + after);

    /// <summary>
    /// Copies the ids under the lock the Fired handler takes, so an assertion works on a fixed
    /// list.
    /// </summary>
    int[] FiredIds()
    {
        lock (fired) return fired.Select(n => n.Id).ToArray();
    }

    [Fact]
    public void Pending_ones_fire_in_time_order_unless_replaced_or_cancelled()
    {
        // Due hours are 3, 1 and 2; then #1 moves to 4 and #3 is cancelled, which leaves #2 at 1
        // and #1 at 4, listed by due time and not by id.
        notifications.Schedule(At(1, TimeSpan.FromHours(3)));
        notifications.Schedule(At(2, TimeSpan.FromHours(1)));
        notifications.Schedule(At(3, TimeSpan.FromHours(2)));
        notifications.Schedule(At(1, TimeSpan.FromHours(4), "Coins are waiting")); // replaces #1
        Assert.True(notifications.Cancel(3));
        // Cancelling an unknown id reports false and does not throw.
        Assert.False(notifications.Cancel(99));

        Assert.Equal([2, 1], notifications.Pending.Select(n => n.Id));
        Assert.Equal("Coins are waiting", notifications.Pending[1].Title);

        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal([2], FiredIds());
        time.Advance(TimeSpan.FromHours(2.5)); // past the old time of #1, before the new one
        Assert.Equal([2], FiredIds());
        // 1 + 2.5 + 0.5 is exactly 4 hours, so a notification fires when its time is reached, not
        // only after it.
        time.Advance(TimeSpan.FromHours(0.5));
        Assert.Equal([2, 1], FiredIds());
        Assert.Empty(notifications.Pending);

        Assert.Contains(log.Entries, e => e.Message.Contains("rescheduled #1"));
        Assert.Contains(log.Entries, e => e.Message.Contains("cancelled #3"));
        Assert.Contains(log.Entries, e => e.Message.Contains("fired #1"));
    }

    [Fact]
    public void A_time_already_past_fires_at_once_and_a_far_one_fires_on_its_day()
    {
        // Fires during Schedule itself; the clock has not moved when the ids are checked.
        notifications.Schedule(At(1, TimeSpan.FromMinutes(-5)));
        // Sixty days is more than the roughly 49.7 days one .NET timer accepts, so a single plain
        // timer could not cover the wait.
        notifications.Schedule(At(2, TimeSpan.FromDays(60)));
        Assert.Equal([1], FiredIds());

        time.Advance(TimeSpan.FromDays(59.9));
        Assert.Equal([1], FiredIds());
        Assert.Equal([2], notifications.Pending.Select(n => n.Id));
        time.Advance(TimeSpan.FromDays(0.1));
        Assert.Equal([1, 2], FiredIds());
    }

    [Fact]
    public void Cancel_all_leaves_nothing_to_fire()
    {
        notifications.Schedule(At(1, TimeSpan.FromHours(1)));
        notifications.Schedule(At(2, TimeSpan.FromHours(2)));

        notifications.CancelAll();
        time.Advance(TimeSpan.FromDays(1));

        Assert.Empty(notifications.Pending);
        Assert.Empty(FiredIds());
        Assert.Contains(log.Entries, e => e.Message.Contains("cancelled all (2)"));
    }
}
