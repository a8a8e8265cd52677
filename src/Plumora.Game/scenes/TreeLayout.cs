using System.Numerics;

namespace Plumora.Game.scenes;

/// <summary>
/// Where everything sits on the trees, in world units. Floors stand one above the other; nest k
/// of a floor is in row k / 3 (from the bottom) and column k % 3 (from the left).
/// </summary>
public static class TreeLayout
{
    public const int NestsPerFloor = 9;
    public const int Arena1Floors = 4;
    /// <summary>The second tree stands this far to the right of the first.</summary>
    public const float Arena2X = 100f;

    /// <summary>Tree heights at the bottom and at the top of the scroll range (arena 1).</summary>
    public const float DownLimitY = 0f, UpLimitY = -70f;
    public const float Arena1FloorSpacing = 70f / 3f;
    /// <summary>
    /// The camera looks this far above a floor's middle (floor 1 at the bottom of the range, floor 4
    /// at the top): the rows then sit a little low, clear of the coin and income panels at the top
    /// and the egg clock and buttons at the bottom, the tall top row of birds included.
    /// </summary>
    public const float ViewAboveFloor = 0.6f;
    public const float Arena2FloorSpacing = 35f / 2f;

    /// <summary>The lowest breed of each floor, bottom first; each floor takes five breeds, the top one all beyond.</summary>
    public static (int min, int max) BreedRange(int floorIndex) => (floorIndex * 5 + 1, floorIndex * 5 + 5);

    public static Vector3 FloorPosition(int floorIndex) => floorIndex < Arena1Floors
        ? new Vector3(0, floorIndex * Arena1FloorSpacing, 0)
        : new Vector3(0, (floorIndex - Arena1Floors) * Arena2FloorSpacing, 0);

    [RunStatic] static readonly float[] RowY = { -5.0f, -0.6f, 3.8f };
    [RunStatic] static readonly float[] ColumnX = { -3.55f, 0f, 3.55f };

    /// <summary>A nest's place on its floor.</summary>
    public static Vector3 NestPosition(int nestIndex) => new(ColumnX[nestIndex % 3], RowY[nestIndex / 3], 0);

    public static float RowHeight(int row) => RowY[row];

    /// <summary>The breed sign hangs just under its nest.</summary>
    public static readonly Vector3 SignOffset = new(0, -1.05f, 0);
    public static readonly Vector2 NestColliderSize = new(2.6f, 1.9f);
    public static readonly Vector3 BirdInNest = new(0, 0.75f, 0);
    public static readonly Vector3 EggInNest = new(0, 0.45f, 0);
    public static readonly Vector3 EggScale = Vector3.One;

    /// <summary>The scroll area's content is this much taller than the screen (canvas units): about one unit per tree unit.</summary>
    public const float ScrollRange = 6720f;
}
