/*
 * Adds and configures particle systems on objects the caller supplies. Touch makes a one-shot puff
 * that waits to be played, while Sparkle makes a looping system that runs from the start but emits
 * nothing until its emission is enabled.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>Particle effects the templates share.</summary>
internal static class Effects
{
    /// <summary>The short puff of sparkles under the finger; replayed while the finger stays down.</summary>
    public static ParticleSystem Touch(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = GameSprites.Sparkle;
        ps.loop = false;
        ps.playOnAwake = false;
        // At 36 per second, a quarter second yields about 9 sparkles; the last fade about 0.7
        // seconds after the start.
        ps.duration = 0.25f;
        ps.startLifetime = 0.45f;
        ps.startSpeed = 2.6f;
        ps.startSize = 0.35f;
        ps.startColor = Color.FromHex(0xFFFFFF);
        ps.rateOverTime = 36f;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.2f;
        // World space leaves sparkles where they were emitted when the object follows the finger.
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.colorOverLifetimeEnabled = true;
        ps.colorOverLifetimeFrom = Color.FromHex(0xFFF7C2);
        ps.colorOverLifetimeTo = Color.FromHex(0xFFE082, 0f);
        ps.sizeOverLifetimeEnabled = true;
        ps.sizeOverLifetimeFrom = 1f;
        ps.sizeOverLifetimeTo = 0.1f;
        ps.sortingLayerName = SortingLayerNames.Effects;
        // Above the bird's sparkles at 40 and its floating texts at 60.
        ps.sortingOrder = 90;
        return ps;
    }

    /// <summary>A burst of golden sparkles that keeps glittering while its emission is on; off at first.</summary>
    public static ParticleSystem Sparkle(GameObject go, float radius, float sizeScale = 1f)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = GameSprites.Sparkle;
        ps.loop = true;
        ps.playOnAwake = true;
        ps.duration = 1f;
        ps.startLifetime = 0.7f;
        ps.startSpeed = 2.2f * sizeScale;
        ps.startSize = 0.45f * sizeScale;
        ps.startColor = Color.FromHex(0xFFF2A8);
        ps.rateOverTime = 28f;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = radius * sizeScale;
        // Local space makes the sparkles travel with their object.
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.colorOverLifetimeEnabled = true;
        ps.colorOverLifetimeFrom = Color.white;
        ps.colorOverLifetimeTo = Color.FromHex(0xFFD54F, 0f);
        ps.sizeOverLifetimeEnabled = true;
        ps.sizeOverLifetimeFrom = 1f;
        ps.sizeOverLifetimeTo = 0.2f;
        ps.sortingLayerName = SortingLayerNames.Effects;
        ps.sortingOrder = 40;
        ps.emissionEnabled = false;
        return ps;
    }
}
