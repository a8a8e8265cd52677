using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// Where the parts of every bird sit, in body units (world units at body scale 1, y up, origin at
/// the body's pivot). The wing, eye and tail positions come from the scene's breed table, so the
/// painted body and the parts laid on it always agree.
/// </summary>
public static class BirdGeometry
{
    /// <summary>The round body: an ellipse a little wider than tall, slightly fuller below.</summary>
    public const float BodyRx = 0.86f, BodyRy = 0.84f;
    public const float BodyLowerRx = 0.9f, BodyLowerRy = 0.66f, BodyLowerY = -0.16f;
    public const float BellyX = 0f, BellyY = -0.36f, BellyRx = 0.56f, BellyRy = 0.48f;
    /// <summary>Each eye's centre, half the distance between them, and its size.</summary>
    public const float EyeSpread = 0.29f, EyeRx = 0.215f, EyeRy = 0.255f;
    public const float BeakY = -0.04f;
    public const float CheekX = 0.5f, CheekY = -0.08f;
    public const float FootX = 0.26f, FootY = -0.84f;
    /// <summary>Where crests grow from: the top of the head.</summary>
    public const float CrownY = 0.8f;

    public static float EyeY(int entry) => BreedTable.Rows[entry - 1].Eye.Y;
    public static bool HasNoEye(int entry) => BreedTable.Rows[entry - 1].NoEye;
}
