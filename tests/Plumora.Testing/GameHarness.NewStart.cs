using Plumora.Game.economy;
using Plumora.Game.scenes;

namespace Plumora.Testing;

public sealed partial class GameHarness
{
    /// <summary>
    /// Steps through a new start (a reset, a restore, an import): the loading screen, then a game scene
    /// with a state store other than <paramref name="before"/> and its board save. Fails after 10 s.
    /// </summary>
    public void UntilNewGameScene(string step, Keys before)
        => Until(step, () => Keys.instance is { } k && k != before && Save_Values.instance != null
            && World.Scenes.ActiveScene.name == GameScenes.GameSceneName, 10);
}
