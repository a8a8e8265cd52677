using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// A wing hanging from its shoulder at the picture's pivot. Drawn for the left side and mirrored
/// for the right, with the light kept in the top-left on both.
/// </summary>
public static class BirdWingPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r, BreedPalette p, bool right)
    {
        var pivot = right ? BirdSprites.RightWingPivot : BirdSprites.LeftWingPivot;
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, pivot.X, pivot.Y, mirrored: right);
        var outline = MathF.Max(1f, f.L(0.04f));
        var line = p.Wing.Darker(0.55f);

        // The wing leans out from the body: its lower tip swings away from the shoulder.
        var lean = f.Angle(24);
        // A plump teardrop: narrow at the shoulder, round and full below.
        float cx = f.X(-0.27f), cy = f.Y(-0.44f);
        Shape wing = new Circle(f.X(-0.09f), f.Y(-0.1f), f.L(0.14f))
            .SmoothUnion(new Ellipse(cx, cy, f.L(0.25f), f.L(0.31f)).Rotate(lean, cx, cy), f.L(0.14f));

        var feathers = Feathers(f, p.WingKind);
        foreach (var feather in feathers)
        {
            c.Fill(feather.Grow(outline), line);
        }
        // Flight feathers: from the wing colour at the root to the tip colour.
        var tipPaint = new LinearGradient(f.X(-0.15f), f.Y(-0.4f), f.X(-0.5f), f.Y(-0.92f), GradientStops.Of(p.Wing, p.WingTip));
        foreach (var feather in feathers)
        {
            c.Fill(feather, tipPaint);
            if (p.Sheen is { } sheen) c.Fill(feather, Sheen(f, sheen, 0.55f));
            if (p.WingKind == WingKind.Fancy && p.GlowAmount > 0) c.InnerShadow(feather, 0, -f.L(0.05f), f.L(0.08f), p.Glow.WithAlpha(0.6f * p.GlowAmount));
        }

        c.FillSoft(wing.Offset(f.Dx(0.03f), f.L(0.04f)), line.WithAlpha(0.3f), f.L(0.05f));
        c.Fill(wing, new LinearGradient(f.X(0.05f), f.Y(0.05f), f.X(-0.4f), f.Y(-0.8f),
            new GradientStops((0, p.Wing.Lighter(0.3f)), (0.55f, p.Wing), (1, p.WingTip))));
        if (p.Sheen is { } s) c.Fill(wing, Sheen(f, s, 0.45f));

        // Feather rows: a lighter band of coverts and two quill lines.
        if (p.WingKind != WingKind.Round)
        {
            // Small covert feathers: a row of light scallops across the top of the wing.
            for (int i = 0; i < 3; i++)
            {
                var at = f.P(-0.1f - i * 0.1f, -0.2f - i * 0.06f);
                var scallop = new Circle(at.X, at.Y, f.L(0.085f)).Ring(f.L(0.02f)).Intersect(HalfPlane.Below(at.Y)).Intersect(wing.Grow(-outline));
                c.Fill(scallop, p.Wing.Lighter(0.35f).WithAlpha(0.75f));
            }
        }
        for (int i = 0; i < 2; i++)
        {
            var x = -0.2f - i * 0.13f;
            var quill = Polyline.Curve(f.L(0.014f), f.P(x + 0.1f, -0.38f), f.P(x, -0.52f), f.P(x - 0.07f, -0.66f), 6).Intersect(wing.Grow(-outline));
            c.Fill(quill, line.WithAlpha(0.45f));
        }
        c.InnerShadow(wing, f.Dx(-0.05f), -f.L(0.08f), f.L(0.12f), p.Wing.Darker(0.4f).WithAlpha(0.45f));
        c.Stroke(wing, outline, line);
        c.FillSoft(new Ellipse(f.X(-0.16f), f.Y(-0.2f), f.L(0.07f), f.L(0.13f)).Rotate(lean, f.X(-0.16f), f.Y(-0.2f)),
            ArtColor.White.WithAlpha(0.4f), f.L(0.05f));
    }

    /// <summary>The flight feathers peeking out below the wing, by wing kind.</summary>
    static List<Shape> Feathers(UnitFrame f, WingKind kind)
    {
        var list = new List<Shape>();
        (float X, float Y, float Rx, float Ry, float Lean)[] specs = kind switch
        {
            WingKind.Feathered => [(-0.24f, -0.7f, 0.1f, 0.13f, 14), (-0.39f, -0.66f, 0.1f, 0.13f, 30), (-0.51f, -0.54f, 0.09f, 0.12f, 46)],
            WingKind.Pointed => [(-0.26f, -0.72f, 0.075f, 0.19f, 16), (-0.4f, -0.68f, 0.075f, 0.19f, 30), (-0.52f, -0.56f, 0.07f, 0.17f, 46)],
            WingKind.Fancy => [(-0.22f, -0.74f, 0.075f, 0.2f, 8), (-0.36f, -0.74f, 0.08f, 0.21f, 22), (-0.5f, -0.66f, 0.075f, 0.2f, 36), (-0.6f, -0.52f, 0.065f, 0.17f, 52)],
            _ => [],
        };
        foreach (var (x, y, rx, ry, lean) in specs)
        {
            float cx = f.X(x), cy = f.Y(y);
            list.Add(new Ellipse(cx, cy, f.L(rx), f.L(ry)).Rotate(f.Angle(lean), cx, cy));
        }
        return list;
    }

    /// <summary>A shimmer: the sheen hue rising across the feathers in a diagonal band.</summary>
    public static Paint Sheen(UnitFrame f, ArtColor sheen, float strength)
        => new LinearGradient(f.X(0.1f), f.Y(0.1f), f.X(-0.5f), f.Y(-0.8f), new GradientStops(
            (0, sheen.WithAlpha(0)), (0.45f, sheen.WithAlpha(strength)), (0.75f, sheen.WithAlpha(strength * 0.4f)), (1, sheen.WithAlpha(0))));
}
