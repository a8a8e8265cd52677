using System.Collections;
using Plumora.Engine.Core;

namespace Plumora.Engine.Routines;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal float waitScaled;
    internal float waitRealUntil = -1f;
    internal Func<bool>? waitCondition;
    internal Routine? waitRoutine;
    internal int resumeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;
}
