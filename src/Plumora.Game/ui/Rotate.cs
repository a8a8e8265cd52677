using System.Numerics;

namespace Plumora.Game.ui;

/// <summary>
/// Spins its object about its upright axis, 100 degrees a second, like a coin turning on its
/// edge. The view is flat, so the turn shows as the picture narrowing to its edge and widening
/// again, mirrored while its back faces the player.
/// </summary>
public sealed class Rotate : GameBehaviour
{
    public const float Degrees_Per_Second = 100f;

    /// <summary>The object's angles in degrees; y is the spin.</summary>
    public Vector3 angle;
    Vector3 rest;

    protected override void Start()
    {
        angle = transform.localEulerAngles;
        rest = transform.localScale;
    }

    protected override void Update()
    {
        angle.Y = (angle.Y + Degrees_Per_Second * Time.deltaTime) % 360f;
        transform.localEulerAngles = new Vector3(0, 0, angle.Z);
        transform.localScale = new Vector3(rest.X * MathF.Cos(angle.Y * MathF.PI / 180f), rest.Y, rest.Z);
    }
}
