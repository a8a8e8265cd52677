/*
 * Builds the base of a launch scene: a camera, then a canvas holding the sky, the bird and the
 * title. LoadingSceneBuilder and PrivacyPolicySceneBuilder each call Build first and hang their
 * own elements and controller on the canvas it returns. The consent scene also takes its buttons
 * and text colour from here.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>What the consent and loading screens share: the sky, the game's name and its first bird bobbing under it.</summary>
internal static class LaunchScreen
{
    public static readonly Color Ink = Color.FromHex(0x2D5F8A);

    /// <summary>A camera, a full-screen canvas with the sky, the title and the bird; returns the canvas.</summary>
    public static RectTransform Build(World w, string canvasName)
    {
        var camGo = new GameObject(w, "Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        // An orthographic size is half the view's height, so the full CameraHeight is in view.
        cam.orthographicSize = SceneFigures.CameraHeight / 2f;
        cam.backgroundColor = Color.FromHex(0x8FD3F4);
        camGo.transform.localPosition = new Vector3(0, 0, -10);

        var canvasGo = new GameObject(w, canvasName, ui: true);
        canvasGo.AddComponent<Canvas>();
        var canvas = (RectTransform)canvasGo.transform;
        // The sky goes in first because later siblings draw over earlier ones.
        Picture(Stretched(w, "Backdrop", canvas), LaunchSprites.Backdrop);

        var bird = Element(w, "Mascot", canvas, Center, Center, new Vector2(0, 470), new Vector2(360, 360));
        Picture(bird, LaunchSprites.Mascot);
        // The bird swings between 470, its starting height, and 500, taking 0.9 seconds each way
        // without end.
        bird.DOAnchorPosY(500, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var title = Element(w, "Title", canvas, Center, Center, new Vector2(0, 760), new Vector2(1000, 200));
        var text = Label(title, "Plumora", 150, Color.white);
        text.outlineColor = Color.FromHex(0x1B5A8A, 0.95f);
        text.outlineWidth = 10;
        return canvas;
    }

    public static RectTransform Button(World w, string name, RectTransform parent, Vector2 position, Vector2 size, Sprite face, string label, Action onClick)
    {
        var button = Element(w, name, parent, Center, Center, position, size);
        // The face takes the raycast, so the whole button area answers a press, not just the
        // lettering.
        Picture(button, face, type: ImageType.Sliced, raycast: true);
        button.gameObject.AddComponent<Engine.UI.Button>().onClick.AddListener(onClick);
        Label(Stretched(w, name + "_Label", button, 14), label, 56, Color.white);
        return button;
    }
}
