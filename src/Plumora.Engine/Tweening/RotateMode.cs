namespace Plumora.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round: never more than half a turn.</summary>
    Fast,
    /// <summary>The angles as given: 360 spins once.</summary>
    FastBeyond360,
}
