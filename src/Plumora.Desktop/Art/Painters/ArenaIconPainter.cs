/*
 * Draws one of two tree icons by layering shapes back to front on a canvas. Paint builds the
 * shapes in unit coordinates, turns them into pixels through the frame, lays shadow and outline
 * below the tree, then calls Dots for the crown and Badge last, so the badge covers whatever it
 * overlaps. The two shared instances differ in palette and in number, which also picks the
 * decoration, the scatter seed and the numeral. Nothing is changed after construction.
 */
using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The buttons that switch trees: a little tree on a tuft of grass with its number on a gold
/// badge. The first tree is leafy green, the second in pink blossom.
/// </summary>
public sealed class ArenaIconPainter
{
    public static readonly ArenaIconPainter Leafy = new(1, 0xA8E860, 0x5DBE3A, 0x2F8A2E, 0x1E5E22, 0xE8FFB0);
    public static readonly ArenaIconPainter Blossom = new(2, 0xFFE0EE, 0xFF9CC8, 0xE0609A, 0x8A2456, 0xFFFFFF);

    /// <summary>
    /// Overlapping circles that make up the crown, y pointing up. Static fields initialise in
    /// textual order, so this is still null while the two instances above are built; the
    /// constructor must not read it.
    /// </summary>
    static readonly (float X, float Y, float R)[] Puffs = [(-0.21f, 0.04f, 0.16f), (0.11f, 0.04f, 0.16f), (-0.05f, 0.2f, 0.2f), (-0.05f, -0.02f, 0.15f)];
    const float BadgeX = 0.27f, BadgeY = -0.27f, BadgeR = 0.17f;

    readonly int number;
    readonly ArtColor light, mid, dark, line, dots;

    ArenaIconPainter(int number, uint light, uint mid, uint dark, uint line, uint dots)
    {
        this.number = number;
        (this.light, this.mid, this.dark, this.line, this.dots) = (ArtColor.Hex(light), ArtColor.Hex(mid), ArtColor.Hex(dark), ArtColor.Hex(line), ArtColor.Hex(dots));
    }

    public void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var outline = ArtStyle.Outline(r.Short);
        var grass = new Ellipse(f.X(-0.05f), f.Y(-0.37f), f.L(0.3f), f.L(0.07f));
        // The foot is 0.14 wide and narrows to 0.06 at y -0.3. The flat top at y 0 lies under the
        // crown, which is painted later.
        var trunk = new Polygon(f.P(-0.12f, -0.38f), f.P(0.02f, -0.38f), f.P(-0.02f, -0.3f), f.P(-0.015f, 0.0f), f.P(-0.085f, 0.0f), f.P(-0.08f, -0.3f)).Grow(f.L(0.012f));
        Shape crown = new Circle(f.X(Puffs[0].X), f.Y(Puffs[0].Y), f.L(Puffs[0].R));
        foreach (var p in Puffs.Skip(1)) crown = crown.Union(new Circle(f.X(p.X), f.Y(p.Y), f.L(p.R)));
        var tree = crown.Union(trunk).Union(grass);

        IconInk.DropShadow(c, tree, r.Short);
        // One grown fill of the whole union gives an unbroken silhouette with no lines where parts
        // meet. The grass then covers its share with its own outline colour.
        c.Fill(tree.Grow(outline), line);
        c.Fill(grass.Grow(outline), TreePalette.LeafLine);
        c.Fill(grass, LinearGradient.Vertical(grass.Bounds.MinY, grass.Bounds.MaxY, ArtColor.Hex(0x9EE05A), ArtColor.Hex(0x3E9A30)));
        IconInk.Body(c, trunk, new LinearGradient(f.X(-0.1f), 0, f.X(0.02f), 0, GradientStops.Of(ArtColor.Hex(0xC08A55), ArtColor.Hex(0x7A4A24))), ArtColor.Hex(0x3E2410), outline * 0.6f);
        c.Fill(crown, dark);
        // Highest puff first, so lower ones overlap it and their soft shadows fall on what is
        // already painted.
        foreach (var p in Puffs.OrderByDescending(p => p.Y))
        {
            var puff = new Circle(f.X(p.X), f.Y(p.Y), f.L(p.R));
            c.FillSoft(puff.Offset(0, f.L(0.02f)), line.WithAlpha(0.35f), f.L(0.04f));
            // The highlight sits up and left by 0.35 and 0.4 of the radius, about 0.53 away from
            // the middle. The far rim is then about 1.53 radii off, so a reach of 1.5 brings the
            // dark stop almost exactly there.
            c.Fill(puff, new RadialGradient(f.X(p.X - p.R * 0.35f), f.Y(p.Y + p.R * 0.4f), f.L(p.R * 1.5f), new GradientStops((0, light), (0.5f, mid), (1, dark))));
        }
        c.Stroke(crown, outline * 0.4f, line);
        Dots(c, f, crown);
        c.FillSoft(new Ellipse(f.X(-0.15f), f.Y(0.27f), f.L(0.07f), f.L(0.035f)).Rotate(-25, f.X(-0.15f), f.Y(0.27f)), ArtColor.White.WithAlpha(0.6f), f.L(0.03f));

