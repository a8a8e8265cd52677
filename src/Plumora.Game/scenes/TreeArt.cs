using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>One tree in its own look: ground, a trunk through every floor, a branch under each side nest, leaves and a crown.</summary>
internal static class TreeArt
{
    // The green of the hill's body, for the ground that continues below it.
    internal static readonly Color GrassBelow = Color.FromHex(0x3E9832);

    public static void Build(World w, Transform tree, int floors, float spacing, TreeLook look)
    {
        var art = GameObject.Create(w, "Tree_Art", tree).transform;
        Piece(w, art, "Ground", look.Ground, new Vector3(0, -8.6f, 0), 0);
        // The hill runs on below the view, so a tree lifted for a moment never floats on sky.
        var below = Piece(w, art, "Ground_Below", GameSprites.Blocker, new Vector3(0, -18.1f, -0.05f), 1);
        below.transform.localScale = new Vector3(16f / GameSprites.Blocker.size.X, 16f / GameSprites.Blocker.size.Y, 1f);
        below.GetComponent<Engine.Rendering.SpriteRenderer>()!.color = GrassBelow;
        // The trunk is one picture repeated end to end at its own height, so its bark runs on unbroken.
        float segment = look.Trunk.size.Y, top = (floors - 1) * spacing + 8f;
        int pieces = 0;
        for (float y = -9f + segment / 2; y - segment / 2 < top; y += segment)
            Piece(w, art, "Trunk_" + ++pieces, look.Trunk, new Vector3(0, y, 0.2f), -5);
        for (int f = 0; f < floors; f++)
        {
            float y = f * spacing;
            for (int row = 0; row < 3; row++)
            {
                float by = y + TreeLayout.RowHeight(row) - 0.55f;
                Piece(w, art, $"Branch_L_{f + 1}_{row + 1}", look.BranchLeft, new Vector3(-0.9f, by, 0.1f), -2);
                Piece(w, art, $"Branch_R_{f + 1}_{row + 1}", look.BranchRight, new Vector3(0.9f, by, 0.1f), -2);
                // Leaves tuck in at the branch tips, alternating sides so no two floors look alike.
                float side = (row + f) % 2 == 0 ? -1f : 1f;
                Piece(w, art, $"Leaves_{f + 1}_{row + 1}", look.Leaves, new Vector3(side * 5.1f, by + 1.1f, 0.15f), -3);
            }
        }
        // Between two floors the trunk would stand bare: a few twigs with leaves keep it alive.
        for (int f = 0; f + 1 < floors; f++)
        {
            float from = f * spacing + TreeLayout.RowHeight(2) + 2.5f;
            float to = (f + 1) * spacing + TreeLayout.RowHeight(0) - 2.5f;
            if (to - from < 4f) continue;
            int twigs = (int)((to - from) / 4.5f);
            for (int k = 0; k < twigs; k++)
            {
                float y = from + (k + 0.5f) * (to - from) / twigs;
                bool left = (k + f) % 2 == 0;
                var twig = Piece(w, art, $"Twig_{f + 1}_{k + 1}", left ? look.BranchLeft : look.BranchRight,
                    new Vector3(left ? -0.9f : 0.9f, y, 0.1f), -2);
                twig.transform.localScale = new Vector3(0.55f, 0.7f, 1f);
                Piece(w, art, $"Twig_Leaves_{f + 1}_{k + 1}", look.Leaves, new Vector3(left ? -3.3f : 3.3f, y + 0.6f, 0.15f), -3)
                    .transform.localScale = new Vector3(0.8f, 0.8f, 1f);
            }
        }
        Piece(w, art, "Crown", look.Crown, new Vector3(0, (floors - 1) * spacing + 8.4f, 0.05f), 2);
    }

    internal static GameObject Piece(World w, Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var go = GameObject.Create(w, name, parent);
        go.transform.localPosition = at;
        WorldBuild.Picture(go, sprite, SortingLayerNames.Tree, order);
        return go;
    }
}
