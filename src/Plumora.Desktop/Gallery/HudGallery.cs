using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Scenes;
using Plumora.Engine.UI;
using Plumora.Game.eggs;
using Plumora.Game.scenes;
using Image = Plumora.Engine.UI.Image;

namespace Plumora.Desktop.Gallery;

/// <summary>
/// The HUD's pictures at the sizes the HUD uses them (--gallery-hud): every icon on its round
/// button, the notification marks, the close button, the auto merger's widget, the bell on its
/// warning card, a small copy of the tree-switching splash, and the gift, built as the game builds
/// it, at its own size and twice as large.
/// </summary>
public static class HudGallery
{
    public const string Name = "HudGallery";
    static readonly Color Ink = Color.FromHex(0x24507A);
    /// <summary>Canvas units per world unit: the canvas is 1920 units tall, the camera 20.</summary>
    const float CanvasPerWorld = 1920f / SceneFigures.CameraHeight;

    static readonly (Sprite Icon, string Caption)[] Icons =
    [
        (GameSprites.IconShop, "shop"), (GameSprites.IconUpgrades, "upgrades"), (GameSprites.IconSpin, "spin"), (GameSprites.IconBoost, "boost"),
        (GameSprites.IconBoostOn, "boost on"), (GameSprites.IconAutoMerge, "auto merge"), (GameSprites.IconArena1, "tree 1"), (GameSprites.IconArena2, "tree 2"),
    ];

    public static void Build(World world, Scene scene)
    {
        GalleryCamera.Add(world, Color.FromHex(0x9FD8F6));
        GalleryText.Add(world, "HUD pictures", World(540, 1860), 0.55f, Ink, bold: true);
        var canvasGo = new GameObject(world, "gallery canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 5;
        var root = canvasGo.transform;

        for (int i = 0; i < Icons.Length; i++)
        {
            var at = new Vector2(150 + (i % 4) * 260, 1650 - (i / 4) * 290);
            var button = Picture(world, Icons[i].Caption, root, GameSprites.RoundButton, at, new Vector2(170, 170));
            Picture(world, "icon", button.transform, Icons[i].Icon, new Vector2(85, 89), new Vector2(112, 112));
            // The shop and upgrades buttons wear their marks where the HUD puts them.
            if (i < 2) Picture(world, "mark", button.transform, GameSprites.Exclamation, new Vector2(148, 148), new Vector2(64, 64));
            GalleryText.Add(world, Icons[i].Caption, World(at.X, at.Y - 120), 0.3f, Ink, bold: true);
        }

        Picture(world, "bare button", root, GameSprites.RoundButton, new Vector2(150, 1080), new Vector2(170, 170));
        GalleryText.Add(world, "button", World(150, 960), 0.3f, Ink, bold: true);
        Picture(world, "close", root, GameSprites.Close, new Vector2(370, 1080), new Vector2(110, 110));
        Picture(world, "mark", root, GameSprites.Exclamation, new Vector2(500, 1080), new Vector2(64, 64));
        GalleryText.Add(world, "close  mark", World(435, 960), 0.3f, Ink, bold: true);
        AutoMerger(world, root, new Vector2(800, 1080));

        var card = Picture(world, "warning", root, GameSprites.ButtonOrange, new Vector2(540, 820), new Vector2(760, 170));
        card.type = ImageType.Sliced;
        Picture(world, "bell", card.transform, GameSprites.Bell, new Vector2(85, 85), new Vector2(110, 110));
        Label(world, card.transform, "NOT ENOUGH SPACE!", new Vector2(430, 85), new Vector2(600, 120), 54);

        Picture(world, "splash", root, GameSprites.Splash, new Vector2(210, 380), new Vector2(324, 576));
        Picture(world, "owl", root, GameSprites.Owl, new Vector2(560, 600), GameSprites.Owl.size);
        Gift(world, World(600, 330), 1f);
        Gift(world, World(880, 420), 2f);
    }

    /// <summary>The auto merger's widget as the HUD lays it out, its bar two-thirds full.</summary>
    static void AutoMerger(World world, Transform root, Vector2 at)
    {
        var widget = Picture(world, "auto merger", root, GameSprites.Panel, at, new Vector2(300, 84));
        widget.type = ImageType.Sliced;
        widget.color = Color.FromHex(0xFFFFFF, 0.9f);
        Picture(world, "auto merger icon", widget.transform, GameSprites.IconAutoMerge, new Vector2(44, 42), new Vector2(68, 68));
        var back = Picture(world, "bar back", widget.transform, GameSprites.BarBack, new Vector2(186, 42), new Vector2(190, 36));
        back.type = ImageType.Sliced;
        var bar = Picture(world, "bar", back.transform, GameSprites.BarFill, new Vector2(95, 18), new Vector2(178, 24));
        bar.color = Color.FromHex(0x9BE15D);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.66f;
        GalleryText.Add(world, "auto merger", World(at.X, at.Y - 120), 0.3f, Ink, bold: true);
    }

    /// <summary>A gift made by the game's own template, left still (its tapping is switched off).</summary>
    static void Gift(World world, Vector2 at, float scale)
    {
        var gift = GiftTemplate.Make(world);
        gift.transform.position = new Vector3(at, 0);
        gift.transform.localScale = new Vector3(scale, scale, 1);
        foreach (var click in gift.GetComponentsInChildren<Egg_Click>()) click.enabled = false;
    }

    static Vector2 World(float canvasX, float canvasY)
        => new((canvasX - 540) / CanvasPerWorld, (canvasY - 960) / CanvasPerWorld);

    /// <summary>An image centred on <paramref name="at"/>, measured from its parent's lower-left corner.</summary>
    static Image Picture(World world, string name, Transform parent, Sprite sprite, Vector2 at, Vector2 size)
    {
        var go = GameObject.Create(world, name, parent, ui: true);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), at, size);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = Color.white;
        image.raycastTarget = false;
        return image;
    }

    static void Label(World world, Transform parent, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var go = GameObject.Create(world, text, parent, ui: true);
        ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), at, size);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Color.white;
        t.raycastTarget = false;
    }
}
