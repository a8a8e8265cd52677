namespace Plumora.Platform.Device;

/// <summary>The local notifications a phone offers: schedule, cancel, cancel all, list pending.</summary>
public interface ILocalNotifications
{
    /// <summary>Pending notifications, soonest first.</summary>
    IReadOnlyList<LocalNotification> Pending { get; }

    /// <summary>
    /// A notification came due. Raised on a timer thread; the game brings it onto the game thread.
    /// </summary>
    event Action<LocalNotification>? Fired;

    /// <summary>Schedules it, replacing a pending one with the same id. A time already past fires at once.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>False when nothing with that id was pending.</summary>
    bool Cancel(int id);

    void CancelAll();
}
