namespace Plumora.Engine.Rendering;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: pauses with the time scale.</summary>
    Normal,
    /// <summary>Real frame time: keeps moving while the game is paused by the time scale.</summary>
    UnscaledTime,
}
