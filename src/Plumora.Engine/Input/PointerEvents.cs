using Plumora.Engine.Core;

namespace Plumora.Engine.Input;

/// <summary>Routes pointer presses, drags and releases to UI targets and to the topmost collider.</summary>
public sealed class PointerEvents
{
    readonly World world;
    internal PointerEvents(World world) => this.world = world;
    internal void Dispatch() { }
}
