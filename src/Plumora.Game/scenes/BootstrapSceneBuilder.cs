using Plumora.Engine.Core;
using Plumora.Game.ui;

namespace Plumora.Game.scenes;

/// <summary>The first scene: it opens the consent scene and carries the reminder, which stays for the run.</summary>
public static class BootstrapSceneBuilder
{
    public static void Build(World w)
    {
        new GameObject(w, "Load_Scene").AddComponent<Load_Scene_Script>();
        var reminder = new GameObject(w, "Notification_Manager");
        reminder.AddComponent<My_Nofication_System>();
        reminder.AddComponent<Notification_Permision>();
    }
}
