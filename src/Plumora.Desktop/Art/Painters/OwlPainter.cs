using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The bonus owl, seen from the front in flight: a round brown body and head with ear tufts, a
/// pale heart-shaped face with two big amber eyes, wings spread wide and a gold coin held in its
/// claws. Nothing like the tree's birds: those are seen from the side with one eye and a tail.
/// </summary>
public static class OwlPainter
{
    static readonly ArtColor Line = ArtColor.Hex(0x3E2616);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);

        var wings = Wing(f, -1).Union(Wing(f, 1));
        var head = new Circle(f.X(0), f.Y(0.13f), f.L(0.21f));
        var body = new Ellipse(f.X(0), f.Y(-0.1f), f.L(0.2f), f.L(0.25f)).SmoothUnion(head, f.L(0.08f));
        var tufts = Tuft(f, -1).Union(Tuft(f, 1));
        var coin = new Circle(f.X(0), f.Y(-0.36f), f.L(0.11f));
        var owl = body.Union(tufts);

        IconInk.DropShadow(c, owl.Union(wings).Union(coin), r.Short);
        IconInk.Body(c, wings, IconInk.Lit(wings.Bounds, 0xB98258, 0x8A5A3C, 0x5E3A22), Line, line);
        foreach (var side in new[] { -1f, 1f }) Feathers(c, f, side, line);
        c.Fill(owl.Grow(line), Line);
        c.Fill(tufts, IconInk.Lit(tufts.Bounds, 0xA8744C, 0x8A5A3C, 0x6B4228));
        c.Fill(body, IconInk.Lit(body.Bounds, 0xC99466, 0xA46E46, 0x7A4D2E));
        IconInk.Relief(c, body, f.L(0.03f), light: 0.35f, shade: 0.2f);

        Belly(c, f, line);
        Face(c, f, line);
        Coin(c, f, coin, line);
    }

    /// <summary>A wing raised and spread out to one side (side −1 left, 1 right).</summary>
    static Shape Wing(UnitFrame f, float side)
    {
        float cx = side * 0.33f, cy = 0.02f;
        var blade = new Ellipse(f.X(cx), f.Y(cy), f.L(0.22f), f.L(0.11f)).Rotate(side * -28f, f.X(cx), f.Y(cy));
        var root = new Ellipse(f.X(side * 0.17f), f.Y(-0.06f), f.L(0.1f), f.L(0.14f));
        return blade.SmoothUnion(root, f.L(0.05f));
    }

    /// <summary>Three pale flight-feather bands along the wing, so it reads as feathers, not a paddle.</summary>
    static void Feathers(PixelCanvas c, UnitFrame f, float side, float line)
    {
        for (int k = 0; k < 3; k++)
        {
            float x = side * (0.27f + k * 0.08f), y = 0.0f + k * 0.045f;
            var band = new Ellipse(f.X(x), f.Y(y), f.L(0.05f), f.L(0.022f)).Rotate(side * -28f, f.X(x), f.Y(y));
            c.Fill(band, ArtColor.Hex(0xE9C79E, 0.85f));
        }
        var edge = new Ellipse(f.X(side * 0.4f), f.Y(0.1f), f.L(0.07f), f.L(0.02f)).Rotate(side * -28f, f.X(side * 0.4f), f.Y(0.1f));
        c.Fill(edge, ArtColor.Hex(0x5E3A22, 0.6f));
    }

    static Shape Tuft(UnitFrame f, float side) =>
        new Polygon(f.P(side * 0.07f, 0.3f), f.P(side * 0.2f, 0.43f), f.P(side * 0.19f, 0.24f)).Grow(f.L(0.015f));

    /// <summary>A cream belly with rows of small feather marks.</summary>
    static void Belly(PixelCanvas c, UnitFrame f, float line)
    {
        var belly = new Ellipse(f.X(0), f.Y(-0.14f), f.L(0.135f), f.L(0.17f));
        c.Fill(belly, IconInk.Lit(belly.Bounds, 0xFFF6E2, 0xF6E6C8, 0xE2C89E));
        for (int row = 0; row < 3; row++)
            for (int k = -1; k <= 1; k++)
            {
                if (row == 2 && k != 0) continue;
                float x = k * 0.065f + (row % 2) * 0.032f * (k == 1 ? -1 : 1), y = -0.07f - row * 0.065f;
                var mark = new Circle(f.X(x), f.Y(y), f.L(0.022f)).Ring(line * 0.5f).Intersect(HalfPlane.Below(f.Y(y)));
                c.Fill(mark, ArtColor.Hex(0xC9A474));
            }
    }

    /// <summary>The heart-shaped face, two big round eyes looking at the player and a small hooked beak.</summary>
    static void Face(PixelCanvas c, UnitFrame f, float line)
    {
        var disc = new Circle(f.X(-0.085f), f.Y(0.14f), f.L(0.115f)).SmoothUnion(new Circle(f.X(0.085f), f.Y(0.14f), f.L(0.115f)), f.L(0.04f));
        c.Fill(disc.Grow(line * 0.6f), ArtColor.Hex(0x8A5A3C));
        c.Fill(disc, IconInk.Lit(disc.Bounds, 0xFFF1D8, 0xF3D9B1, 0xDDBB8C));
        foreach (var side in new[] { -1f, 1f })
        {
            float x = side * 0.085f, y = 0.15f;
            c.Fill(new Circle(f.X(x), f.Y(y), f.L(0.078f)).Grow(line * 0.7f), Line);
            c.Fill(new Circle(f.X(x), f.Y(y), f.L(0.078f)), ArtColor.White);
            var iris = new Circle(f.X(x + side * 0.008f), f.Y(y - 0.005f), f.L(0.058f));
            c.Fill(iris, IconInk.Lit(iris.Bounds, 0xFFD66A, 0xF5A623, 0xC77810));
            c.Fill(new Circle(f.X(x + side * 0.01f), f.Y(y - 0.008f), f.L(0.034f)), ArtColor.Hex(0x24140A));
            c.Fill(new Circle(f.X(x - 0.018f), f.Y(y + 0.022f), f.L(0.016f)), ArtColor.White.WithAlpha(0.95f));
            // A soft brow above each eye: friendly, not stern.
            var brow = new Circle(f.X(x), f.Y(y + 0.005f), f.L(0.098f)).Ring(line * 0.7f)
                .Intersect(HalfPlane.Above(f.Y(y + 0.07f)));
            c.Fill(brow, ArtColor.Hex(0x8A5A3C, 0.8f));
        }
        var beak = new Polygon(f.P(-0.032f, 0.085f), f.P(0.032f, 0.085f), f.P(0, 0.02f)).Grow(f.L(0.008f));
        c.Fill(beak.Grow(line * 0.6f), Line);
        c.Fill(beak, IconInk.Lit(beak.Bounds, 0xFFC15A, 0xF08A24, 0xB85A10));
        foreach (var side in new[] { -1f, 1f })
            c.FillSoft(new Ellipse(f.X(side * 0.15f), f.Y(0.07f), f.L(0.03f), f.L(0.018f)), ArtColor.Hex(0xFF8C8C, 0.45f), f.L(0.012f));
    }

    /// <summary>The gold coin it brings, gripped by two orange feet.</summary>
    static void Coin(PixelCanvas c, UnitFrame f, Shape coin, float line)
    {
        IconInk.Body(c, coin, IconInk.Lit(coin.Bounds, 0xFFF3A0, 0xFFCF33, 0xE0960C), ArtColor.Hex(0x8A5200), line);
        c.Fill(new Circle(f.X(0), f.Y(-0.36f), f.L(0.075f)).Ring(line * 0.8f), ArtColor.Hex(0xE8A010, 0.9f));
        c.Fill(new Circle(f.X(-0.035f), f.Y(-0.33f), f.L(0.018f)), ArtColor.White.WithAlpha(0.85f));
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = new Ellipse(f.X(side * 0.06f), f.Y(-0.265f), f.L(0.04f), f.L(0.026f));
            IconInk.Body(c, foot, IconInk.Lit(foot.Bounds, 0xFFB347, 0xF08A24, 0xC06010), Line, line * 0.7f);
        }
        IconInk.Twinkle(c, f.X(0.13f), f.Y(-0.3f), f.L(0.05f), line * 0.6f);
    }
}
