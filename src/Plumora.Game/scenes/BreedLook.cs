using System.Numerics;

namespace Plumora.Game.scenes;

/// <summary>
/// One breed as the scene lays it out: its name, where its parts sit on the body (local to the
/// body; z pushes a part behind or in front of the body), the body's scale, the size of its
/// touch capsule and whether its eye is hidden.
/// </summary>
public sealed record BreedLook(
    string Name,
    Vector3 LeftWing,
    Vector3 RightWing,
    Vector3 Eye,
    Vector3 Tail,
    Vector3 BodySize,
    Vector2 ColliderSize,
    bool NoEye = false);
