using System.Numerics;

namespace Plumora.Game.scenes;

/// <summary>
/// The 30 breeds in scene entry order (entry n paints with the "bird_*_NN" pictures), and the
/// display order the catalog applies to them. Part positions are local to the body.
/// </summary>
public static class BreedTable
{
    /// <summary>Position k of the catalog shows scene entry Order[k] (counted from 1).</summary>
    public static readonly int[] Order = Enumerable.Range(1, 30).ToArray();

    static readonly string[] Names =
    {
        "Pip", "Chirp", "Bluebell", "Robin", "Finchy", "Sunny", "Lark", "Tango", "Coral", "Minty",
        "Pepper", "Marble", "Plume", "Dusk", "Berry", "Cocoa", "Frost", "Ember", "Lagoon", "Saffron",
        "Orchid", "Thistle", "Comet", "Velvet", "Aurora", "Monarch", "Nebula", "Blaze", "Zephyr", "Celestia",
    };

    static readonly HashSet<int> NoEyeEntries = new() { 13, 26 };

    public static readonly BreedLook[] Rows = Build();

    static BreedLook[] Build()
    {
        var rows = new BreedLook[Names.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float s = 0.82f + 0.012f * i;
            rows[i] = new BreedLook(
                Names[i],
                LeftWing: new Vector3(-0.92f, 0.05f, -0.01f),
                RightWing: new Vector3(0.92f, 0.05f, -0.01f),
                Eye: new Vector3(0f, 0.3f, -0.02f),
                Tail: new Vector3(0f, -0.7f, 0.01f),
                BodySize: new Vector3(s, s, 1f),
                ColliderSize: new Vector2(2.0f * s, 1.8f * s),
                NoEye: NoEyeEntries.Contains(i + 1));
        }
        return rows;
    }
}
