using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";

    void Log(string what) => Journal.Add($"{Label}.{what}");
    protected override void Awake() => Log("Awake");
    protected override void OnEnable() => Log("OnEnable");
    protected override void Start() => Log("Start");
    protected override void Update() => Log("Update");
    protected override void FixedUpdate() => Log("FixedUpdate");
    protected override void LateUpdate() => Log("LateUpdate");
    protected override void OnDisable() => Log("OnDisable");
    protected override void OnDestroy() => Log("OnDestroy");
    protected override void OnApplicationPause(bool p) => Log($"Pause({p})");
    protected override void OnApplicationFocus(bool f) => Log($"Focus({f})");
    protected override void OnApplicationQuit() => Log("Quit");
}

internal static class TestWorld
{
    public static World New() => new(randomSeed: 1) { ThrowOnComponentError = true };

    /// <summary>Loads a scene built by <paramref name="build"/> in a fresh world.</summary>
    public static World WithScene(Action<World> build)
    {
        var w = New();
        w.Scenes.Register("Test", (world, _) => build(world));
        w.Scenes.LoadScene("Test");
        return w;
    }
}
