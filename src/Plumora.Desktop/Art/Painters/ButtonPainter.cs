/*
 * Paints a button as two rounded rectangles with a shared top edge, the front one shorter so that
 * a strip of the back one shows as the lip. Paint sizes everything from the canvas and the
 * request, then adds gloss and outline; the static instances differ only in their four colours.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A glossy rounded button in one colour family, standing on a darker lip.</summary>
public sealed class ButtonPainter(ArtColor light, ArtColor face, ArtColor lip, ArtColor outline)
{
    public static readonly ButtonPainter Green = new(ArtColor.Hex(0x96EC6A), ArtColor.Hex(0x43C443), ArtColor.Hex(0x2A8A32), ArtColor.Hex(0x1C6424));
    public static readonly ButtonPainter Orange = new(ArtColor.Hex(0xFFCB52), ArtColor.Hex(0xFF961C), ArtColor.Hex(0xCF5F0C), ArtColor.Hex(0x954303));
    public static readonly ButtonPainter Blue = new(ArtColor.Hex(0x7ACBFF), ArtColor.Hex(0x3897EE), ArtColor.Hex(0x2262BE), ArtColor.Hex(0x17468E));
    public static readonly ButtonPainter Grey = new(ArtColor.Hex(0xDCE1E7), ArtColor.Hex(0xA4ADB9), ArtColor.Hex(0x7A8491), ArtColor.Hex(0x58616C));

    public void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var radius = r.BorderOr(r.Short * 0.28f) * 0.8f;
        var lipHeight = MathF.Max(ArtStyle.Px(2), h * 0.09f);
        var body = new RoundedRect(0.5f, 0.5f, w - 1, h - 1, radius);
        var top = new RoundedRect(0.5f, 0.5f, w - 1, h - 1 - lipHeight, radius);

        // The gradient begins two lip heights up, so the visible strip starts halfway to the
        // darker shade.
        c.Fill(body, LinearGradient.Vertical(h - lipHeight * 2, h, lip, lip.Darker(0.15f)));
        c.Fill(top, LinearGradient.Vertical(0, h - lipHeight, new GradientStops((0, light), (0.55f, face), (1, face.Darker(0.06f)))));
        // Gloss on the upper half, brightest towards the light.
        var inset = MathF.Max(ArtStyle.Px(2), r.Short * 0.07f);
        var glossHeight = (h - lipHeight) * 0.42f;
        // Taking the inset off the radius keeps the gloss corners in line with the button's; the
        // floor of 0 stops a large inset making it negative.
        var gloss = new RoundedRect(inset, inset * 0.8f, w - inset * 2, glossHeight, MathF.Max(0, radius - inset));
        c.Fill(gloss, new LinearGradient(0, inset, w * 0.15f, inset + glossHeight,
            GradientStops.Of(ArtColor.Hex(0xFFFFFF, 0.55f), ArtColor.Hex(0xFFFFFF, 0.06f))));
        // Stroking the full body, last, puts face and lip inside one outline.
        c.Stroke(body, ArtStyle.Outline(r.Short), outline);
    }
}
