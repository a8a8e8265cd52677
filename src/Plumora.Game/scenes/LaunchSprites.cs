using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>The few pictures the consent and loading screens show: made first, so the window shows at once.</summary>
public static class LaunchSprites
{
    /// <summary>The game's day sky at a low resolution, stretched over the whole screen.</summary>
    public static readonly Sprite Backdrop = new("ui_launch_sky", new Vector2(216, 384));

    /// <summary>The bird on the launch screens: the first breed, whom every player meets first.</summary>
    public static Sprite Mascot => BirdSprites.Portraits[0];

    /// <summary>Every picture of the launch screens.</summary>
    public static IReadOnlyList<Sprite> All() =>
    [
        Backdrop, Mascot, GameSprites.DialogFrame, GameSprites.ButtonGreen, GameSprites.ButtonBlue, GameSprites.ButtonGrey,
        GameSprites.BarBack, GameSprites.BarFill, GameSprites.Blocker,
    ];
}
