using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>
/// The pictures a tree is made of. Each tree has its own, so a player always knows which one is
/// in view: the first is a green leafy tree, the second one in blossom.
/// </summary>
public sealed record TreeLook(Sprite Trunk, Sprite BranchLeft, Sprite BranchRight, Sprite Leaves, Sprite Crown, Sprite Ground)
{
    [RunStatic] public static readonly TreeLook Leafy = new(GameSprites.Trunk, GameSprites.BranchLeft, GameSprites.BranchRight,
        GameSprites.Leaves, GameSprites.Crown, GameSprites.Ground);

    [RunStatic] public static readonly TreeLook Blossom = new(GameSprites.BlossomTrunk, GameSprites.BlossomBranchLeft, GameSprites.BlossomBranchRight,
        GameSprites.BlossomCluster, GameSprites.BlossomCrown, GameSprites.BlossomGround);

    public IEnumerable<Sprite> All => [Trunk, BranchLeft, BranchRight, Leaves, Crown, Ground];
}
