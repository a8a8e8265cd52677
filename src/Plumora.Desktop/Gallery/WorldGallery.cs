using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Scenes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Gallery;

/// <summary>
/// Everything but the birds in one view (--gallery-world): a piece of the tree with its crown,
/// branches and ground, a nest with an egg in its glowing rim and a nest with a bird, the lock
/// sign with a number, eggs, props and the hint hand, and over it a dialog card with its ribbon,
/// sun-burst, scroll bar and UI sparkles. Sizes and the camera are the game's.
/// </summary>
public static class WorldGallery
{
    public const string Name = "WorldGallery";
    static readonly Color Ink = Color.FromHex(0x3A2410);

    public static void Build(World world, Scene scene)
    {
        GalleryCamera.Add(world, Color.FromHex(0x9FD8F6));
        BuildTree(world);
        BuildNests(world);
        BuildProps(world);
        GalleryDialog.Build(world);
    }

    static void BuildTree(World world)
    {
        Put(world, GameSprites.Trunk, new Vector2(0, -1), 0);
        Put(world, GameSprites.Crown, new Vector2(0, 7.4f), 4);
        Put(world, GameSprites.BranchLeft, new Vector2(-1.2f, 3.0f), 1);
        Put(world, GameSprites.BranchRight, new Vector2(1.2f, -1.2f), 1);
        Put(world, GameSprites.Leaves, new Vector2(-5.4f, 3.6f), 2);
        Put(world, GameSprites.Leaves, new Vector2(5.6f, -0.9f), 2);
        Put(world, GameSprites.Ground, new Vector2(0, -8.7f), 5);
        Put(world, GameSprites.LockSign, new Vector2(0, -4.3f), 6);
        // The game writes the breed number low on the sign's plate.
        GalleryText.Add(world, "21", new Vector2(0, -4.3f + 2.3f - 0.8f * 4.6f), 0.75f, Ink, bold: true);
    }

    static void BuildNests(World world)
    {
        var eggNest = new Vector2(-3.4f, 3.75f);
        Put(world, GameSprites.NestOutline, eggNest, 9);
        Put(world, GameSprites.Nest, eggNest, 10);
        Put(world, GameSprites.Egg, eggNest + new Vector2(0, 0.75f), 11);
        Put(world, GameSprites.LabelPlate, eggNest + new Vector2(0, -1.15f), 12);
        GalleryText.Add(world, "3", eggNest + new Vector2(0, -1.15f), 0.42f, Ink, bold: true);

        var birdNest = new Vector2(3.4f, -0.45f);
        Put(world, GameSprites.Nest, birdNest, 10);
        var holder = new GameObject(world, "Nest bird");
        holder.transform.position = new Vector3(birdNest + new Vector2(0, 0.9f), 0);
        BirdAssembly.Build(world, 9, holder.transform, sortingOrder: 11);
        Put(world, GameSprites.BirdBadge, birdNest + new Vector2(1.25f, 1.9f), 14);
        GalleryText.Add(world, "9", birdNest + new Vector2(1.25f, 1.9f), 0.38f, Color.white, bold: true);
    }

    static void BuildProps(World world)
    {
        Put(world, GameSprites.EggGroundShadow, new Vector2(-4.1f, -8.95f), 7);
        Put(world, GameSprites.EggCracked, new Vector2(-4.1f, -8.2f), 8);
        Put(world, GameSprites.EggGroundShadow, new Vector2(-2.2f, -9.15f), 7);
        Put(world, GameSprites.EggFlash, new Vector2(-2.2f, -8.4f), 7);
        Put(world, GameSprites.Egg, new Vector2(-2.2f, -8.4f), 8);
        Put(world, GameSprites.Sparkle, new Vector2(-1.3f, -7.5f), 9);
        Put(world, GameSprites.Sparkle, new Vector2(-3.0f, -7.3f), 9, 0.7f);
        Put(world, GameSprites.Magnet, new Vector2(4.3f, -8.1f), 8);
        Put(world, GameSprites.Hand, new Vector2(3.0f, -8.3f), 15);
    }

    static SpriteRenderer Put(World world, Sprite sprite, Vector2 at, int order, float scale = 1f)
    {
        var go = new GameObject(world, sprite.name);
        go.transform.position = new Vector3(at, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }
}
