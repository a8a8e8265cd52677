using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>
/// The five pictures of every breed, named "bird_&lt;part&gt;_&lt;NN&gt;" with the scene entry number
/// (01 … 30). Sizes are in world units at body scale 1.
/// </summary>
public static class BirdSprites
{
    // The body picture leaves room above the round body for crests and below it for the feet.
    public static readonly Vector2 BodySize = new(2.2f, 2.4f);
    public static readonly Vector2 BodyPivot = new(0.5f, 0.45f);
    public static readonly Vector2 WingSize = new(1.0f, 1.25f);
    public static readonly Vector2 EyeSize = new(1.2f, 0.7f);
    public static readonly Vector2 TailSize = new(2.4f, 1.4f);

    [RunStatic] public static readonly string[] Parts = { "body", "wing_left", "wing_right", "eye", "tail" };

    public static string NameOf(string part, int entry) => $"bird_{part}_{entry:00}";

    static Sprite[] Make(string part, Vector2 size, Vector2? pivot = null)
    {
        var all = new Sprite[BreedTable.Rows.Length];
        for (int i = 0; i < all.Length; i++) all[i] = new Sprite(NameOf(part, i + 1), size, pivot);
        return all;
    }

    [RunStatic] public static readonly Sprite[] Bodies = Make("body", BodySize, BodyPivot);
    // Wings hang from their shoulder: the left wing's pivot is near its top-right corner, the right one's mirrored.
    public static readonly Vector2 LeftWingPivot = new(0.82f, 0.8f);
    public static readonly Vector2 RightWingPivot = new(0.18f, 0.8f);
    [RunStatic] public static readonly Sprite[] LeftWings = Make("wing_left", WingSize, LeftWingPivot);
    [RunStatic] public static readonly Sprite[] RightWings = Make("wing_right", WingSize, RightWingPivot);
    [RunStatic] public static readonly Sprite[] Eyes = Make("eye", EyeSize);
    // The tail hangs from its root under the body's middle.
    public static readonly Vector2 TailPivot = new(0.5f, 0.93f);
    [RunStatic] public static readonly Sprite[] Tails = Make("tail", TailSize, TailPivot);

    /// <summary>Each breed whole in one picture, for the bird shop and the collection: a UI picture, in canvas units.</summary>
    public static readonly Vector2 PortraitSize = new(240, 240);
    public static string PortraitName(int entry) => $"ui_bird_portrait_{entry:00}";
    [RunStatic] public static readonly Sprite[] Portraits = Enumerable.Range(1, BreedTable.Rows.Length).Select(n => new Sprite(PortraitName(n), PortraitSize)).ToArray();
}
