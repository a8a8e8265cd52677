using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Particle systems, each sorted as one item: every live particle is a quad of its size and
/// colour showing the system's sprite, or a soft round dot when it has none. Particles simulated
/// in local space follow the emitter's transform; world-space ones stay where they were emitted.
/// </summary>
public sealed class ParticleDrawPass : IWorldDrawPass
{
    /// <summary>The picture of particles without a sprite.</summary>
    public const string SoftDotName = "particle_soft";
    // The dot is painted once at this size; mipmaps take it down to small particles.
    const float SoftDotPixels = 64f;

    static readonly Sprite SoftDot = new(SoftDotName, Vector2.One);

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

        // The particle's size is the longer side of its picture.
        var longest = MathF.Max(sprite.size.X, sprite.size.Y);
        var half = longest > 0 ? sprite.size / (2 * longest) : new Vector2(0.5f);

        var toView = ps.simulationSpace == ParticleSimulationSpace.Local
            ? ps.transform.localToWorld2D * context.WorldToView
            : context.WorldToView;
        var right = new Vector2(toView.M11, toView.M12) * half.X;
        var up = new Vector2(toView.M21, toView.M22) * half.Y;
        // How far a corner of a unit-sized particle can reach from its centre, for skipping those off the view.
        var reach = MathF.Abs(right.X) + MathF.Abs(up.X) + MathF.Abs(right.Y) + MathF.Abs(up.Y);
        float w = context.ViewWidth, h = context.ViewHeight;

        var particles = ps.GetParticles();
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!(p.size > 0)) continue;
            var color = p.color.ToRaylib();
            if (color.A == 0) continue;
            var c = Vector2.Transform(p.position, toView);
            var r = reach * p.size;
            if (c.X + r < 0 || c.Y + r < 0 || c.X - r > w || c.Y - r > h) continue;
            var x = right * p.size;
            var y = up * p.size;
            Primitives.Quad(textureId, new ScreenQuad(c - x - y, c - x + y, c + x + y, c + x - y), color);
        }
    }
}
