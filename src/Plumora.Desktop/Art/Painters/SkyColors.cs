using Plumora.Desktop.Art.Paints;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A sky's colours: its gradient from overhead to the horizon, the sunlight (where it falls from
/// and its tint), the clouds (lit top, shaded underside, the shadow they cast, the haze far ones
/// fade into) and the two ranges of hills at its foot.
/// </summary>
public sealed record SkyColors(
    GradientStops Gradient,
    float SunX, float SunY, ArtColor Sunlight,
    CloudColors Clouds,
    ArtColor FarHillTop, ArtColor FarHillFoot, ArtColor NearHillLit, ArtColor NearHillShade, ArtColor Crest);

/// <summary>A cloud's colours: lit puffs, their rim, the flat underside, its cast shadow and the haze it fades into far off.</summary>
public sealed record CloudColors(ArtColor Lit, ArtColor Body, ArtColor Rim, ArtColor Base, ArtColor Underside, ArtColor Shadow, ArtColor Haze);
