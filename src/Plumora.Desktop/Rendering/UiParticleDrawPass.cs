using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Particle systems inside a canvas, drawn in hierarchy order among the UI graphics and faded
/// with the canvas groups above them. Local-space particles go through the object's transform,
/// so a parent scaled to so many canvas units per unit sizes them; world-space ones live in the
/// canvas's world space, which is screen pixels.
/// </summary>
public sealed class UiParticleDrawPass : IUiComponentPass
{
    // Sprite pictures come in power-of-two sizes between these, so a scaling tween never paints a new one per frame.
    const int SmallestPicture = 16, LargestPicture = 512;

    public Type ComponentType => typeof(ParticleSystem);

    /// <summary>From the space the particles live in to view pixels (origin top-left, y down).</summary>
    public static Matrix3x2 ToView(ParticleSystem ps, float viewHeight)
    {
        var flip = new Matrix3x2(1, 0, 0, -1, 0, viewHeight);
        return ps.simulationSpace == ParticleSimulationSpace.Local ? ps.transform.localToWorld2D * flip : flip;
    }

    /// <summary>
    /// The picture size (longer side, pixels) for a particle that shows <paramref name="viewPixels"/>
    /// view pixels across: the canvas's own picture density, rounded up to a power of two.
    /// </summary>
    public static int PictureSide(float viewPixels, in UiComponentState state)
    {
        var wanted = viewPixels * state.PixelsPerUnit / MathF.Max(state.CanvasScale, 1e-4f);
        if (!float.IsFinite(wanted) || wanted <= SmallestPicture) return SmallestPicture;
        return (int)Math.Min(LargestPicture, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(wanted)));
    }

    public void Draw(Component component, in UiComponentState state, RenderContext context)
    {
        var ps = (ParticleSystem)component;
        if (!ps.enabled || ps.particleCount == 0 || state.Alpha <= 0) return;
        var toView = ToView(ps, context.ViewHeight);
        uint textureId;
        var sprite = ps.sprite ?? ParticleDrawPass.SoftDot;
        if (ps.sprite == null) textureId = context.Textures.Get(sprite, ParticleDrawPass.SoftDotPixels).Id;
        else
        {
            var viewPixels = ps.startSize * new Vector2(toView.M11, toView.M12).Length();
            var longest = MathF.Max(sprite.size.X, sprite.size.Y);
            textureId = context.Textures.Get(sprite, longest > 0 ? PictureSide(viewPixels, state) / longest : SmallestPicture).Id;
        }
        ParticleQuads.Draw(ps, toView, textureId, ParticleQuads.HalfExtents(sprite), context.ViewWidth, context.ViewHeight, state.Alpha);
    }
}
