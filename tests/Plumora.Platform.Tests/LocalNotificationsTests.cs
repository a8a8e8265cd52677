using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class LocalNotificationsTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 9, 0, 0, TimeSpan.Zero);

    private readonly FakeTimeProvider _time = new(Start);
    private readonly MemoryLog _log = new();
    private readonly LocalNotifications _notifications;
    private readonly List<LocalNotification> _fired = new();

    public LocalNotificationsTests()
    {
        _notifications = new LocalNotifications(_time, _log);
        _notifications.Fired += n =>
        {
            lock (_fired) _fired.Add(n);
        };
    }

    public void Dispose() => _notifications.Dispose();

    private static LocalNotification At(int id, TimeSpan after, string title = "Your eggs hatched")
        => new(id, title, "Come back to the tree", Start + after);

    private int[] FiredIds()
    {
        lock (_fired) return _fired.Select(n => n.Id).ToArray();
    }

    [Fact]
    public void Pending_ones_fire_in_time_order_unless_replaced_or_cancelled()
    {
        _notifications.Schedule(At(1, TimeSpan.FromHours(3)));
        _notifications.Schedule(At(2, TimeSpan.FromHours(1)));
        _notifications.Schedule(At(3, TimeSpan.FromHours(2)));
        _notifications.Schedule(At(1, TimeSpan.FromHours(4), "Coins are waiting")); // replaces #1
        Assert.True(_notifications.Cancel(3));
        Assert.False(_notifications.Cancel(99));

        Assert.Equal([2, 1], _notifications.Pending.Select(n => n.Id));
        Assert.Equal("Coins are waiting", _notifications.Pending[1].Title);

        _time.Advance(TimeSpan.FromHours(1));
        Assert.Equal([2], FiredIds());
        _time.Advance(TimeSpan.FromHours(2.5)); // past the old time of #1, before the new one
        Assert.Equal([2], FiredIds());
        _time.Advance(TimeSpan.FromHours(0.5));
        Assert.Equal([2, 1], FiredIds());
        Assert.Empty(_notifications.Pending);

        Assert.Contains(_log.Entries, e => e.Message.Contains("rescheduled #1"));
        Assert.Contains(_log.Entries, e => e.Message.Contains("cancelled #3"));
        Assert.Contains(_log.Entries, e => e.Message.Contains("fired #1"));
    }

    [Fact]
    public void A_time_already_past_fires_at_once_and_a_far_one_fires_on_its_day()
    {
        _notifications.Schedule(At(1, TimeSpan.FromMinutes(-5)));
        _notifications.Schedule(At(2, TimeSpan.FromDays(60)));
        Assert.Equal([1], FiredIds());

        _time.Advance(TimeSpan.FromDays(59.9));
        Assert.Equal([1], FiredIds());
        Assert.Equal([2], _notifications.Pending.Select(n => n.Id));
        _time.Advance(TimeSpan.FromDays(0.1));
        Assert.Equal([1, 2], FiredIds());
    }

    [Fact]
    public void Cancel_all_leaves_nothing_to_fire()
    {
        _notifications.Schedule(At(1, TimeSpan.FromHours(1)));
        _notifications.Schedule(At(2, TimeSpan.FromHours(2)));

        _notifications.CancelAll();
        _time.Advance(TimeSpan.FromDays(1));

        Assert.Empty(_notifications.Pending);
        Assert.Empty(FiredIds());
        Assert.Contains(_log.Entries, e => e.Message.Contains("cancelled all (2)"));
    }
}
