using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Birds.BirdGeometry;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// Both eyes in one picture: big glossy cartoon eyes with a coloured iris, a dark pupil and two
/// catch-lights from the top-left. The grand breeds get a glint of their glow in the iris.
/// </summary>
public static class BirdEyePainter
{
    public static void Paint(PixelCanvas c, PaintRequest r, BreedPalette p)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        var outline = MathF.Max(1f, f.L(0.03f));
        var ink = p.Iris.Darker(0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * EyeSpread;
            var white = new Ellipse(f.X(x), f.Y(0), f.L(EyeRx), f.L(EyeRy));
            c.FillSoft(white.Offset(f.L(0.01f), f.L(0.035f)), p.Outline.WithAlpha(0.35f), f.L(0.04f));
            c.Fill(white, LinearGradient.Vertical(f.Y(EyeRy), f.Y(-EyeRy), ArtColor.White, ArtColor.Hex(0xDCE4EE)));

            // The iris looks a little inwards and down, towards whoever taps the bird.
            float ix = x - side * 0.025f, iy = -0.03f;
            var iris = new Ellipse(f.X(ix), f.Y(iy), f.L(EyeRx * 0.72f), f.L(EyeRy * 0.72f)).Intersect(white);
            c.Fill(iris, LinearGradient.Vertical(f.Y(iy + EyeRy * 0.72f), f.Y(iy - EyeRy * 0.72f), p.Iris.Darker(0.25f), p.Iris.Lighter(0.45f)));
            c.Fill(new Ellipse(f.X(ix), f.Y(iy - 0.005f), f.L(EyeRx * 0.42f), f.L(EyeRy * 0.42f)), ink.Darker(0.5f));
            if (p.GlowAmount >= 0.5f)
                c.Stroke(iris, f.L(0.02f), p.Glow.WithAlpha(0.55f));
            c.InnerShadow(white, 0, -f.L(0.05f), f.L(0.08f), ArtColor.Hex(0x6C7A90, 0.45f));
            c.Stroke(white, outline, ink);

            c.Fill(new Circle(f.X(ix - 0.06f), f.Y(iy + 0.075f), f.L(0.06f)), ArtColor.White);
            c.Fill(new Circle(f.X(ix + 0.05f), f.Y(iy - 0.065f), f.L(0.024f)), ArtColor.White.WithAlpha(0.9f));
            if (p.GlowAmount >= 0.5f) BirdPatternPainter.Twinkle(c, f, ix + 0.06f, iy + 0.06f, 0.04f, ArtColor.White);

            if (p.Lashes)
                for (int i = 0; i < 3; i++)
                {
                    var a = f.P(x + side * (0.08f + i * 0.05f), EyeRy * (0.92f - i * 0.22f));
                    var b = f.P(x + side * (0.14f + i * 0.075f), EyeRy * (0.92f - i * 0.22f) + 0.09f - i * 0.02f);
                    c.Fill(new Segment(a, b, f.L(0.02f), f.L(0.008f)), ink);
                }
        }
    }
}
