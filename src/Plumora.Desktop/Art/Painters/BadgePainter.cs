using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A round badge: raised rim and a softly lit inner disc, with or without a star in the middle.</summary>
public sealed class BadgePainter
{
    public static readonly BadgePainter GoldStar = new(0xFFE680, 0xF3B62B, 0xC27A0C, 0xFFD54A, 0xE39414, 0x8A5200, 0x8F5706, 0x5A3A00, star: true);
    /// <summary>Plain gold disc that carries the player's level number.</summary>
    public static readonly BadgePainter Gold = new(0xFFE680, 0xF3B62B, 0xC27A0C, 0xFFC93C, 0xE8950F, 0x8A5200, 0x8F5706, 0x5A3A00, star: false);
    /// <summary>Cool blue disc for the level still to come.</summary>
    public static readonly BadgePainter Blue = new(0xBFE8FF, 0x5AB4F0, 0x2A78C0, 0x7CC8FA, 0x3A8FDB, 0x14508C, 0x1B4F86, 0x0E2E52, star: false);

    /// <summary>A rosy disc for the breed number on a bird.</summary>
    public static readonly BadgePainter Rose = new(0xFFD0E4, 0xFF6FA8, 0xD03A78, 0xFF8CBC, 0xE8488A, 0x8A1848, 0x8A1848, 0x4A0A26, star: false);

    readonly uint rimLight, rimMid, rimDark, discLight, discDark, discShade, outline, dropShadow;
    readonly bool star;

    BadgePainter(uint rimLight, uint rimMid, uint rimDark, uint discLight, uint discDark, uint discShade, uint outline, uint dropShadow, bool star)
    {
        (this.rimLight, this.rimMid, this.rimDark, this.discLight, this.discDark) = (rimLight, rimMid, rimDark, discLight, discDark);
        (this.discShade, this.outline, this.dropShadow, this.star) = (discShade, outline, dropShadow, star);
    }

    public void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        float cx = w / 2, cy = h / 2;
        var radius = r.Short / 2 - ArtStyle.Px(1);
        var shadow = ArtStyle.Px(1.5f);
        c.FillSoft(new Circle(cx + shadow * 0.4f, cy + shadow, radius - shadow), ArtColor.Hex(dropShadow, 0.35f), shadow * 2);

        var outer = new Circle(cx, cy - shadow * 0.5f, radius - shadow * 0.5f);
        c.Fill(outer, new LinearGradient(cx - radius, cy - radius, cx + radius, cy + radius,
            new GradientStops((0, ArtColor.Hex(rimLight)), (0.5f, ArtColor.Hex(rimMid)), (1, ArtColor.Hex(rimDark)))));
        var innerRadius = radius * 0.76f;
        var inner = new Circle(cx, cy - shadow * 0.5f, innerRadius);
        c.Fill(inner, new RadialGradient(cx - innerRadius * 0.35f, cy - innerRadius * 0.45f, innerRadius * 1.5f,
            GradientStops.Of(ArtColor.Hex(discLight), ArtColor.Hex(discDark))));
        c.InnerShadow(inner, innerRadius * 0.06f, innerRadius * 0.1f, innerRadius * 0.18f, ArtColor.Hex(discShade, 0.45f));
        c.Stroke(outer, ArtStyle.Outline(r.Short), ArtColor.Hex(outline));

        if (star) StarPainter.PaintStar(c, cx, cy - shadow * 0.3f, innerRadius * 0.72f, withShadow: false);
        else
        {
            // A soft highlight in the upper left keeps the plain disc from looking flat behind its number.
            c.FillSoft(new Ellipse(cx - innerRadius * 0.35f, cy - innerRadius * 0.5f, innerRadius * 0.38f, innerRadius * 0.2f),
                ArtColor.Hex(0xFFFFFF, 0.45f), innerRadius * 0.12f);
        }
    }
}
