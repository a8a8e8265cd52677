using Plumora.Engine.Rendering;

namespace Plumora.Game.upgrades;

/// <summary>The bird shop's list; for now it holds the picture of every breed the list shows.</summary>
public sealed class Dyanamic_Scroll_Bar : GameBehaviour
{
    [SceneStatic] public static Dyanamic_Scroll_Bar? instance;

    /// <summary>One picture per breed, position 0 = breed 1.</summary>
    public Sprite?[] Birds_Images = Array.Empty<Sprite?>();

    protected override void Awake() => instance = this;
}
