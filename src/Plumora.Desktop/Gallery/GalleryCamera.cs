using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Gallery;

/// <summary>The game's camera: 20 units tall at the origin, so gallery pictures are painted at the game's size.</summary>
public static class GalleryCamera
{
    public static Camera Add(World world, Color background)
    {
        var go = new GameObject(world, "Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = SceneFigures.CameraHeight / 2;
        cam.backgroundColor = background;
        return cam;
    }
}
