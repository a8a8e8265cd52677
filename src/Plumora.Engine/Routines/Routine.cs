using System.Collections;
using Plumora.Engine.Core;

namespace Plumora.Engine.Routines;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Routine
{
    internal enum Wait : byte { Frame, ScaledSeconds, RealSeconds, Until, While, Routine }

    internal readonly Behaviour owner;
    internal readonly IEnumerator body;
    internal readonly string? methodName;
    /// <summary>The innermost enumerator running now; the ones it was nested in wait in <see cref="outer"/>.</summary>
    internal IEnumerator top;
    internal Stack<IEnumerator>? outer;
    internal Wait wait;
    internal int resumeFrame;
    internal float remaining;
    internal Func<bool>? condition;
    internal Routine? waitRoutine;
    /// <summary>The routine that waits for this one, resumed the moment this one ends.</summary>
    internal Routine? waitedBy;

    internal Routine(Behaviour owner, IEnumerator body, string? methodName)
    {
        this.owner = owner;
        this.body = body;
        this.methodName = methodName;
        top = body;
    }

    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    /// <summary>Returns to the enclosing enumerator; false when the outermost one has ended.</summary>
    internal bool Pop()
    {
        if (outer is not { Count: > 0 }) return false;
        top = outer.Pop();
        return true;
    }

    public bool IsRunning { get; internal set; } = true;
}
