using Plumora.Engine.Core;

namespace Plumora.Engine.Routines;

/// <summary>A method of a behaviour called by name after a delay, once or repeating.</summary>
internal sealed class DelayedCall
{
    public required Behaviour Owner;
    public required string MethodName;
    public required Action Call;
    public float Remaining;
    public float RepeatRate;   // < 0: once
    /// <summary>The frame it was made in when that frame's time had already passed; it counts from the next one.</summary>
    public int SkipFrame = -1;
    public bool Cancelled;
}
