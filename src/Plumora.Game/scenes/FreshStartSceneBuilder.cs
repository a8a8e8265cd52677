/*
 * Builds a scene of one camera and one canvas with a label; GameScenes registers Build under
 * FreshStartSceneName, so it runs when that scene loads.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>The cover shown while the progress is wiped: the sky and one line, nothing that plays or saves.</summary>
internal static class FreshStartSceneBuilder
{
    public static void Build(World w)
    {
        var camGo = new GameObject(w, "Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        // Orthographic size is half the visible height, so 20 world units need 10.
        cam.orthographicSize = SceneFigures.CameraHeight / 2f;
        // No sky sprite is made here; this flat colour, the game camera's own, is the sky.
        cam.backgroundColor = Color.FromHex(0x8FD3F4);
        camGo.transform.localPosition = new Vector3(0, 0, -10);

        var canvas = new GameObject(w, "Fresh_Start_Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        // Centred at 900 wide, the line leaves 90 units free on each side of the 1080 layout.
        var line = Element(w, "Fresh_Start_Text", canvas.transform, Center, Center, Vector2.Zero, new Vector2(900, 200));
        Label(line, "A new tree is growing…", 64, Color.white);
    }
}
