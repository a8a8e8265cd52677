using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>
/// The country between the two trees: rolling meadows, far hills and clouds, so the slide from
/// one tree to the other reads as a short journey rather than a blank. It hangs on the first
/// tree, which the second keeps level with, so it rises and falls with both.
/// </summary>
internal static class JourneyScenery
{
    const float Spacing = 12.5f;

    // Clouds in the gap only (x, height, size), kept clear of the view over either tree.
    [RunStatic] static readonly (float X, float Y, float Size)[] Clouds =
    [
        (10f, 6.5f, 1.1f), (17f, 1.5f, 0.8f), (24f, 8f, 1.3f), (31f, 3.5f, 0.9f), (38f, -1f, 0.7f),
        (45f, 6f, 1.2f), (52f, 2f, 1f), (59f, 8.5f, 0.9f), (66f, 4f, 1.3f), (73f, 0f, 0.8f),
        (80f, 7f, 1.1f), (87f, 3f, 0.9f), (90.5f, 8.5f, 0.7f),
    ];

    // Clouds warm towards the evening over the second tree.
    static readonly Color DayCloud = Color.white, EveningCloud = Color.FromHex(0xFFE2D0);

    public static void Build(World w, Transform tree)
    {
        var scenery = GameObject.Create(w, "Journey_Scenery", tree).transform;
        float from = -SceneFigures.CameraWidth, to = TreeLayout.Arena2X + SceneFigures.CameraWidth;

        // One stretch of turf under the whole way, below the trees' own.
        var below = TreeArt.Piece(w, scenery, "Meadow_Below", GameSprites.Blocker, new Vector3((from + to) / 2, -18.1f, -0.04f), -1);
        below.transform.localScale = new Vector3((to - from) / GameSprites.Blocker.size.X, 16f / GameSprites.Blocker.size.Y, 1f);
        below.GetComponent<SpriteRenderer>()!.color = TreeArt.GrassBelow;

        int n = 0;
        for (float x = from; x < to; x += GameSprites.FarHills.size.X - 2f)
            TreeArt.Piece(w, scenery, "Far_Hills_" + ++n, GameSprites.FarHills, new Vector3(x, -6.9f, 0.3f), -12);

        n = 0;
        for (float x = Spacing; x < TreeLayout.Arena2X - Spacing / 2; x += Spacing)
            TreeArt.Piece(w, scenery, "Meadow_" + ++n, GameSprites.Ground, new Vector3(x, -8.75f - (n % 2) * 0.3f, 0.02f), -1);

        n = 0;
        foreach (var (x, y, size) in Clouds)
        {
            var cloud = TreeArt.Piece(w, scenery, "Cloud_" + ++n, GameSprites.Cloud, new Vector3(x, y, 0.35f), -11);
            cloud.transform.localScale = new Vector3(size, size, 1f);
            cloud.GetComponent<SpriteRenderer>()!.color = Color.Lerp(DayCloud, EveningCloud, x / TreeLayout.Arena2X);
        }
    }
}
