using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>The pictures the scenes use, by name and size; the desktop paints each name.</summary>
public static class GameSprites
{
    public static readonly Sprite Sky = new("sky", new Vector2(SceneFigures.CameraWidth, SceneFigures.CameraHeight));

    // UI pictures, sized in canvas units of the 1080 × 1920 layout.
    public static readonly Sprite Panel = new("ui_panel", new Vector2(160, 160)) { border = new Vector4(48, 48, 48, 48) };
    public static readonly Sprite BarBack = new("ui_bar_back", new Vector2(640, 72)) { border = new Vector4(36, 36, 36, 36) };
    public static readonly Sprite BarFill = new("ui_bar_fill", new Vector2(620, 52));
    public static readonly Sprite ButtonGreen = new("ui_button_green", new Vector2(420, 140)) { border = new Vector4(60, 60, 60, 60) };
    public static readonly Sprite Badge = new("ui_badge", new Vector2(170, 170));
    public static readonly Sprite LevelBadge = new("ui_level_badge", new Vector2(170, 170));
    public static readonly Sprite NextLevelBadge = new("ui_level_badge_next", new Vector2(150, 150));
    public static readonly Sprite Star = new("ui_star", new Vector2(64, 64));
}
