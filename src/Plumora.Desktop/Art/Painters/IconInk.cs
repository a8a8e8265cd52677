using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The strokes every HUD icon shares, so they read as one set: a soft drop shadow below and to the
/// right, a dark rim round the silhouette, light along the upper-left edges and a four-point twinkle.
/// </summary>
public static class IconInk
{
    /// <summary>A frame in fractions of the picture's short side, y up, centred in the picture.</summary>
    public static UnitFrame Frame(PixelCanvas c, PaintRequest r) => new(c.Width / 2f, c.Height / 2f, r.Short);

    public static void DropShadow(PixelCanvas c, Shape shape, float side, float opacity = 0.32f)
        => c.FillSoft(shape.Offset(side * 0.015f, side * 0.035f), ArtColor.Hex(0x10203A, opacity), side * 0.05f);

    /// <summary>The shape filled over its own outline, which sits outside the shape.</summary>
    public static void Body(PixelCanvas c, Shape shape, Paint fill, ArtColor line, float outline)
    {
        c.Fill(shape.Grow(outline), line);
        c.Fill(shape, fill);
    }

    /// <summary>Raised look: light on the edges facing the top-left, shade on those facing away.</summary>
    public static void Relief(PixelCanvas c, Shape shape, float depth, float light = 0.5f, float shade = 0.25f)
    {
        c.InnerShadow(shape, depth, depth * 1.2f, depth * 1.5f, ArtColor.White.WithAlpha(light));
        c.InnerShadow(shape, -depth * 0.8f, -depth, depth * 1.5f, ArtColor.Hex(0x201008, shade));
    }

    /// <summary>Top-left to bottom-right over the box the shape fills: light, mid, dark.</summary>
    public static LinearGradient Lit(Bounds b, uint light, uint mid, uint dark)
        => new(b.MinX, b.MinY, b.MaxX, b.MaxY, new GradientStops((0, ArtColor.Hex(light)), (0.45f, ArtColor.Hex(mid)), (1, ArtColor.Hex(dark))));

    /// <summary>A white four-point twinkle with a golden rim, <paramref name="radius"/> pixels to its tips.</summary>
    public static void Twinkle(PixelCanvas c, float x, float y, float radius, float line)
    {
        var star = Polygon.Star(x, y, radius, radius * 0.3f, 4).Grow(radius * 0.06f);
        c.Fill(star.Grow(line * 0.8f), ArtColor.Hex(0xE8A010));
        c.Fill(star, new RadialGradient(x, y, radius, GradientStops.Of(ArtColor.White, ArtColor.Hex(0xFFF0A0))));
    }
}
