using System.Reflection;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art;

/// <summary>
/// Every picture the game names, at the density it is drawn at: UI pictures ("ui_…") at the
/// canvas's, the rest at the game camera's. Painting these up front keeps the first frames smooth.
/// </summary>
public static class GamePictures
{
    public static float WorldPixelsPerUnit => RenderContext.WorldPixelsPerUnitFor(SceneFigures.CameraHeight);
    public static float UiPixelsPerUnit => RenderContext.UiPixelsPerUnitFor(new System.Numerics.Vector2(1080, 1920));

    public static IReadOnlyList<PaintRequest> All() => Sprites().Select(s => SpriteTextures.RequestFor(s.Sprite, s.PixelsPerUnit)).ToList();

    /// <summary>Every sprite the game names, with the pixels per unit it is drawn at in the reference view.</summary>
    public static IReadOnlyList<(Sprite Sprite, float PixelsPerUnit)> Sprites()
    {
        var list = new List<(Sprite, float)>();
        foreach (var field in typeof(GameSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is Sprite s)
                list.Add((s, s.name.StartsWith("ui_", StringComparison.Ordinal) ? UiPixelsPerUnit : WorldPixelsPerUnit));
        list.AddRange(AllBirdParts().Select(s => (s, WorldPixelsPerUnit)));
        list.AddRange(BirdSprites.Portraits.Select(s => (s, UiPixelsPerUnit)));
        list.Add((LaunchSprites.Backdrop, UiPixelsPerUnit));
        return list;
    }

    /// <summary>The launch screens' pictures, painted before the first frame.</summary>
    public static IReadOnlyList<(Sprite Sprite, float PixelsPerUnit)> Launch()
        => LaunchSprites.All().Select(s => (s, s.name.StartsWith("ui_", StringComparison.Ordinal) ? UiPixelsPerUnit : WorldPixelsPerUnit)).ToList();

    /// <summary>The five pictures of all 30 breeds.</summary>
    public static IEnumerable<PaintRequest> Birds() => AllBirdParts().Select(s => SpriteTextures.RequestFor(s, WorldPixelsPerUnit));

    static IEnumerable<Sprite> AllBirdParts()
        => new[] { BirdSprites.Bodies, BirdSprites.LeftWings, BirdSprites.RightWings, BirdSprites.Eyes, BirdSprites.Tails }.SelectMany(parts => parts);
}
