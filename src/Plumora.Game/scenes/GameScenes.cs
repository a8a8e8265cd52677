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
        world.Scenes.sceneUnloading += _ => GameStatics.Reset();
        world.Scenes.Register(GameSceneName, (w, _) => GameSceneBuilder.Build(w));
    }
}
