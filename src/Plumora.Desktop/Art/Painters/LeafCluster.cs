using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// Foliage as round puffs: a darker mass behind, every puff lit from the top-left, marks across
/// each (leaves, or flowers for blossom) and a soft shade where puffs overlap.
/// </summary>
public static class LeafCluster
{
    /// <summary>One puff: centre and radius in units of the frame.</summary>
    public readonly record struct Puff(float X, float Y, float R);

    public static void Paint(PixelCanvas c, UnitFrame f, IReadOnlyList<Puff> puffs, int seed, FoliageColors colors)
    {
        var outline = MathF.Max(1f, f.L(0.05f));
        Shape all = new Circle(f.X(puffs[0].X), f.Y(puffs[0].Y), f.L(puffs[0].R));
        for (int i = 1; i < puffs.Count; i++) all = all.Union(new Circle(f.X(puffs[i].X), f.Y(puffs[i].Y), f.L(puffs[i].R)));

        c.FillSoft(all.Offset(f.L(0.05f), f.L(0.14f)), colors.Line.WithAlpha(0.35f), f.L(0.18f));
        c.Fill(all.Grow(outline), colors.Line);
        c.Fill(all, colors.Dark);
        // The upper puffs lie behind, the lower ones nearer: paint from the top down.
        foreach (var p in puffs.OrderByDescending(p => p.Y))
        {
            var puff = new Circle(f.X(p.X), f.Y(p.Y), f.L(p.R));
            c.FillSoft(puff.Offset(0, f.L(0.06f)), colors.Line.WithAlpha(0.35f), f.L(0.12f));
            c.Fill(puff, new RadialGradient(f.X(p.X - p.R * 0.35f), f.Y(p.Y + p.R * 0.4f), f.L(p.R * 1.45f),
                new GradientStops((0, colors.Light), (0.5f, colors.Mid), (1, colors.Dark))));
            int markSeed = seed + (int)(p.X * 10 + p.Y * 100);
            if (colors.Flowers) Flowers(c, f, p, markSeed, colors);
            else Sprigs(c, f, p, markSeed, colors);
            c.Stroke(puff, f.L(0.035f), colors.Dark.Darker(0.25f).WithAlpha(0.7f));
        }
        c.Stroke(all, outline, colors.Line);
        // Sunny highlights on the upper left puffs.
        foreach (var p in puffs.Where(p => p.Y >= puffs.Average(q => q.Y)))
            c.FillSoft(new Ellipse(f.X(p.X - p.R * 0.35f), f.Y(p.Y + p.R * 0.45f), f.L(p.R * 0.32f), f.L(p.R * 0.18f)),
                colors.Glint.WithAlpha(0.45f), f.L(p.R * 0.12f));
    }

    /// <summary>Little leaf marks across a puff so it reads as leaves, not a green ball.</summary>
    static void Sprigs(PixelCanvas c, UnitFrame f, Puff p, int seed, FoliageColors colors)
    {
        var rng = ArtNoise.Scatter(seed);
        var clip = new Circle(f.X(p.X), f.Y(p.Y), f.L(p.R * 0.92f));
        var count = (int)(6 + p.R * 6);
        for (int i = 0; i < count; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var d = MathF.Sqrt((float)rng.NextDouble()) * p.R * 0.8f;
            float x = p.X + MathF.Cos(a) * d, y = p.Y + MathF.Sin(a) * d;
            var cx = f.X(x); var cy = f.Y(y);
            var s = f.L(p.R * 0.16f);
            var mark = new Ellipse(cx, cy, s * 0.45f, s).Rotate((float)rng.NextDouble() * 180f, cx, cy).Intersect(clip);
            var light = y > p.Y ? colors.Light.WithAlpha(0.5f) : colors.Dark.Darker(0.15f).WithAlpha(0.45f);
            c.Fill(mark, light);
        }
    }

    /// <summary>Blossoms across a puff: white ones on its sunny side, pinker towards its shade.</summary>
    static void Flowers(PixelCanvas c, UnitFrame f, Puff p, int seed, FoliageColors colors)
    {
        var rng = ArtNoise.Scatter(seed);
        var count = (int)(4 + p.R * 5);
        for (int i = 0; i < count; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var d = MathF.Sqrt((float)rng.NextDouble()) * p.R * 0.72f;
            float x = p.X + MathF.Cos(a) * d, y = p.Y + MathF.Sin(a) * d;
            var sunny = Math.Clamp(0.5f + (y - p.Y) / p.R * 0.6f - (x - p.X) / p.R * 0.3f, 0f, 1f);
            var petals = ArtColor.Lerp(TreePalette.PetalPink, TreePalette.PetalWhite, sunny);
            BlossomFlower.Paint(c, f.P(x, y), f.L(p.R * (0.15f + (float)rng.NextDouble() * 0.06f)), (float)rng.NextDouble() * 72f,
                petals, colors.Dark.Darker(0.1f).WithAlpha(0.8f), MathF.Max(0.6f, f.L(0.02f)));
        }
    }
}
