namespace Plumora.Engine.Rendering;

/// <summary><paramref name="count"/> particles at once when a cycle of the system reaches <paramref name="time"/>.</summary>
public readonly record struct ParticleBurst(float time, int count);