        Badge(c, f, outline);
    }

    /// <summary>Leaf glints on the green tree, five-petal flowers on the blossom.</summary>
    void Dots(PixelCanvas c, UnitFrame f, Shape crown)
    {
        // The seed is 32 or 33. Three draws are taken per dot, in the order angle, distance, turn,
        // so an extra draw would shift the dots after it.
        var rng = ArtNoise.Scatter(31 + number);
        for (int i = 0; i < 9; i++)
        {
            var p = Puffs[i % Puffs.Length];
            var a = (float)rng.NextDouble() * MathF.Tau;
            // The square root spreads dots evenly over the disc instead of crowding its middle: a
            // draw of 0.25 gives half the reach. The reach stops at 0.75 of the puff's radius.
            var d = MathF.Sqrt((float)rng.NextDouble()) * p.R * 0.75f;
            float x = f.X(p.X + MathF.Cos(a) * d), y = f.Y(p.Y + MathF.Sin(a) * d);
            if (number == 1)
            {
                var leaf = new Ellipse(x, y, f.L(0.018f), f.L(0.035f)).Rotate((float)rng.NextDouble() * 180, x, y).Intersect(crown.Grow(-f.L(0.02f)));
                c.Fill(leaf, dots.WithAlpha(0.55f));
            }
            else
            {
                // A five-pointed star repeats after 72 degrees, so a larger turn would add no
                // variety.
                var flower = Polygon.Star(x, y, f.L(0.032f), f.L(0.015f), 5, (float)rng.NextDouble() * 72).Grow(f.L(0.01f)).Intersect(crown.Grow(-f.L(0.01f)));
                c.Fill(flower, dots.WithAlpha(0.95f));
                c.Fill(new Circle(x, y, f.L(0.011f)), ArtColor.Hex(0xFFC83A));
            }
        }
    }

    void Badge(PixelCanvas c, UnitFrame f, float outline)
    {
        var disc = new Circle(f.X(BadgeX), f.Y(BadgeY), f.L(BadgeR));
        IconInk.DropShadow(c, disc, f.PixelsPerUnit);
        IconInk.Body(c, disc, IconInk.Lit(disc.Bounds, 0xFFF0A0, 0xFFC52E, 0xD98A0E), ArtColor.Hex(0x8A5200), outline * 0.8f);
        c.InnerShadow(disc, f.L(0.015f), f.L(0.02f), f.L(0.03f), ArtColor.White.WithAlpha(0.55f));
        var glyph = Numeral(f, BadgeX + 0.005f, BadgeY, BadgeR * 1.15f);
        c.Fill(glyph.Grow(outline * 0.55f), ArtColor.Hex(0x8A4A00));
        c.Fill(glyph, ArtColor.White);
    }

    /// <summary>The tree's number as a bold rounded stroke, <paramref name="height"/> units tall.</summary>
    Shape Numeral(UnitFrame f, float cx, float cy, float height)
    {
        Vector2 At(float x, float y) => f.P(cx + x * height, cy + y * height);
        var pen = f.L(height * 0.14f);
        if (number == 1) return new Polyline(pen, At(-0.22f, 0.26f), At(0.06f, 0.44f), At(0.06f, -0.44f));
        // Eight points run clockwise from 155 to -34 degrees, over the top of the 2. The first
        // lands at about (-0.23, 0.30), the last at (0.21, 0.07); the two points added below form
        // the diagonal and the base.
        var curve = Enumerable.Range(0, 8).Select(k =>
        {
            var a = (155f - k * 27f) * MathF.PI / 180f;
            return At(0.25f * MathF.Cos(a), 0.2f + 0.24f * MathF.Sin(a));
        });
        return new Polyline(pen, [.. curve, At(-0.27f, -0.44f), At(0.3f, -0.44f)]);
    }
}
