using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A cartoon hand in a white glove pointing its index finger up and to the left; the fingertip
/// is at the sprite's pivot, so the hand points exactly where the game puts it.
/// </summary>
public static class HandPainter
{
    const float Tilt = -22f;

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var pivot = GameSprites.Hand.pivot;
        // Measured from the picture itself, so the same hand serves the tree and the HUD.
        var unit = c.Width / GameSprites.Hand.size.X;
        // Drawn upright with the fingertip at the origin, then tipped over about the fingertip.
        var f = new UnitFrame(c.Width * pivot.X, c.Height * (1 - pivot.Y) + unit * 0.02f, unit);
        var outline = MathF.Max(1f, f.L(0.04f));
        Shape Tip(Shape s) => s.Rotate(Tilt, f.OriginX, f.OriginY);

        var finger = Tip(new Segment(f.P(0, -0.1f), f.P(0.01f, -0.56f), f.L(0.1f), f.L(0.11f)));
        var fist = Tip(new RoundedRect(f.X(-0.12f), f.Y(-0.5f), f.L(0.5f), f.L(0.48f), f.L(0.2f)));
        // The three folded fingers, bulging out on the right of the fist.
        Shape folded = new Circle(f.X(0.3f), f.Y(-0.58f), f.L(0.095f));
        folded = folded.Union(new Circle(f.X(0.33f), f.Y(-0.74f), f.L(0.095f))).Union(new Circle(f.X(0.31f), f.Y(-0.9f), f.L(0.09f)));
        folded = Tip(folded);
        var thumb = Tip(new Segment(f.P(-0.17f, -0.66f), f.P(0.08f, -0.8f), f.L(0.09f)));
        var cuff = Tip(new RoundedRect(f.X(-0.1f), f.Y(-0.96f), f.L(0.46f), f.L(0.2f), f.L(0.07f)));
        var glove = finger.Union(fist).Union(folded);
        var all = glove.Union(thumb).Union(cuff);

        c.FillSoft(all.Offset(f.L(0.05f), f.L(0.07f)), ArtColor.Hex(0x1A2A40, 0.35f), f.L(0.07f));
        c.Fill(all.Grow(outline), ArtColor.Hex(0x3A4A60));
        var white = new LinearGradient(f.X(-0.3f), f.Y(0), f.X(0.5f), f.Y(-1.0f), new GradientStops(
            (0, ArtColor.White), (0.6f, ArtColor.Hex(0xF2F5FA)), (1, ArtColor.Hex(0xCFD7E2))));
        c.Fill(cuff, LinearGradient.Vertical(f.Y(-0.8f), f.Y(-1.2f), ArtColor.Hex(0xE8EDF4), ArtColor.Hex(0xB8C2D0)));
        c.Fill(glove, white);
        c.Stroke(folded, outline * 0.6f, ArtColor.Hex(0x9AA6B8));
        // The thumb lies over the folded fingers.
        c.Fill(thumb.Grow(outline * 0.6f), ArtColor.Hex(0x9AA6B8));
        c.Fill(thumb, white);
        c.Fill(Tip(new Segment(f.P(-0.02f, -0.2f), f.P(-0.02f, -0.42f), f.L(0.025f))), ArtColor.White);
        // Three stitched lines on the back of the glove.
        for (int i = 0; i < 3; i++)
            c.Fill(Tip(new Segment(f.P(0.0f + i * 0.08f, -0.58f), f.P(0.0f + i * 0.08f, -0.68f), f.L(0.012f))), ArtColor.Hex(0xAAB6C6));
    }
}
