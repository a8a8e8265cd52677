namespace Plumora.Desktop.Art.Painters;

/// <summary>An opaque white square: screens and blockers the game tints to any colour.</summary>
public static class PlainPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
        => c.Fill(new Shapes.RoundedRect(-2, -2, c.Width + 4, c.Height + 4, 0), ArtColor.White);
}
