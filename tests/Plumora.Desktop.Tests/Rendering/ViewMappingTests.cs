/*
 * Checks that the matrix from RenderContext.ViewMapping agrees with the camera's own
 * WorldToScreenPoint, once y is flipped to count down from the top.
 */
using System.Numerics;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class ViewMappingTests
{
    [Fact]
    public void World_points_land_where_the_camera_puts_them_counted_from_the_top_of_the_view()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(540, 960) };
        var go = new GameObject(world, "cam");
        go.transform.position = new Vector3(3, -2, -10);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 8;
        // This height must equal ScreenSize.Y, since the flip below uses the same 960.
        var m = RenderContext.ViewMapping(camera, 960);
        // The first point is the camera's own position; the others lie on opposite sides of it.
        foreach (var p in new[] { new Vector2(3, -2), new Vector2(-4.5f, 7), new Vector2(10, -12) })
        {
            var s = camera.WorldToScreenPoint(new Vector3(p, 0));
            var v = Vector2.Transform(p, m);
            Assert.Equal(s.X, v.X, 3);
            Assert.Equal(960 - s.Y, v.Y, 3);
        }
    }
}
