using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The gift on the tree: a parcel in dotted rose paper under a wider lid, tied with a golden
/// ribbon cross, and the ribbon's bow, a picture of its own that sits on the lid's top edge.
/// Both are drawn in their sprites' units around the picture's centre, y up.
/// </summary>
public static class GiftPainters
{
    /// <summary>The lid's top edge above the parcel's centre, in world units.</summary>
    public const float LidTop = 0.665f;
    // Edges stay an outline's width inside the picture so nothing is cut off.
    const float HalfWidth = 0.69f, LidBottom = 0.34f, Bottom = -0.665f, BodyHalfWidth = 0.6f, RibbonHalfWidth = 0.12f;

    static readonly ArtColor PaperLine = ArtColor.Hex(0x7A1040);
    static readonly ArtColor RibbonLine = ArtColor.Hex(0x8A5200);

    public static void PaintParcel(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        var line = MathF.Max(1f, f.L(0.045f));
        var radius = f.L(0.08f);
        var body = new RoundedRect(f.X(-BodyHalfWidth), f.Y(LidBottom + 0.05f), f.L(BodyHalfWidth * 2), f.L(LidBottom + 0.05f - Bottom), radius);
        var lid = new RoundedRect(f.X(-HalfWidth), f.Y(LidTop), f.L(HalfWidth * 2), f.L(LidTop - LidBottom), radius);
        var box = body.Union(lid);

        c.Fill(box.Grow(line), PaperLine);
        Paper(c, f, body, f.Y(LidBottom), f.Y(Bottom), lighten: 0f);
        // The lid's shadow falls on the top of the body.
        c.FillSoft(new RoundedRect(f.X(-BodyHalfWidth), f.Y(LidBottom + 0.02f), f.L(BodyHalfWidth * 2), f.L(0.08f), 0).Intersect(body),
            ArtColor.Hex(0x5A0828, 0.45f), f.L(0.08f));
        Ribbon(c, new RoundedRect(f.X(-RibbonHalfWidth), f.Y(LidTop), f.L(RibbonHalfWidth * 2), f.L(LidTop - Bottom), 0), body, f, vertical: true);
        Ribbon(c, new RoundedRect(f.X(-HalfWidth), f.Y((LidBottom + Bottom) / 2 + RibbonHalfWidth), f.L(HalfWidth * 2), f.L(RibbonHalfWidth * 2), 0), body, f, vertical: false);
        c.InnerShadow(body, -f.L(0.03f), -f.L(0.03f), f.L(0.08f), ArtColor.Hex(0x5A0828, 0.35f));

        c.Fill(lid.Grow(line), PaperLine);
        Paper(c, f, lid, f.Y(LidTop), f.Y(LidBottom), lighten: 0.12f);
        Ribbon(c, new RoundedRect(f.X(-RibbonHalfWidth), f.Y(LidTop), f.L(RibbonHalfWidth * 2), f.L(LidTop - Bottom), 0), lid, f, vertical: true);
        IconInk.Relief(c, lid, f.L(0.03f), light: 0.5f, shade: 0.3f);
        c.FillSoft(RoundedRect.Capsule(f.X(-0.57f), f.Y(LidTop - 0.04f), f.L(0.32f), f.L(0.05f)), ArtColor.White.WithAlpha(0.6f), f.L(0.03f));
    }

