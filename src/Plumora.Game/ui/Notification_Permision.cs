using Plumora.Platform.Device;

namespace Plumora.Game.ui;

/// <summary>
/// Asks the device for the right to remind: schedules the two-day reminder once a run and takes it
/// back ten seconds later. Lives for the whole run; a second copy (the first scene loaded again)
/// goes away at once.
/// </summary>
public sealed class Notification_Permision : GameBehaviour
{
    public const int Reminder_Id = 100;
    public const long Reminder_Delay_Milliseconds = 172800000;
    public const float Clear_After_Seconds = 10f;

    protected override void Awake()
    {
        foreach (var other in World.FindObjectsOfType<Notification_Permision>(true))
            if (other != this && other.gameObject.Scene == World.Scenes.Persistent)
            {
                Engine.Core.GameObject.Destroy(gameObject);
                return;
            }
        World.DontDestroyOnLoad(gameObject);
        OneTimeBigIcon(Reminder_Id, Reminder_Delay_Milliseconds, "");
        Invoke(nameof(ClearNotifications), Clear_After_Seconds);
    }

    /// <summary>The game's reminder with this id, due after <paramref name="MiliSeconds"/>.</summary>
    public void OneTimeBigIcon(int id, long MiliSeconds, string Message)
    {
        var reminder = new LocalNotification(id, "Plumora!", Message, Ctx.Clock.GetUtcNow().AddMilliseconds(MiliSeconds))
        {
            Color = new NotificationColor(255, 68, 68, 255),
            Sound = true,
            Vibrate = true,
            Lights = true,
            LargeIcon = "app_icon",
            SoundName = null,
            Channel = "default",
        };
        try
        {
            Ctx.Notifications.Schedule(reminder);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException or ArgumentException)
        {
            Ctx.Log.Error($"The reminder #{id} could not be scheduled.", e);
        }
    }

    public void ClearNotifications()
    {
        try
        {
            Ctx.Notifications.Cancel(Reminder_Id);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            Ctx.Log.Error($"The reminder #{Reminder_Id} could not be cancelled.", e);
        }
    }
}
