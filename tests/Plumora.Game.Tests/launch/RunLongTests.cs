/*
 * Checks what outlives a scene change: the launch reminder and the game context. One test follows
 * the pending notification from launch to just past ten seconds. The other takes the reminder
 * object into the game scene and through the first scene again, comparing references to show that
 * the same instances remain.
 */
using Plumora.Game.scenes;
using Plumora.Game.ui;

namespace Plumora.Game.Tests.launch;

public class RunLongTests
{
    [Fact]
    public void The_reminder_is_scheduled_as_the_game_launches_and_none_is_pending_ten_seconds_later()
    {
        using var l = Launch.Start();
        var pending = Assert.Single(l.H.Game.Context.Notifications.Pending);
        Assert.Equal((100, "Plumora!", ""), (pending.Id, pending.Title, pending.Text));
        // Exact equality needs the clock to stand where it stood at scheduling, so this comes
        // before any frame is stepped.
        Assert.Equal(TimeSpan.FromHours(48), pending.FireAt - l.H.Clock.GetUtcNow());
        Assert.Equal(new Platform.Device.NotificationColor(255, 68, 68, 255), pending.Color);
        Assert.Equal((true, true, true, "app_icon", null, "default"),
            (pending.Sound, pending.Vibrate, pending.Lights, pending.LargeIcon, pending.SoundName, pending.Channel));
        Assert.Empty(pending.Actions);

        l.H.StepSeconds(9.9f);
        Assert.Single(l.H.Game.Context.Notifications.Pending);
        // 9.9 s and then 10.1 s bracket the ten-second mark.
        l.H.StepSeconds(0.2f);
        Assert.Empty(l.H.Game.Context.Notifications.Pending);
    }

    [Fact]
    public void The_run_long_objects_go_with_the_player_into_the_game_and_the_first_scene_again_adds_none()
    {
        using var l = Launch.Start(agreed: true);
        var reminder = l.H.Find<Notification_Permision>();
        var context = l.H.Game.Context;
        l.StepUntilScene(GameScenes.GameSceneName);
        Assert.Same(reminder, l.H.Find<Notification_Permision>());
        Assert.False(reminder.IsDestroyed);
        Assert.Same(l.H.World.Scenes.Persistent, reminder.gameObject.Scene);

        // Starting over (a reset) goes through the first scene again: still one reminder, and it is not sent again.
        l.H.StepSeconds(11);
        l.H.SwitchScene(GameScenes.StartSceneName);
        l.StepUntilScene(GameScenes.GameSceneName);
        Assert.Same(reminder, Assert.Single(l.H.World.FindObjectsOfType<Notification_Permision>(true)));
        // The 11 s stepped before starting over cleared the first reminder, so anything pending
        // here would come from a second send.
        Assert.Empty(context.Notifications.Pending);
        Assert.Same(context, GameContext.Of(l.H.World));
    }
}
