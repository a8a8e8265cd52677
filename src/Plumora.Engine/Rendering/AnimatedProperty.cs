namespace Plumora.Engine.Rendering;

/// <summary>What an animation curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalScaleX,
    LocalScaleY,
    /// <summary>Degrees about z.</summary>
    LocalRotation,
    /// <summary>Alpha of the target's sprite renderer (or UI graphic, or world text).</summary>
    ColorAlpha,
    /// <summary>The object is active while the value is at least 0.5.</summary>
    Active,
    /// <summary>Swaps the sprite of the target's sprite renderer (or UI image).</summary>
    Sprite,
}
