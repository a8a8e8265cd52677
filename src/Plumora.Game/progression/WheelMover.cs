using Plumora.Engine.Core;

namespace Plumora.Game.progression;

/// <summary>A steady turn for the wheel's decorations, so many degrees a frame. Only the z axis shows in 2D.</summary>
public sealed class WheelMover : GameBehaviour
{
    public float turnSpeed = 10f;
    public bool X, Y, Z = true;
    public float direction = 1f;

    protected override void Update()
    {
        if (Z) transform.localRotation += turnSpeed * direction;
    }
}
