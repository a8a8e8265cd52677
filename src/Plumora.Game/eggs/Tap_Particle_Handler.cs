/*
 * Moves a particle system to the pressed screen point each frame and starts it if it is idle.
 */
using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.eggs;

/// <summary>A little burst of sparkles that follows the finger or the held mouse button.</summary>
public sealed class Tap_Particle_Handler : GameBehaviour
{
    public ParticleSystem? particle;
    public Camera? cam;
    public Vector3 pos, world_pos;

    /// <summary>
    /// With a touch and a held button in the same frame, the mouse position is applied last and
    /// wins.
    /// </summary>
    protected override void Update()
    {
        if (particle == null || cam == null) return;
        if (Input.touchCount > 0) Follow(new Vector3(Input.GetTouch(0).position, 0));
        if (Input.GetMouseButton(0)) Follow(Input.mousePosition);
    }

    void Follow(Vector3 screen)
    {
        pos = new Vector3(screen.X, screen.Y, 0);
        world_pos = cam!.ScreenToWorldPoint(pos);
        // Depth is forced to 0, whatever the camera conversion returns.
        particle!.transform.position = new Vector3(world_pos.X, world_pos.Y, 0);
        if (!particle.isPlaying) particle.Play();
    }
}
