/*
 * Paints the leaf cluster, crown and mound of a tree, each in a green and a blossom version. The
 * two versions share their layout: the clusters and crowns pass the same puff tables to
 * LeafCluster with another palette, and the mounds run through one private PaintGround with a
 * flag. Positions are in units from the picture's centre with y pointing up, and a UnitFrame turns
 * them into pixels. The puffs do not stretch with the canvas, so a picture of another size in
 * units needs new tables.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Painters.LeafCluster;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The trees' leafy parts, green or in blossom: a cluster to hang on branches, the crown on top and the grassy mound at the foot.</summary>
public static class FoliagePainters
{
    // In units from the picture's centre (4.2 × 3.2).
    static readonly Puff[] ClusterPuffs =
    [
        new(-1.15f, -0.35f, 0.78f), new(1.15f, -0.3f, 0.8f), new(0f, -0.55f, 0.85f),
        new(-0.6f, 0.4f, 0.85f), new(0.62f, 0.42f, 0.82f), new(0f, 0.75f, 0.7f),
    ];

    // In units from the picture's centre (11 × 7).
    static readonly Puff[] CrownPuffs =
    [
        new(-4.2f, -1.55f, 1.22f), new(4.2f, -1.5f, 1.22f), new(-2.6f, -1.95f, 1.25f), new(2.6f, -1.95f, 1.25f), new(0f, -2.05f, 1.3f),
        new(-3.6f, 0.0f, 1.5f), new(3.6f, 0.1f, 1.5f), new(-1.6f, -0.5f, 1.6f), new(1.6f, -0.45f, 1.6f),
        new(-2.3f, 1.45f, 1.5f), new(2.3f, 1.5f, 1.45f), new(0f, 0.9f, 1.7f), new(-0.9f, 2.2f, 1.2f), new(1.0f, 2.25f, 1.15f),
    ];

    public static void PaintLeaves(PixelCanvas c, PaintRequest r)
        => LeafCluster.Paint(c, UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f), ClusterPuffs, 5, TreePalette.Leaves);

    public static void PaintBlossomCluster(PixelCanvas c, PaintRequest r)
        => LeafCluster.Paint(c, UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f), ClusterPuffs, 5, TreePalette.Blossom);

    public static void PaintCrown(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        LeafCluster.Paint(c, f, CrownPuffs, 9, TreePalette.Leaves);
        // A few fruits among the leaves.
        foreach (var (x, y) in CrownSpots)
        {
            var berry = new Circle(f.X(x), f.Y(y), f.L(0.2f));
            // A dark disc 0.04 units larger lies beneath the berry and shows as its rim.
            c.Fill(berry.Grow(f.L(0.04f)), ArtColor.Hex(0x7A1020));
            c.Fill(berry, new RadialGradient(f.X(x - 0.07f), f.Y(y + 0.07f), f.L(0.25f), GradientStops.Of(ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xE0283A))));
            c.Fill(new Circle(f.X(x - 0.07f), f.Y(y + 0.08f), f.L(0.05f)), ArtColor.White.WithAlpha(0.8f));
        }
    }

    /// <summary>The blossom crown: big open flowers where the green crown has its fruit, a few petals drifting off.</summary>
    public static void PaintBlossomCrown(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        LeafCluster.Paint(c, f, CrownPuffs, 9, TreePalette.Blossom);
        var line = TreePalette.Blossom.Line;
        // The turn comes from the x position, so the flowers do not all face the same way: x =
        // -2.9 gives -116 degrees, x = 0.4 gives 16.
        foreach (var (x, y) in CrownSpots)
            BlossomFlower.Paint(c, f.P(x, y), f.L(0.42f), x * 40f, TreePalette.PetalWhite, line, MathF.Max(1f, f.L(0.04f)));
        (float X, float Y, float Turn)[] drifting = [(-5.1f, -2.9f, 30), (4.9f, -3.0f, -40), (-4.6f, 2.2f, 70), (5.0f, 1.6f, 10)];
        foreach (var (x, y, turn) in drifting) Petal(c, f, x, y, turn, 0.16f);
    }

    /// <summary>One fallen or drifting petal: a small pink teardrop with a darker rim.</summary>
    static void Petal(PixelCanvas c, UnitFrame f, float x, float y, float turn, float size)
    {
        var cx = f.X(x); var cy = f.Y(y);
        // Size is half the petal's length; its half width is 0.62 of that.
        var petal = new Ellipse(cx, cy, f.L(size), f.L(size * 0.62f)).Rotate(turn, cx, cy);
        c.Fill(petal.Grow(MathF.Max(0.6f, f.L(0.025f))), TreePalette.Blossom.Dark);
        // The gradient is not turned with the petal, so the pale side is at the top whatever the
        // angle.
        c.Fill(petal, LinearGradient.Vertical(cy - f.L(size), cy + f.L(size), TreePalette.PetalWhite, TreePalette.PetalPink));
    }

    /// <summary>
    /// Shared by both crowns: berries on the green one, open flowers on the other. Moving a spot
    /// moves both.
    /// </summary>
    static readonly (float X, float Y)[] CrownSpots = [(-2.9f, 0.4f), (1.9f, 1.2f), (3.4f, -0.8f), (-0.8f, -1.2f), (0.4f, 2.5f)];

    /// <summary>A grassy mound: a wide lit hump of turf with grass blades along its crest and a few flowers.</summary>
    public static void PaintGround(PixelCanvas c, PaintRequest r) => PaintGround(c, r, petals: false);

    /// <summary>The blossom tree's mound: the same turf, its flowers pink and white and fallen petals over it.</summary>
    public static void PaintBlossomGround(PixelCanvas c, PaintRequest r) => PaintGround(c, r, petals: true);

    /// <summary>
    /// Paints the turf, then blades, tufts and flowers, then petals if asked for, and the outline
    /// last so that it runs over them all.
    /// </summary>
    static void PaintGround(PixelCanvas c, PaintRequest r, bool petals)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        // Half the picture's size in units, so the mound follows the canvas: 800 pixels at 100 per
        // unit give a halfW of 4.
        float halfW = c.Width / 2f / f.PixelsPerUnit, halfH = c.Height / 2f / f.PixelsPerUnit;
        var outline = MathF.Max(1f, f.L(0.05f));
        // Leaves 0.45 units free above the mound; the tallest blade rises 0.4 above the crest, so
        // it still fits.
        var topY = halfH - 0.45f;
        // The ellipse is 3.6 units high from its centre, which puts its top exactly at topY. The
        // rectangle fills the foot and reaches past the canvas at the sides and bottom, so those
        // edges lie outside the picture.
        var mound = new Ellipse(f.X(0), f.Y(topY - 3.6f), f.L(halfW * 1.12f), f.L(3.6f)).Union(new RoundedRect(-4, f.Y(-halfH + 0.8f), c.Width + 8, c.Height, 0));
        c.Fill(mound, LinearGradient.Vertical(f.Y(topY), f.Y(-halfH), new GradientStops(
            (0, ArtColor.Hex(0x8EDB5A)), (0.35f, ArtColor.Hex(0x5DBE3A)), (0.75f, ArtColor.Hex(0x3E9A32)), (1, ArtColor.Hex(0x2E7A2A)))));
        c.InnerShadow(mound, 0, f.L(0.12f), f.L(0.16f), ArtColor.Hex(0xD8FF9A, 0.55f));

        // One run of numbers feeds all three loops, so adding, dropping or reordering a draw
        // shifts everything scattered after it.
        var rng = ArtNoise.Scatter(21);
        for (int i = 0; i < 90; i++)
        {
            var x = -halfW + (float)rng.NextDouble() * halfW * 2;
            // Height of the ellipse's upper edge at x, with the same 3.6 and 1.12 as the mound;
            // change them together, here and in the loops below, or the plants leave the turf. At
            // the picture's side the root is about 0.45, so the crest lies some 2 units below
            // topY. Max keeps the root from going negative.
            var crest = topY - 3.6f + 3.6f * MathF.Sqrt(MathF.Max(0, 1 - x * x / (halfW * 1.12f * halfW * 1.12f)));
            var y = crest - (float)rng.NextDouble() * 0.12f;
            var h = 0.18f + (float)rng.NextDouble() * 0.22f;
            var lean = ((float)rng.NextDouble() - 0.5f) * 0.2f;
            // The foot lies 0.05 to 0.17 below the crest at x and the tip at least 0.06 above it,
            // so no blade floats or vanishes into the turf.
            var blade = new Polygon(f.P(x - 0.06f, y - 0.05f), f.P(x + 0.06f, y - 0.05f), f.P(x + lean, y + h));
            c.Fill(blade, ArtColor.Lerp(ArtColor.Hex(0x5DBE3A), ArtColor.Hex(0xA8EC6A), (float)rng.NextDouble()));
        }
        // Tufts and flowers dotted over the turf.
        for (int i = 0; i < 16; i++)
        {
            var x = -halfW * 0.9f + (float)rng.NextDouble() * halfW * 1.8f;
            var crest = topY - 3.6f + 3.6f * MathF.Sqrt(MathF.Max(0, 1 - x * x / (halfW * 1.12f * halfW * 1.12f)));
            var y = crest - 0.4f - (float)rng.NextDouble() * 1.6f;
            // Every third step is a flower, six of the sixteen, and the rest are tufts. Among
            // those six, i is even and odd in turn, so each colour gets three.
            if (i % 3 == 0) Flower(c, f, x, y, petals ? (i % 2 == 0 ? TreePalette.PetalWhite : TreePalette.Blossom.Mid)
                : i % 2 == 0 ? ArtColor.Hex(0xFFFFFF) : ArtColor.Hex(0xFFD84A));
            else Tuft(c, f, x, y);
        }
        // The petals draw their numbers last, so the flag does not change which draws place the
        // blades, tufts and flowers.
        if (petals)
            for (int i = 0; i < 70; i++)
            {
                var x = -halfW * 0.85f + (float)rng.NextDouble() * halfW * 1.7f;
                var crest = topY - 3.6f + 3.6f * MathF.Sqrt(MathF.Max(0, 1 - x * x / (halfW * 1.12f * halfW * 1.12f)));
                Petal(c, f, x, crest - 0.25f - (float)rng.NextDouble() * 1.9f, (float)rng.NextDouble() * 180f, 0.1f + (float)rng.NextDouble() * 0.06f);
            }
        c.Stroke(mound, outline, ArtColor.Hex(0x2A6A24));
    }

    static void Tuft(PixelCanvas c, UnitFrame f, float x, float y)
    {
        // The outer two blades lean away from the middle one and are 0.17 units tall against its
        // 0.22.
        for (int k = -1; k <= 1; k++)
            c.Fill(new Polygon(f.P(x + k * 0.08f - 0.04f, y), f.P(x + k * 0.08f + 0.04f, y), f.P(x + k * 0.14f, y + 0.22f - MathF.Abs(k) * 0.05f)),
                ArtColor.Hex(0x3E9A32));
    }

    static void Flower(PixelCanvas c, UnitFrame f, float x, float y, ArtColor petals)
    {
        for (int k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5;
            c.Fill(new Circle(f.X(x + MathF.Cos(a) * 0.07f), f.Y(y + MathF.Sin(a) * 0.07f), f.L(0.06f)), petals);
        }
        // Covers the small gap left in the middle, where the petals stop 0.01 short of the centre.
        c.Fill(new Circle(f.X(x), f.Y(y), f.L(0.045f)), ArtColor.Hex(0xF2A01E));
    }
}
