using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A film camera: a white body with a play mark on it and a lens pointing right. It sits on the video-claim buttons.</summary>
public static class VideoIconPainter
{
    static readonly ArtColor Line = ArtColor.Hex(0x7A3A00);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        var body = new RoundedRect(f.X(-0.42f), f.Y(0.24f), f.L(0.56f), f.L(0.48f), f.L(0.1f));
        var lens = new Polygon(f.P(0.17f, 0.06f), f.P(0.42f, 0.2f), f.P(0.42f, -0.2f), f.P(0.17f, -0.06f));
        var camera = body.Union(lens);
        IconInk.DropShadow(c, camera, r.Short);
        c.Fill(camera.Grow(line), Line);
        c.Fill(camera, IconInk.Lit(camera.Bounds, 0xFFFFFF, 0xFFF6E8, 0xF0D6B0));
        IconInk.Relief(c, body, f.L(0.03f), light: 0.5f, shade: 0.18f);
        var play = new Polygon(f.P(-0.2f, 0.12f), f.P(-0.2f, -0.12f), f.P(0.0f, 0f));
        c.Fill(play.Grow(line * 0.3f), ArtColor.Hex(0xD85A10));
        c.Fill(play, ArtColor.Hex(0xFF8A2A));
    }
}
