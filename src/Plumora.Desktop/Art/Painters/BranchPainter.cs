using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A branch growing out of the trunk at the picture's pivot: thick at the root, tapering to its
/// tip with a little side twig and a few leaves (or blossoms). Painted for the left and mirrored for the right.
/// </summary>
public sealed class BranchPainter(BarkColors bark, FoliageColors foliage)
{
    public static readonly BranchPainter Leafy = new(TreePalette.Oak, TreePalette.Leaves);
    public static readonly BranchPainter Blossom = new(TreePalette.Cherry, TreePalette.Blossom);

    public void PaintLeft(PixelCanvas c, PaintRequest r) => Paint(c, r, right: false);
    public void PaintRight(PixelCanvas c, PaintRequest r) => Paint(c, r, right: true);

    void Paint(PixelCanvas c, PaintRequest r, bool right)
    {
        var pivot = right ? GameSprites.BranchRight.pivot : GameSprites.BranchLeft.pivot;
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, pivot.X, pivot.Y, mirrored: right);
        var outline = MathF.Max(1f, f.L(0.045f));
        // In the left-hand frame the branch runs from x = 0 (trunk) to x = -5.2.
        Shape limb = new Segment(f.P(0.3f, -0.08f), f.P(-2.6f, 0.02f), f.L(0.4f), f.L(0.28f))
            .SmoothUnion(new Segment(f.P(-2.6f, 0.02f), f.P(-4.55f, 0.16f), f.L(0.28f), f.L(0.14f)), f.L(0.1f));
        Shape twig = new Segment(f.P(-2.9f, 0.1f), f.P(-3.75f, 0.52f), f.L(0.11f), f.L(0.05f));
        var wood = limb.SmoothUnion(twig, f.L(0.12f));

        Leaf(c, f, -4.0f, 0.56f, 72, 0.26f, outline);
        Leaf(c, f, -3.55f, 0.56f, -55, 0.22f, outline);
        c.FillSoft(wood.Offset(0, f.L(0.08f)), bark.Line.WithAlpha(0.3f), f.L(0.08f));
        c.Fill(wood, LinearGradient.Vertical(f.Y(0.45f), f.Y(-0.45f), new GradientStops((0, bark.Light.Lighter(0.1f)), (0.45f, bark.Mid), (1, bark.Dark))));
        // Bark lines along the length.
        var rng = ArtNoise.Scatter(right ? 44 : 43);
        for (int i = 0; i < 14; i++)
        {
            var x0 = -0.2f - (float)rng.NextDouble() * 4.0f;
            var y0 = -0.18f + (float)rng.NextDouble() * 0.36f * (1 + x0 / 6f) + x0 * -0.03f;
            var len = 0.35f + (float)rng.NextDouble() * 0.6f;
            c.Fill(new Segment(f.P(x0, y0), f.P(x0 - len, y0 + len * 0.03f), f.L(0.022f), f.L(0.012f)).Intersect(wood.Grow(-outline)), bark.Line.WithAlpha(0.5f));
        }
        c.InnerShadow(wood, 0, f.L(0.06f), f.L(0.08f), ArtColor.Hex(0xFFE0B0, 0.35f));
        c.Stroke(wood, outline, bark.Line);
        Leaf(c, f, -4.75f, 0.12f, 80, 0.36f, outline);
        Leaf(c, f, -4.5f, -0.25f, 130, 0.3f, outline);
        Leaf(c, f, -1.7f, -0.42f, 160, 0.26f, outline);
    }

    /// <summary>One pointed leaf, or a blossom on the blossom tree; the angle is its lean from straight up, in the left-hand frame.</summary>
    void Leaf(PixelCanvas c, UnitFrame f, float x, float y, float degrees, float size, float outline)
    {
        if (foliage.Flowers)
        {
            BlossomFlower.Paint(c, f.P(x, y), f.L(size * 0.85f), degrees, degrees > 90 ? TreePalette.PetalPink : TreePalette.PetalWhite,
                foliage.Line, outline * 0.8f);
            return;
        }
        var centre = f.P(x, y);
        var a = f.Angle(-degrees);
        Shape leaf = new Ellipse(centre.X, centre.Y, f.L(size * 0.42f), f.L(size))
            .Intersect(new Ellipse(centre.X + f.L(size * 0.3f), centre.Y, f.L(size * 0.6f), f.L(size * 1.05f)))
            .Intersect(new Ellipse(centre.X - f.L(size * 0.3f), centre.Y, f.L(size * 0.6f), f.L(size * 1.05f)))
            .Rotate(a, centre.X, centre.Y);
        c.Fill(leaf, new LinearGradient(centre.X - f.L(size), centre.Y - f.L(size), centre.X + f.L(size), centre.Y + f.L(size),
            GradientStops.Of(foliage.Light, foliage.Dark)));
        var rad = a * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * f.L(size * 0.8f);
        c.Fill(new Segment(centre - along, centre + along, f.L(0.02f), f.L(0.008f)), foliage.Dark.Darker(0.2f).WithAlpha(0.7f));
        c.Stroke(leaf, outline * 0.8f, foliage.Line);
    }
}