    public static void PaintBow(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        var line = MathF.Max(1f, f.L(0.04f));
        var knotY = -0.08f;
        Shape Loop(float side) => new Ellipse(f.X(side * 0.29f), f.Y(0.08f), f.L(0.27f), f.L(0.17f)).Rotate(-side * 22f, f.X(side * 0.29f), f.Y(0.08f));
        Shape Tail(float side) => new Polygon(f.P(side * 0.04f, knotY), f.P(side * 0.17f, knotY), f.P(side * 0.28f, -0.25f), f.P(side * 0.2f, -0.21f), f.P(side * 0.13f, -0.27f)).Grow(f.L(0.015f));
        var knot = new RoundedRect(f.X(-0.1f), f.Y(knotY + 0.12f), f.L(0.2f), f.L(0.22f), f.L(0.07f));
        var loops = Loop(-1).Union(Loop(1));
        var tails = Tail(-1).Union(Tail(1));
        var all = loops.Union(tails).Union(knot);

        c.FillSoft(all.Offset(f.L(0.02f), f.L(0.05f)), ArtColor.Hex(0x5A0828, 0.35f), f.L(0.06f));
        c.Fill(all.Grow(line), RibbonLine);
        c.Fill(tails, IconInk.Lit(tails.Bounds, 0xFFD24A, 0xF0A820, 0xC07808));
        c.Fill(loops, IconInk.Lit(loops.Bounds, 0xFFF2A0, 0xFFCB36, 0xE0920E));
        // The inside of each loop, in shade where the ribbon turns.
        foreach (var side in new[] { -1f, 1f })
        {
            var hollow = new Ellipse(f.X(side * 0.25f), f.Y(0.06f), f.L(0.13f), f.L(0.06f)).Rotate(-side * 22f, f.X(side * 0.25f), f.Y(0.06f));
            c.Fill(hollow, ArtColor.Hex(0xB8700A));
            c.InnerShadow(hollow, 0, f.L(0.03f), f.L(0.04f), ArtColor.Hex(0x6A3A00, 0.6f));
        }
        IconInk.Relief(c, loops, f.L(0.025f), light: 0.55f, shade: 0.25f);
        c.Stroke(loops, line * 0.6f, RibbonLine);
        c.Fill(knot.Grow(line * 0.6f), RibbonLine);
        c.Fill(knot, IconInk.Lit(knot.Bounds, 0xFFF6B0, 0xFFCB36, 0xD98A0E));
        c.FillSoft(new Ellipse(f.X(-0.03f), f.Y(knotY + 0.06f), f.L(0.03f), f.L(0.05f)), ArtColor.White.WithAlpha(0.7f), f.L(0.02f));
    }

    /// <summary>Rose wrapping paper lit from the top-left, with white dots.</summary>
    static void Paper(PixelCanvas c, UnitFrame f, Shape part, float top, float bottom, float lighten)
    {
        var b = part.Bounds;
        c.Fill(part, new LinearGradient(b.MinX, top, b.MaxX * 0.7f + b.MinX * 0.3f, bottom, new GradientStops(
            (0, ArtColor.Hex(0xFF8AB4).Lighter(lighten)), (0.5f, ArtColor.Hex(0xF2477E).Lighter(lighten)), (1, ArtColor.Hex(0xC82662).Lighter(lighten)))));
        var spot = f.L(0.3f);
        var inside = part.Grow(-f.L(0.04f));
        for (var y = b.MinY + spot * 0.4f; y < b.MaxY; y += spot * 0.5f)
        {
            var row = (int)MathF.Round((y - b.MinY) / (spot * 0.5f));
            for (var x = b.MinX + (row % 2 == 0 ? spot * 0.3f : spot * 0.55f); x < b.MaxX; x += spot * 0.5f)
                c.Fill(new Circle(x, y, f.L(0.035f)).Intersect(inside), ArtColor.White.WithAlpha(0.5f));
        }
    }

    /// <summary>A golden band across <paramref name="part"/>, shaded across its width, with a darker edge.</summary>
    static void Ribbon(PixelCanvas c, Shape band, Shape part, UnitFrame f, bool vertical)
    {
        var b = band.Bounds;
        var across = vertical
            ? new LinearGradient(b.MinX, 0, b.MaxX, 0, new GradientStops((0, ArtColor.Hex(0xFFF2A0)), (0.4f, ArtColor.Hex(0xFFCB36)), (1, ArtColor.Hex(0xD98A0E))))
            : new LinearGradient(0, b.MinY, 0, b.MaxY, new GradientStops((0, ArtColor.Hex(0xFFF2A0)), (0.4f, ArtColor.Hex(0xFFCB36)), (1, ArtColor.Hex(0xD98A0E))));
        c.Fill(band.Grow(f.L(0.02f)).Intersect(part), RibbonLine.WithAlpha(0.8f));
        c.Fill(band.Intersect(part), across);
    }
}
