namespace Plumora.Engine.Scenes;

/// <summary>
/// A scene load running over several frames: the scene is built a few steps a frame, out of sight,
/// while the host's load work for it (pictures, say) goes on. Progress climbs to 0.9 with both and
/// stays there until activation is allowed; then the scene activates and progress is 1.
/// </summary>
public sealed class AsyncOperation
{
    internal readonly SceneEntry entry;
    internal Scene? scene;
    internal IEnumerator<float>? steps;
    internal bool built;
    internal float builtFraction;
    internal readonly List<Core.Behaviour> waitingToWake = new();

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
