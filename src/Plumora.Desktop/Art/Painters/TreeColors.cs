namespace Plumora.Desktop.Art.Painters;

/// <summary>A tree's wood: lit side, body, shade and the ink of its lines.</summary>
public sealed record BarkColors(ArtColor Light, ArtColor Mid, ArtColor Dark, ArtColor Line);

/// <summary>
/// A tree's foliage: lit side, body, shade, outline, the glint on its sunny puffs, and whether its
/// puffs are dotted with flowers (blossom) rather than leaf marks.
/// </summary>
public sealed record FoliageColors(ArtColor Light, ArtColor Mid, ArtColor Dark, ArtColor Line, ArtColor Glint, bool Flowers);
