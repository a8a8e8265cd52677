namespace Plumora.Desktop.Art.Birds;

public enum BeakKind
{
    /// <summary>A small neat triangle.</summary>
    Small,
    /// <summary>A chubby rounded beak.</summary>
    Round,
    /// <summary>Long and sharp.</summary>
    Pointy,
    /// <summary>Curved down at the tip, parrot-like.</summary>
    Hooked,
    /// <summary>A short thick seed-cracker.</summary>
    Cone,
}
