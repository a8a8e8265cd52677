/*
 * Keeps reminders in memory and raises Fired when one comes due. Schedule puts an Entry in the
 * table and arms its timer; OnTimer then either re-arms it, when the wait was cut at MaxTimerDue,
 * or removes the entry and raises the event. The table, the timers and the disposed flag are
 * touched only under gate, and an entry is closed in the same locked step that takes it out of the
 * table.
 */
using Plumora.Platform.Logging;

namespace Plumora.Platform.Device;

/// <summary>
/// The desktop stand-in for a phone's notification scheduler: pending notifications in memory, one
/// timer each on the injected <see cref="TimeProvider"/>, a log line for every change. Thread-safe.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications, IDisposable
{
    /// <summary>Timers are armed at most this far ahead and re-armed on waking, so far-off reminders stay in range.</summary>
    static readonly TimeSpan MaxTimerDue = TimeSpan.FromDays(20);

    readonly object gate = new();
    readonly Dictionary<int, Entry> pending = new();
    readonly TimeProvider time;
    readonly ILog log;
    bool disposed;

    public LocalNotifications(TimeProvider time, ILog log)
    {
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public event Action<LocalNotification>? Fired;

    public IReadOnlyList<LocalNotification> Pending
    {
        get
        {
            lock (gate)
            {
                // Copied to an array under the lock, so later changes do not reach the caller's
                // list; equal times are ordered by id.
                return pending.Values.Select(e => e.Notification).OrderBy(n => n.FireAt).ThenBy(n => n.Id).ToArray();
            }
        }
    }

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notification.Title);
        ArgumentNullException.ThrowIfNull(notification.Text);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            bool replaced = Remove(notification.Id);
            var entry = new Entry(notification);
            // In the table before the timer exists: a timer due now may call back on this very thread.
            pending[notification.Id] = entry;
            log.Info($"notifications: {(replaced ? "rescheduled" : "scheduled")} #{notification.Id} \"{notification.Title}\" for {notification.FireAt:u}");
            entry.Timer = time.CreateTimer(OnTimer, entry, DueIn(notification), Timeout.InfiniteTimeSpan);
            // If OnTimer ran inside CreateTimer, Close found Timer still null, so the timer is
            // disposed here.
            if (entry.Done) entry.Timer.Dispose();
        }
    }

    public bool Cancel(int id)
    {
        lock (gate)
        {
            bool removed = Remove(id);
            log.Info(removed ? $"notifications: cancelled #{id}" : $"notifications: cancel #{id}: nothing pending");
            return removed;
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            int count = pending.Count;
            foreach (var entry in pending.Values) entry.Close();
            pending.Clear();
            log.Info($"notifications: cancelled all ({count})");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var entry in pending.Values) entry.Close();
            pending.Clear();
        }
    }

    void OnTimer(object? state)
    {
        var entry = (Entry)state!;
        var notification = entry.Notification;
        lock (gate)
        {
            // A callback may have been waiting for gate while its entry was cancelled or replaced.
            // Comparing the entry itself, not just the id, keeps an old timer from firing the new
            // reminder.
            if (!pending.TryGetValue(notification.Id, out var current) || current != entry) return;
            var left = DueIn(notification);
            if (left > TimeSpan.Zero)
            {
                // A reminder 45 days off wakes after 20 days with 25 left, is armed for 20 more,
                // then for 5, and fires.
                entry.Timer?.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }
            pending.Remove(notification.Id);
            entry.Close();
            log.Info($"notifications: fired #{notification.Id} \"{notification.Title}\"");
        }
        // Raised after the lock block, with the entry already gone, so a handler can schedule the
        // same id again. A Cancel arriving in between returns false and does not stop the event.
        Fired?.Invoke(notification);
    }

    bool Remove(int id)
    {
        if (!pending.Remove(id, out var old)) return false;
        old.Close();
        return true;
    }

    TimeSpan DueIn(LocalNotification notification)
    {
        var left = notification.FireAt - time.GetUtcNow();
        // Zero for a past time makes the timer run at once and tells OnTimer that the reminder is
        // due.
        if (left <= TimeSpan.Zero) return TimeSpan.Zero;
        return left < MaxTimerDue ? left : MaxTimerDue;
    }

    sealed class Entry(LocalNotification notification)
    {
        public LocalNotification Notification { get; } = notification;
        public ITimer? Timer { get; set; }
        public bool Done { get; private set; }

        public void Close()
        {
            // Set even when there is no timer yet; Schedule reads it to dispose one that is
            // assigned late.
            Done = true;
            Timer?.Dispose();
        }
    }
}
