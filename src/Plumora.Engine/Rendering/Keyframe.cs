namespace Plumora.Engine.Rendering;

/// <summary>How a curve moves between two keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight (optionally eased) blend towards the next key.</summary>
    Linear,
    /// <summary>Holds each key's value until the next key.</summary>
    Constant,
}

/// <summary>One value of a curve at a time in seconds from the start of the clip.</summary>
public readonly record struct Keyframe(float time, float value);
