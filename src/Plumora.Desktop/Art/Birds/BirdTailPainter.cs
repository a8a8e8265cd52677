using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// The tail: feathers hanging down from its root (the picture's pivot) behind the body, fanned
/// out by kind. Outer feathers are painted first so the middle one lies on top.
/// </summary>
public static class BirdTailPainter
{
    /// <summary>One feather: its angle from straight down (positive to the right), length and half-width in units.</summary>
    readonly record struct Feather(float Angle, float Length, float Width, bool Pointed = false);

    public static void Paint(PixelCanvas c, PaintRequest r, BreedPalette p)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, BirdSprites.TailPivot.X, BirdSprites.TailPivot.Y);
        var outline = MathF.Max(1f, f.L(0.04f));
        var feathers = Layout(p.TailKind);

        if (p.GlowAmount > 0)
            foreach (var fe in feathers)
                c.FillSoft(FeatherShape(f, fe), p.Glow.WithAlpha(0.45f * p.GlowAmount), f.L(0.16f));

        // Long feathers lie behind, and of the rest the outer ones behind the middle.
        foreach (var fe in feathers.OrderByDescending(x => x.Length > 1.05f).ThenByDescending(x => MathF.Abs(x.Angle)))
            PaintFeather(c, f, p, fe, outline);
    }

    // Tails splay out below the body rather than hanging straight, so they never read as legs.
    static Feather[] Layout(TailKind kind) => kind switch
    {
        TailKind.Short => [new(-30, 0.64f, 0.12f), new(30, 0.64f, 0.12f), new(0, 0.7f, 0.13f)],
        TailKind.Round => Fan(5, 48, 0.76f, 0.13f),
        TailKind.Fan => Fan(7, 70, 0.9f, 0.14f),
        TailKind.Forked => [new(-42, 1.0f, 0.12f, true), new(42, 1.0f, 0.12f, true), new(-16, 0.7f, 0.12f), new(16, 0.7f, 0.12f), new(0, 0.6f, 0.13f)],
        TailKind.Long => [new(-40, 1.15f, 0.11f), new(40, 1.15f, 0.11f), new(-16, 1.0f, 0.11f), new(16, 1.0f, 0.11f), new(0, 0.8f, 0.13f)],
        // Two layers: long pointed outer feathers behind a short fan.
        TailKind.Lyre => [.. Fan(6, 64, 1.12f, 0.1f, pointed: true), .. Fan(5, 34, 0.78f, 0.13f)],
        TailKind.Peacock => Fan(11, 84, 1.05f, 0.13f),
        TailKind.Flame => [new(-50, 0.88f, 0.13f, true), new(50, 0.88f, 0.13f, true), new(-25, 1.02f, 0.14f, true), new(25, 1.02f, 0.14f, true), new(0, 1.15f, 0.15f, true)],
        // A short fan with two long ribbons splaying out behind it.
        TailKind.Streamer => [new(-44, 1.22f, 0.1f), new(44, 1.22f, 0.1f), .. Fan(5, 30, 0.78f, 0.13f)],
        _ => [],
    };

    static Feather[] Fan(int count, float spread, float length, float width, bool pointed = false)
    {
        var list = new Feather[count];
        for (int i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1) * 2 - 1;
            list[i] = new Feather(t * spread, length * (1 - 0.12f * t * t), width, pointed);
        }
        return list;
    }

    static Vector2 Along(UnitFrame f, float angle, float distance)
    {
        var a = angle * MathF.PI / 180f;
        return f.P(MathF.Sin(a) * distance, -MathF.Cos(a) * distance);
    }

    static Shape FeatherShape(UnitFrame f, Feather fe)
    {
        var centre = Along(f, fe.Angle, fe.Length * 0.5f);
        Shape s = new Ellipse(centre.X, centre.Y, f.L(fe.Width), f.L(fe.Length * 0.5f));
        if (fe.Pointed)
        {
            // Narrow the tip into a point.
            var tipY = centre.Y + f.L(fe.Length * 0.5f);
            s = s.Intersect(new Polygon(new Vector2(centre.X - f.L(fe.Width * 1.2f), centre.Y - f.L(fe.Length)),
                new Vector2(centre.X + f.L(fe.Width * 1.2f), centre.Y - f.L(fe.Length)),
                new Vector2(centre.X + f.L(fe.Width * 1.1f), centre.Y + f.L(fe.Length * 0.15f)), new Vector2(centre.X, tipY + f.L(0.02f)),
                new Vector2(centre.X - f.L(fe.Width * 1.1f), centre.Y + f.L(fe.Length * 0.15f))).Grow(f.L(0.02f)));
        }
        return s.Rotate(-fe.Angle, centre.X, centre.Y);
    }

    static void PaintFeather(PixelCanvas c, UnitFrame f, BreedPalette p, Feather fe, float outline)
    {
        var shape = FeatherShape(f, fe);
        var root = f.P(0, 0);
        var tip = Along(f, fe.Angle, fe.Length);
        var line = p.Tail.Darker(0.55f);
        c.Fill(shape, new LinearGradient(root.X, root.Y, tip.X, tip.Y,
            new GradientStops((0, p.Tail.Darker(0.15f)), (0.45f, p.Tail), (1, p.TailTip))));
        if (p.Sheen is { } sheen)
            c.Fill(shape, new LinearGradient(root.X, root.Y, tip.X, tip.Y, new GradientStops(
                (0.2f, sheen.WithAlpha(0)), (0.6f, sheen.WithAlpha(0.55f)), (1, sheen.WithAlpha(0.1f)))));
        // The quill down the middle and a light edge on the lit side.
        c.Fill(new Segment(Along(f, fe.Angle, fe.Length * 0.1f), Along(f, fe.Angle, fe.Length * 0.85f), f.L(0.014f), f.L(0.006f)), line.WithAlpha(0.5f));
        c.InnerShadow(shape, f.L(0.03f), f.L(0.02f), f.L(0.05f), ArtColor.White.WithAlpha(0.3f));
        if (p.TailKind == TailKind.Peacock) Eyespot(c, f, p, fe);
        if (p.TailKind == TailKind.Streamer && fe.Length > 1.05f) Glint(c, f, p, fe);
        c.Stroke(shape, outline, line);
    }

    static void Eyespot(PixelCanvas c, UnitFrame f, BreedPalette p, Feather fe)
    {
        var at = Along(f, fe.Angle, fe.Length * 0.78f);
        var r = f.L(fe.Width * 0.75f);
        c.FillSoft(new Circle(at.X, at.Y, r * 1.2f), p.Glow.WithAlpha(0.5f * MathF.Max(0.4f, p.GlowAmount)), r * 0.6f);
        c.Fill(new Ellipse(at.X, at.Y, r, r * 1.15f), p.Accent);
        c.Fill(new Ellipse(at.X, at.Y + r * 0.1f, r * 0.6f, r * 0.7f), p.TailTip.Darker(0.4f));
        c.Fill(new Circle(at.X, at.Y + r * 0.15f, r * 0.3f), p.Glow);
    }

    /// <summary>A glowing drop at the tip of a ribbon feather.</summary>
    static void Glint(PixelCanvas c, UnitFrame f, BreedPalette p, Feather fe)
    {
        var at = Along(f, fe.Angle, fe.Length * 0.86f);
        var r = f.L(fe.Width * 0.9f);
        c.FillSoft(new Circle(at.X, at.Y, r * 1.3f), p.Glow.WithAlpha(0.8f), r);
        c.Fill(new Circle(at.X, at.Y, r * 0.75f), new RadialGradient(at.X - r * 0.2f, at.Y - r * 0.25f, r, GradientStops.Of(ArtColor.White, p.Accent)));
    }
}
