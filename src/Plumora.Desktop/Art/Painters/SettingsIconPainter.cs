using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>Settings: a steel-blue gear with eight rounded teeth and a hole at its hub.</summary>
public static class SettingsIconPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        float cx = f.X(0), cy = f.Y(0);
        Shape gear = new Circle(cx, cy, f.L(0.27f));
        for (int i = 0; i < 8; i++)
        {
            var tooth = new RoundedRect(cx - f.L(0.075f), cy - f.L(0.39f), f.L(0.15f), f.L(0.2f), f.L(0.035f));
            gear = gear.SmoothUnion(tooth.Rotate(i * 45f, cx, cy), f.L(0.03f));
        }
        var hub = new Circle(cx, cy, f.L(0.1f));
        var body = gear.Subtract(hub);

        IconInk.DropShadow(c, body, r.Short);
        IconInk.Body(c, body, IconInk.Lit(body.Bounds, 0xD6E6F2, 0x7FA3C0, 0x46677F), ArtColor.Hex(0x223A4E), line);
        IconInk.Relief(c, body, f.L(0.03f));
        // A ring groove round the hub, as on a machined wheel.
        c.Fill(new Circle(cx, cy, f.L(0.18f)).Ring(f.L(0.025f)), ArtColor.Hex(0x223A4E, 0.45f));
    }
}
