using System.Numerics;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// A breed whole in one picture, for the shop rows and the collection: its five parts painted
/// as the tree shows them (tail behind the body, wings and eyes in front) at body scale 1 and
/// laid over one another, the bird centred in the picture.
/// </summary>
public static class BirdPortraitPainter
{
    /// <summary>Bird units across the picture: wing tip to wing tip with a little room.</summary>
    const float Span = 3.4f;
    /// <summary>How far the body's pivot sits above the picture's middle: the tail hangs lower than the crest rises.</summary>
    const float Raise = 0.27f;

    public static void Paint(PixelCanvas c, PaintRequest r, int entry, BreedPalette p)
    {
        float k = c.Width / Span;
        var origin = new Vector2(c.Width / 2f, c.Height / 2f - Raise * k);
        var look = BreedTable.Rows[entry - 1];
        int i = entry - 1;
        var windowScale = r.WindowScale;

        Part(c, origin, k, look.Tail, BirdSprites.TailSize, BirdSprites.TailPivot, BirdSprites.Tails[i].name, windowScale, (pc, pr) => BirdTailPainter.Paint(pc, pr, p));
        Part(c, origin, k, Vector3.Zero, BirdSprites.BodySize, BirdSprites.BodyPivot, BirdSprites.Bodies[i].name, windowScale, (pc, pr) => BirdBodyPainter.Paint(pc, pr, entry, p));
        Part(c, origin, k, look.LeftWing, BirdSprites.WingSize, BirdSprites.LeftWingPivot, BirdSprites.LeftWings[i].name, windowScale, (pc, pr) => BirdWingPainter.Paint(pc, pr, p, right: false));
        Part(c, origin, k, look.RightWing, BirdSprites.WingSize, BirdSprites.RightWingPivot, BirdSprites.RightWings[i].name, windowScale, (pc, pr) => BirdWingPainter.Paint(pc, pr, p, right: true));
        if (!look.NoEye)
            Part(c, origin, k, look.Eye, BirdSprites.EyeSize, new Vector2(0.5f, 0.5f), BirdSprites.Eyes[i].name, windowScale, (pc, pr) => BirdEyePainter.Paint(pc, pr, p));
    }

    // One part on its own picture, its pivot laid on its place relative to the body's pivot.
    static void Part(PixelCanvas c, Vector2 origin, float k, Vector3 at, Vector2 size, Vector2 pivot, string name, float windowScale, SpritePainter paint)
    {
        int w = Math.Max(1, (int)MathF.Round(size.X * k)), h = Math.Max(1, (int)MathF.Round(size.Y * k));
        using var part = new PixelCanvas(w, h);
        paint(part, new PaintRequest(name, w, h, k, Vector4.Zero, windowScale));
        float px = origin.X + at.X * k - w * pivot.X;
        float py = origin.Y - at.Y * k - h * (1 - pivot.Y);
        c.DrawOver(part, (int)MathF.Round(px), (int)MathF.Round(py));
    }
}
