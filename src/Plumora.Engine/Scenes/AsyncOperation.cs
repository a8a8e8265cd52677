namespace Plumora.Engine.Scenes;

/// <summary>
/// A scene load running over several frames. Progress climbs to 0.9 while the scene is prepared
/// and stays there until activation is allowed; then the scene activates and progress is 1.
/// </summary>
public sealed class AsyncOperation
{
    internal readonly SceneEntry entry;
    internal int framesPrepared;

    public bool allowSceneActivation = true;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public event Action<AsyncOperation>? completed;

    internal AsyncOperation(SceneEntry entry) => this.entry = entry;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
