using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>Registers the game's scenes with the world.</summary>
public static class GameScenes
{
    public const string GameSceneName = "Game";

    public static void Register(World world)
    {
        SortingLayers.Define(SortingLayerNames.All);
        // A new scene never sees the old one's objects through a static slot.
        var slots = StaticSlots.Of(typeof(GameScenes).Assembly);
        world.Scenes.sceneUnloading += _ => slots.ResetSceneSlots();
        world.Scenes.Register(GameSceneName, (w, _) => GameSceneBuilder.Build(w));
    }
}
