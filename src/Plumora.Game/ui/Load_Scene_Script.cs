namespace Plumora.Game.ui;

/// <summary>The first scene's only job: open the consent scene.</summary>
public sealed class Load_Scene_Script : GameBehaviour
{
    string Load_Scene;

    public Load_Scene_Script() => Load_Scene = scenes.GameScenes.PrivacySceneName;

    protected override void Start() => World.Scenes.LoadScene(Load_Scene);
}
