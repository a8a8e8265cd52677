using Plumora.Engine.Rendering;

namespace Plumora.Game.upgrades;

/// <summary>The animators of one slot of the collection screen.</summary>
public sealed class Animators
{
    public Animator[] animator = Array.Empty<Animator>();
}
