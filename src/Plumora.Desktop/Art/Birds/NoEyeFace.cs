namespace Plumora.Desktop.Art.Birds;

/// <summary>How a breed without an eye picture shows its face on the body.</summary>
public enum NoEyeFace
{
    /// <summary>Contented shut eyes with lashes.</summary>
    ShutEyes,
    /// <summary>A gold-rimmed mask with glowing slits.</summary>
    Mask,
}
