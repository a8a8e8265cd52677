using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Particle systems in the world, each sorted as one item: every live particle is a quad of its
/// size and colour showing the system's sprite, or a soft round dot when it has none. Particles
/// simulated in local space follow the emitter's transform; world-space ones stay where they
/// were emitted. Systems under a canvas are the UI's (<see cref="UiParticleDrawPass"/>).
/// </summary>
public sealed class ParticleDrawPass : IWorldDrawPass
{
    /// <summary>The picture of particles without a sprite.</summary>
    public const string SoftDotName = "particle_soft";
    // The dot is painted once at this size; mipmaps take it down to small particles.
    public const float SoftDotPixels = 64f;

    public static readonly Sprite SoftDot = new(SoftDotName, Vector2.One);

    public Type ComponentType => typeof(ParticleSystem);

    public void Collect(Component component, WorldDrawList list, int hierarchyOrder)
    {
        var ps = (ParticleSystem)component;
        if (!ps.enabled || ps.particleCount == 0) return;
        list.Add(new WorldDrawItem(ps.SortKey, ps.transform.position.Z, hierarchyOrder, this, ps));
    }

    public void Draw(in WorldDrawItem item, RenderContext context)
    {
        var ps = (ParticleSystem)item.Component;
        var sprite = ps.sprite ?? SoftDot;
        var textureId = context.Textures.Get(sprite, ps.sprite == null ? SoftDotPixels : context.WorldPixelsPerUnit).Id;
        var toView = ps.simulationSpace == ParticleSimulationSpace.Local
            ? ps.transform.localToWorld2D * context.WorldToView
            : context.WorldToView;
        ParticleQuads.Draw(ps, toView, textureId, ParticleQuads.HalfExtents(sprite), context.ViewWidth, context.ViewHeight);
    }
}
