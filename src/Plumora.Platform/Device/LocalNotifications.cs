using Plumora.Platform.Logging;

namespace Plumora.Platform.Device;

/// <summary>
/// The desktop stand-in for a phone's notification scheduler: pending notifications in memory, one
/// timer each on the injected <see cref="TimeProvider"/>, a log line for every change. Thread-safe.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications, IDisposable
{
    /// <summary>Timers are armed at most this far ahead and re-armed on waking, so far-off reminders stay in range.</summary>
    private static readonly TimeSpan MaxTimerDue = TimeSpan.FromDays(20);

    private readonly object _gate = new();
    private readonly Dictionary<int, Entry> _pending = new();
    private readonly TimeProvider _time;
    private readonly ILog _log;
    private bool _disposed;

    public LocalNotifications(TimeProvider time, ILog log)
    {
        _time = time ?? throw new ArgumentNullException(nameof(time));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public event Action<LocalNotification>? Fired;

    public IReadOnlyList<LocalNotification> Pending
    {
        get
        {
            lock (_gate)
            {
                return _pending.Values.Select(e => e.Notification).OrderBy(n => n.FireAt).ThenBy(n => n.Id).ToArray();
            }
        }
    }

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notification.Title);
        ArgumentNullException.ThrowIfNull(notification.Text);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            bool replaced = Remove(notification.Id);
            var entry = new Entry(notification);
            // In the table before the timer exists: a timer due now may call back on this very thread.
            _pending[notification.Id] = entry;
            _log.Info($"notifications: {(replaced ? "rescheduled" : "scheduled")} #{notification.Id} \"{notification.Title}\" for {notification.FireAt:u}");
            entry.Timer = _time.CreateTimer(OnTimer, entry, DueIn(notification), Timeout.InfiniteTimeSpan);
            if (entry.Done) entry.Timer.Dispose();
        }
    }

    public bool Cancel(int id)
    {
        lock (_gate)
        {
            bool removed = Remove(id);
            _log.Info(removed ? $"notifications: cancelled #{id}" : $"notifications: cancel #{id}: nothing pending");
            return removed;
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            int count = _pending.Count;
            foreach (var entry in _pending.Values) entry.Close();
            _pending.Clear();
            _log.Info($"notifications: cancelled all ({count})");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            foreach (var entry in _pending.Values) entry.Close();
            _pending.Clear();
        }
    }

    private void OnTimer(object? state)
    {
        var entry = (Entry)state!;
        var notification = entry.Notification;
        lock (_gate)
        {
            if (!_pending.TryGetValue(notification.Id, out var current) || current != entry) return;
            var left = DueIn(notification);
            if (left > TimeSpan.Zero)
            {
                entry.Timer?.Change(left, Timeout.InfiniteTimeSpan);
                return;
            }
            _pending.Remove(notification.Id);
            entry.Close();
            _log.Info($"notifications: fired #{notification.Id} \"{notification.Title}\"");
        }
        Fired?.Invoke(notification);
    }

    private bool Remove(int id)
    {
        if (!_pending.Remove(id, out var old)) return false;
        old.Close();
        return true;
    }

    private TimeSpan DueIn(LocalNotification notification)
    {
        var left = notification.FireAt - _time.GetUtcNow();
        if (left <= TimeSpan.Zero) return TimeSpan.Zero;
        return left < MaxTimerDue ? left : MaxTimerDue;
    }

    private sealed class Entry(LocalNotification notification)
    {
        public LocalNotification Notification { get; } = notification;
        public ITimer? Timer { get; set; }
        public bool Done { get; private set; }

        public void Close()
        {
            Done = true;
            Timer?.Dispose();
        }
    }
}
