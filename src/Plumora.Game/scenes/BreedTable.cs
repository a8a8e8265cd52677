using System.Numerics;

namespace Plumora.Game.scenes;

/// <summary>
/// The 30 breeds in scene entry order (entry n paints with the "bird_*_NN" pictures), and the
/// display order the catalog applies to them. Part positions are local to the body, in world
/// units at body scale 1; later breeds are drawn larger.
/// </summary>
public static class BreedTable
{
    /// <summary>Position k of the catalog shows scene entry Order[k] (counted from 1).</summary>
    [RunStatic] public static readonly int[] Order = Enumerable.Range(1, 30).ToArray();

    [RunStatic] static readonly string[] Names =
    {
        "Pip", "Chirp", "Bluebell", "Robin", "Finchy", "Sunny", "Lark", "Tango", "Coral", "Minty",
        "Pepper", "Marble", "Plume", "Dusk", "Berry", "Cocoa", "Frost", "Ember", "Lagoon", "Saffron",
        "Orchid", "Thistle", "Comet", "Velvet", "Aurora", "Monarch", "Nebula", "Blaze", "Zephyr", "Celestia",
    };

    // Plume dozes with its eyes shut and Monarch wears a mask; both have their faces painted on the body.
    [RunStatic] static readonly HashSet<int> NoEyeEntries = new() { 13, 26 };

    /// <summary>Where the wings hang from: just inside the body's rim at its widest.</summary>
    public static readonly Vector3 LeftShoulder = new(-0.72f, 0.02f, -0.01f);
    public static readonly Vector3 RightShoulder = new(0.72f, 0.02f, -0.01f);
    /// <summary>The centre of the pair of eyes, on the upper half of the face.</summary>
    public static readonly Vector3 EyeCentre = new(0f, 0.24f, -0.02f);
    /// <summary>The root of the tail, behind the lower body.</summary>
    public static readonly Vector3 TailRoot = new(0f, -0.55f, 0.01f);

    /// <summary>The touch capsule's width on the body: out to the wing tips, so a press on a wing takes the bird, not the nest under it.</summary>
    public const float WingSpan = 3.0f;

    [RunStatic] public static readonly BreedLook[] Rows = Build();

    static BreedLook[] Build()
    {
        var rows = new BreedLook[Names.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // From a small chick to a grand bird a good deal larger.
            float s = 0.80f + 0.013f * i;
            rows[i] = new BreedLook(
                Names[i],
                LeftWing: LeftShoulder,
                RightWing: RightShoulder,
                Eye: EyeCentre,
                Tail: TailRoot,
                BodySize: new Vector3(s, s, 1f),
                ColliderSize: new Vector2(WingSpan, 1.9f * s),
                NoEye: NoEyeEntries.Contains(i + 1));
        }
        return rows;
    }
}
