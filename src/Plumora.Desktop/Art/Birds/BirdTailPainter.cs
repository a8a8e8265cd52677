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

        if (p.TailKind == TailKind.Lyre) Lyre(c, f, p, outline);
        if (p.TailKind == TailKind.Streamer) Streamers(c, f, p, outline);
        foreach (var fe in feathers.OrderByDescending(x => MathF.Abs(x.Angle)))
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
        TailKind.Lyre => Fan(5, 30, 0.8f, 0.12f),
        TailKind.Peacock => Fan(11, 84, 1.05f, 0.13f),
        TailKind.Flame => [new(-50, 0.88f, 0.13f, true), new(50, 0.88f, 0.13f, true), new(-25, 1.02f, 0.14f, true), new(25, 1.02f, 0.14f, true), new(0, 1.15f, 0.15f, true)],
        TailKind.Streamer => Fan(5, 34, 0.8f, 0.12f),
        _ => [],
    };

    static Feather[] Fan(int count, float spread, float length, float width)
    {
        var list = new Feather[count];
        for (int i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1) * 2 - 1;
            list[i] = new Feather(t * spread, length * (1 - 0.12f * t * t), width);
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

    static void Lyre(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        // Two long sickle feathers that bow outwards, each tipped with a bright eye.
        foreach (var side in new[] { -1f, 1f })
            Sickle(c, f, p, outline, side, 40, 95, 1.25f, 0.12f, wave: 0f);
    }

    static void Streamers(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        // Long rippling ribbons with glowing drops at their ends.
        foreach (var side in new[] { -1f, 1f })
            Sickle(c, f, p, outline, side, 50, 78, 1.2f, 0.075f, wave: 0.05f);
    }

    /// <summary>A tapered feather curving from one angle to another (degrees from straight down, outwards positive).</summary>
    static void Sickle(PixelCanvas c, UnitFrame f, BreedPalette p, float outline, float side, float fromAngle, float toAngle, float length, float width, float wave)
    {
        const int steps = 12;
        var points = new Vector2[steps + 1];
        Vector2 at = new(0, -0.05f);
        points[0] = at;
        for (int i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var a = (fromAngle + (toAngle - fromAngle) * t) * MathF.PI / 180f;
            var dir = new Vector2(side * MathF.Sin(a), -MathF.Cos(a));
            at += dir * (length / steps);
            var ripple = wave * MathF.Sin(t * MathF.PI * 3f);
            points[i] = at + new Vector2(-dir.Y, dir.X) * ripple;
        }
        Shape? feather = null;
        for (int i = 1; i <= steps; i++)
        {
            float t0 = (i - 1) / (float)steps, t1 = i / (float)steps;
            var piece = new Segment(f.P(points[i - 1].X, points[i - 1].Y), f.P(points[i].X, points[i].Y),
                f.L(width * (1 - 0.6f * t0)), f.L(width * (1 - 0.6f * t1)));
            feather = feather == null ? piece : feather.Union(piece);
        }
        var end = f.P(points[^1].X, points[^1].Y);
        c.Fill(feather!.Grow(outline), p.Tail.Darker(0.55f));
        c.Fill(feather!, new LinearGradient(f.X(0), f.Y(0), end.X, end.Y, GradientStops.Of(p.Tail, p.TailTip)));
        var drop = new Ellipse(end.X, end.Y, f.L(0.08f), f.L(0.11f)).Rotate(-side * toAngle, end.X, end.Y);
        if (p.GlowAmount > 0) c.FillSoft(drop.Grow(f.L(0.03f)), p.Glow.WithAlpha(0.8f * p.GlowAmount), f.L(0.12f));
        c.Fill(drop.Grow(outline * 0.8f), p.Accent.Darker(0.45f));
        c.Fill(drop, new RadialGradient(end.X - f.L(0.02f), end.Y - f.L(0.03f), f.L(0.11f), GradientStops.Of(ArtColor.White, p.Accent)));
    }
}
