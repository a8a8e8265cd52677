using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>Runs every tween of a world once per frame.</summary>
public sealed class TweenEngine
{
    readonly World world;
    internal TweenEngine(World world) => this.world = world;
    internal void Step(float scaledDelta, float unscaledDelta) { }
    internal void KillTargetsOf(GameObject go) { }
}
