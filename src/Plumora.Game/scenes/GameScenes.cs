using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>Registers the game's scenes with the world, in the order of the build: the first scene, the loading scene, consent, the game.</summary>
public static class GameScenes
{
    public const string BootstrapSceneName = "Bootstrap";
    public const string LoadingSceneName = "LoadingScene";
    public const int LoadingSceneIndex = 1;
    public const string PrivacySceneName = "Privacy Policy";
    public const string GameSceneName = "Game";

    /// <summary>The quiet scene a wipe of the progress runs on, between the old game and the new start.</summary>
    public const string FreshStartSceneName = "Fresh_Start";

    /// <summary>The scene a new start begins with, after a reset or an imported save: the loading screen, as the game's own start goes on after consent.</summary>
    public const string FirstSceneName = LoadingSceneName;

    /// <summary>The scene the game starts with: a launch, and anything that starts the game over, begins here.</summary>
    public const string StartSceneName = BootstrapSceneName;

    public static void Register(World world)
    {
        SortingLayers.Define(SortingLayerNames.All);
        // A new scene never sees the old one's objects through a static slot.
        var slots = StaticSlots.Of(typeof(GameScenes).Assembly);
        world.Scenes.sceneUnloading += _ => slots.ResetSceneSlots();
        world.Scenes.Register(BootstrapSceneName, (w, _) => BootstrapSceneBuilder.Build(w));
        world.Scenes.Register(LoadingSceneName, (w, _) => LoadingSceneBuilder.Build(w));
        world.Scenes.Register(PrivacySceneName, (w, _) => PrivacyPolicySceneBuilder.Build(w));
        world.Scenes.RegisterSteps(GameSceneName, (w, _) => GameSceneBuilder.Steps(w));
        world.Scenes.Register(FreshStartSceneName, (w, _) => FreshStartSceneBuilder.Build(w));
    }
}
