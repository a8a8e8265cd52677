/*
 * Each frame, turns the middle of the screen into a world point, keeps only its X and Y, and logs
 * the name of whatever physics object overlaps it.
 */
using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.board;

/// <summary>Diagnostic: logs what the centre of the view rests on.</summary>
public sealed class Camera_Ray_Cast : GameBehaviour
{
    public Camera? camera;

    protected override void Update()
    {
        if (camera == null) return;
        var centre = camera.ScreenToWorldPoint(new Vector3(World.ScreenSize / 2, 0));
        var hit = World.Physics.OverlapPoint(new Vector2(centre.X, centre.Y));
        if (hit != null) Ctx.Log.Info("I'm looking at " + hit.gameObject.name);
    }
}
