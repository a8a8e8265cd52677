using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>
/// The five pictures of every breed, named "bird_&lt;part&gt;_&lt;NN&gt;" with the scene entry number
/// (01 … 30). Sizes are in world units at body scale 1.
/// </summary>
public static class BirdSprites
{
    public static readonly Vector2 BodySize = new(2.2f, 2.0f);
    public static readonly Vector2 WingSize = new(1.0f, 1.1f);
    public static readonly Vector2 EyeSize = new(1.1f, 0.6f);
    public static readonly Vector2 TailSize = new(1.2f, 1.0f);

    public static readonly string[] Parts = { "body", "wing_left", "wing_right", "eye", "tail" };

    public static string NameOf(string part, int entry) => $"bird_{part}_{entry:00}";

    static Sprite[] Make(string part, Vector2 size, Vector2? pivot = null)
    {
        var all = new Sprite[BreedTable.Rows.Length];
        for (int i = 0; i < all.Length; i++) all[i] = new Sprite(NameOf(part, i + 1), size, pivot);
        return all;
    }

    public static readonly Sprite[] Bodies = Make("body", BodySize);
    // Wings hang from their shoulder: the left wing's pivot is its right edge, and the other way round.
    public static readonly Sprite[] LeftWings = Make("wing_left", WingSize, new Vector2(0.85f, 0.7f));
    public static readonly Sprite[] RightWings = Make("wing_right", WingSize, new Vector2(0.15f, 0.7f));
    public static readonly Sprite[] Eyes = Make("eye", EyeSize);
    public static readonly Sprite[] Tails = Make("tail", TailSize, new Vector2(0.5f, 0.9f));
}
