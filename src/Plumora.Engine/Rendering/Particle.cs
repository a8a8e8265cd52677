using System.Numerics;

namespace Plumora.Engine.Rendering;

/// <summary>One live particle as the host draws it.</summary>
public struct Particle
{
    /// <summary>World units, in the system's simulation space.</summary>
    public Vector2 position;
    public Vector2 velocity;
    /// <summary>Current size in world units (start size times the size-over-lifetime factor).</summary>
    public float size;
    /// <summary>Current colour (start colour times the colour-over-lifetime factor).</summary>
    public Color color;
    public float remainingLifetime;
    public float startLifetime;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float lifeProgress => startLifetime <= 0 ? 1f : 1f - remainingLifetime / startLifetime;
}
