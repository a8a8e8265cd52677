namespace Plumora.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere inside a circle of the shape radius, flying outwards.</summary>
    Circle,
    /// <summary>Along a base line of twice the radius, flying up (the object's up) within the cone angle.</summary>
    Cone,
}

/// <summary>Whether live particles stay where they were emitted or move with their system.</summary>
public enum ParticleSimulationSpace { World, Local }
