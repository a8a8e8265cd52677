namespace Plumora.Engine.Tweening;

/// <summary>Which part of a transform a tween drives.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    AnchoredPosition,
    SizeDelta,
    Scale,
    Rotation,
    LocalRotation,
}
