/*
 * Composes a shop stall in the icon's unit frame, where y grows upwards, and converts to pixels
 * through the frame. Paint first builds the shapes and joins the outer ones into a silhouette for
 * the shadow and outline. It then fills from back to front: wall, window, chick, counter, awning,
 * rod. Stripe supplies the awning pieces and Chick fills the window, relying on the counter and
 * awning being painted afterwards.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The bird shop: a little stall under a red-and-cream scalloped awning, a chick peeping over its counter.</summary>
public static class ShopIconPainter
{
    static readonly ArtColor Line = ArtColor.Hex(0x5A2A10);
    /// <summary>
    /// An odd count makes both outer stripes red, since even indexes are red. The awning's width is
    /// divided by this number, so changing it also changes the scallops' size.
    /// </summary>
    const int Stripes = 5;
    const float AwningTop = 0.36f, AwningBottom = 0.12f, TopHalfWidth = 0.33f, BottomHalfWidth = 0.45f;

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        var booth = new RoundedRect(f.X(-0.37f), f.Y(0.16f), f.L(0.74f), f.L(0.58f), f.L(0.05f));
        var window = new RoundedRect(f.X(-0.27f), f.Y(0.1f), f.L(0.54f), f.L(0.28f), f.L(0.03f));
        var counter = new RoundedRect(f.X(-0.42f), f.Y(-0.16f), f.L(0.84f), f.L(0.11f), f.L(0.04f));
        var rod = RoundedRect.Capsule(f.X(-0.37f), f.Y(AwningTop + 0.05f), f.L(0.74f), f.L(0.08f));
        // Kept as a list because the same shapes are used twice: joined into the awning, then
        // filled one by one in their own colours.
        var stripes = Enumerable.Range(0, Stripes).Select(i => Stripe(f, i)).ToList();
        Shape awning = stripes[0];
        foreach (var s in stripes.Skip(1)) awning = awning.Union(s);
        var all = booth.Union(counter).Union(awning).Union(rod);

        IconInk.DropShadow(c, all, r.Short);
        // Growing the joined silhouette gives one outline round the whole stall, with no dark
        // lines where its parts overlap.
        c.Fill(all.Grow(line), Line);
        c.Fill(booth, LinearGradient.Vertical(f.Y(0.16f), f.Y(-0.42f), ArtColor.Hex(0xFFEFC0), ArtColor.Hex(0xF2C070)));
        c.Fill(window.Grow(line * 0.6f), Line.WithAlpha(0.8f));
        // Bounds are already in pixels, so MinY is the upper edge here, unlike the frame's units,
        // where the larger y is higher.
        c.Fill(window, LinearGradient.Vertical(window.Bounds.MinY, window.Bounds.MaxY, ArtColor.Hex(0x8C5A34), ArtColor.Hex(0xB87C48)));
        // Must come before the counter, which reaches up to -0.16 while the window ends at -0.18,
        // and so hides the chick's cut lower edge.
        Chick(c, f, window);
        c.Fill(counter, LinearGradient.Vertical(counter.Bounds.MinY, counter.Bounds.MaxY, ArtColor.Hex(0xE8A45A), ArtColor.Hex(0xB0662A)));
        c.Fill(new RoundedRect(f.X(-0.39f), f.Y(-0.165f), f.L(0.78f), f.L(0.03f), f.L(0.015f)), ArtColor.Hex(0xFFD9A0, 0.9f));
        c.Stroke(counter, line * 0.6f, Line.WithAlpha(0.8f));
        // A plank seam on the wall below the counter.
        c.Fill(new RoundedRect(f.X(-0.3f), f.Y(-0.33f), f.L(0.6f), line * 0.6f, 0), ArtColor.Hex(0xC89048, 0.8f));

        for (int i = 0; i < Stripes; i++)
        {
            var red = i % 2 == 0;
            // The 0.09 is the scallop radius for five stripes, 0.9 / 5 / 2, so the gradient ends
            // at the scallops' lowest point, 0.03.
            c.Fill(stripes[i], LinearGradient.Vertical(f.Y(AwningTop), f.Y(AwningBottom - 0.09f),
                red ? ArtColor.Hex(0xFF6A5A) : ArtColor.Hex(0xFFFCF2), red ? ArtColor.Hex(0xD8252E) : ArtColor.Hex(0xF2DFC0)));
        }
        // The scallops turn under: shade along their lower edge.
        c.InnerShadow(awning, 0, -f.L(0.03f), f.L(0.05f), ArtColor.Hex(0x7A1010, 0.35f));
        c.Stroke(awning, line * 0.6f, Line.WithAlpha(0.7f));
        c.Fill(rod, LinearGradient.Vertical(rod.Bounds.MinY, rod.Bounds.MaxY, ArtColor.Hex(0xFF8A6A), ArtColor.Hex(0xB81E28)));
        c.Fill(RoundedRect.Capsule(f.X(-0.32f), f.Y(AwningTop + 0.035f), f.L(0.4f), f.L(0.025f)), ArtColor.White.WithAlpha(0.55f));
    }

    /// <summary>One awning stripe: narrow at the rod, wide at the front, ending in a scallop.</summary>
    static Shape Stripe(UnitFrame f, int i)
    {
        float top = TopHalfWidth * 2 / Stripes, bottom = BottomHalfWidth * 2 / Stripes;
        // Left corners at the rod and at the front. Stripe 0 runs from -0.33 to -0.198 above and
        // from -0.45 to -0.27 below; neighbours share their corners, so no gap opens.
        float tl = -TopHalfWidth + i * top, bl = -BottomHalfWidth + i * bottom;
        var band = new Polygon(f.P(tl, AwningTop), f.P(tl + top, AwningTop), f.P(bl + bottom, AwningBottom), f.P(bl, AwningBottom));
        // The circle is as wide as the stripe's lower edge and centred on it, so its lower half
        // forms the scallop.
        return band.Union(new Circle(f.X(bl + bottom / 2), f.Y(AwningBottom), f.L(bottom / 2)));
    }

    /// <summary>A round yellow chick looking out of the window, cut off by the counter.</summary>
    static void Chick(PixelCanvas c, UnitFrame f, Shape window)
    {
        float x = 0.0f, y = -0.07f, rr = 0.13f;
        var body = new Circle(f.X(x), f.Y(y), f.L(rr));
        var tuft = new Ellipse(f.X(x - 0.01f), f.Y(y + rr + 0.02f), f.L(0.025f), f.L(0.05f)).Rotate(-20, f.X(x), f.Y(y + rr));
        var chick = body.Union(tuft).Intersect(window);
        // Growing after the clip lets this outline pass the window's edge by 0.012; at the bottom
        // it reaches -0.192, still behind the counter.
        c.Fill(chick.Grow(f.L(0.012f)), ArtColor.Hex(0x8A5000));
        c.Fill(chick, new RadialGradient(f.X(x - 0.05f), f.Y(y + 0.06f), f.L(rr * 1.4f), GradientStops.Of(ArtColor.Hex(0xFFF07A), ArtColor.Hex(0xF5B010))));
        foreach (var ex in new[] { -0.055f, 0.055f })
        {
            c.Fill(new Circle(f.X(x + ex), f.Y(y + 0.045f), f.L(0.026f)), ArtColor.Hex(0x2A1808));
            // The glint shifts the same way in both eyes, up and to the left, to agree with a
            // single light; mirroring it by eye would break that.
            c.Fill(new Circle(f.X(x + ex - 0.008f), f.Y(y + 0.055f), f.L(0.01f)), ArtColor.White);
        }
        var beak = new Polygon(f.P(x - 0.035f, y + 0.02f), f.P(x + 0.035f, y + 0.02f), f.P(x, y - 0.025f)).Grow(f.L(0.01f));
        c.Fill(beak.Grow(f.L(0.008f)), ArtColor.Hex(0xA84A00));
        c.Fill(beak, ArtColor.Hex(0xFF9A2A));
        // The cheeks are not clipped to the body; they fit because 0.095 + 0.028 stays below the
        // body's radius of 0.13.
        foreach (var bx in new[] { -0.095f, 0.095f })
            c.FillSoft(new Ellipse(f.X(x + bx), f.Y(y + 0.005f), f.L(0.028f), f.L(0.017f)), ArtColor.Hex(0xFF6A80, 0.65f), f.L(0.015f));
    }
}
