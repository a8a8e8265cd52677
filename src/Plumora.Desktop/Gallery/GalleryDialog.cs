using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.scenes;
using Image = Plumora.Engine.UI.Image;

namespace Plumora.Desktop.Gallery;

/// <summary>
/// The UI pieces of the world gallery, in canvas units (1080 × 1920): a dimmed strip, a dialog
/// card under a title ribbon with the sun-burst and an egg icon, sparkles in the canvas, and a
/// scroll track with its handle.
/// </summary>
public static class GalleryDialog
{
    public static void Build(World world)
    {
        var canvasGo = new GameObject(world, "gallery canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 5;
        var root = canvasGo.transform;

        Picture(world, "dim", root, GameSprites.Dim, new Vector2(520, 1330), new Vector2(560, 520), Color.FromHex(0x0A1420, 0.35f));
        var frame = Picture(world, "dialog", root, GameSprites.DialogFrame, new Vector2(560, 1360), new Vector2(480, 400), Color.white);
        frame.type = ImageType.Sliced;
        var rays = Picture(world, "rays", frame.transform, GameSprites.GlowRays, new Vector2(40, 20), new Vector2(400, 400), Color.white);
        Picture(world, "egg icon", frame.transform, GameSprites.EggIcon, new Vector2(180, 110), new Vector2(120, 140), Color.white);
        var ribbon = Picture(world, "ribbon", root, GameSprites.Ribbon, new Vector2(520, 1690), new Vector2(560, 130), Color.white);
        ribbon.type = ImageType.Sliced;
        var title = GameObject.Create(world, "ribbon title", ribbon.transform, ui: true);
        ((RectTransform)title.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(-200, -30));
        var text = title.AddComponent<Text>();
        text.text = "NEW BIRD!";
        text.fontSize = 56;
        text.color = Color.white;
        text.outlineColor = Color.FromHex(0x6A0E1E);
        text.outlineWidth = 3;
        text.raycastTarget = false;

        // Sparkles in the canvas, in units of a parent scaled 150 canvas units per unit, as the game's dialog has them.
        var holder = GameObject.Create(world, "sparkle holder", rays.transform, ui: true);
        ((RectTransform)holder.transform).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        holder.transform.localScale = new Vector3(150, 150, 1);
        var ps = GameObject.Create(world, "sparkles", holder.transform).AddComponent<ParticleSystem>();
        ps.randomSeed = 5;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 1.0f;
        ps.startSpeed = 0.2f;
        ps.startLifetime = 1.5f;
        ps.startSize = 0.35f;
        ps.rateOverTime = 12;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.sprite = GameSprites.Sparkle;
        ps.Emit(12);

        var track = Picture(world, "scroll track", root, GameSprites.ScrollTrack, new Vector2(1000, 1360), new Vector2(44, 400), Color.white);
        track.type = ImageType.Sliced;
        var handle = Picture(world, "scroll handle", track.transform, GameSprites.ScrollHandle, new Vector2(-14, 230), new Vector2(72, 120), Color.white);
        handle.type = ImageType.Sliced;
    }

    /// <summary>An image with its lower-left corner at <paramref name="at"/> in its parent.</summary>
    static Image Picture(World world, string name, Transform parent, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        var go = GameObject.Create(world, name, parent, ui: true);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, at, size);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
