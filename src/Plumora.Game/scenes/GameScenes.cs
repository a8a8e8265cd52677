using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>Registers the game's scenes with the world.</summary>
public static class GameScenes
{
    public const string GameSceneName = "Game";

    /// <summary>The quiet scene a wipe of the progress runs on, between the old game and the new start.</summary>
    public const string FreshStartSceneName = "Fresh_Start";

    /// <summary>The scene a new start begins with, after a reset or an imported save.</summary>
    public const string FirstSceneName = GameSceneName;

    public static void Register(World world)
    {
        SortingLayers.Define(SortingLayerNames.All);
        // A new scene never sees the old one's objects through a static slot.
        var slots = StaticSlots.Of(typeof(GameScenes).Assembly);
        world.Scenes.sceneUnloading += _ => slots.ResetSceneSlots();
        world.Scenes.Register(GameSceneName, (w, _) => GameSceneBuilder.Build(w));
        world.Scenes.Register(FreshStartSceneName, (w, _) => FreshStartSceneBuilder.Build(w));
    }
}
