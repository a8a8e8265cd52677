namespace Plumora.Engine.Rendering;

/// <summary>
/// A call made when playback passes <see cref="time"/>: a callback, or a method by name on the
/// animator's object (parameterless, or taking the string, int or float parameter given here).
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string? functionName;
    public Action? callback;
    public string stringParameter = "";
    public int intParameter;
    public float floatParameter;

    public override string ToString() => functionName ?? "callback";
}
