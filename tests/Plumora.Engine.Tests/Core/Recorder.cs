/*
 * Turns engine calls into "Label.Call" text, so recorders that share one list show the order of
 * calls across objects. The hooks let a test act from inside a call, for instance to destroy
 * something during Update.
 */
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal; hooks run after the entry.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Entries made before a test assigns its own list, such as Awake outside a scene load, stay in
    /// this default one.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder>? AwakeHook, EnableHook, StartHook, UpdateHook, DestroyHook;

    void Log(string what) => Journal.Add($"{Label}.{what}");
    protected override void Awake() { Log("Awake"); AwakeHook?.Invoke(this); }
    protected override void OnEnable() { Log("OnEnable"); EnableHook?.Invoke(this); }
    protected override void Start() { Log("Start"); StartHook?.Invoke(this); }
    protected override void Update() { Log("Update"); UpdateHook?.Invoke(this); }
    protected override void FixedUpdate() => Log("FixedUpdate");
    protected override void LateUpdate() => Log("LateUpdate");
    protected override void OnDisable() => Log("OnDisable");
    protected override void OnDestroy() { Log("OnDestroy"); DestroyHook?.Invoke(this); }
    /// <summary>
    /// The flag is written as C# prints it, giving "a.Pause(True)".
    /// </summary>
    protected override void OnApplicationPause(bool p) => Log($"Pause({p})");
    protected override void OnApplicationFocus(bool f) => Log($"Focus({f})");
    protected override void OnApplicationQuit() => Log("Quit");
}
