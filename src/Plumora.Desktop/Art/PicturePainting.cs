namespace Plumora.Desktop.Art;

/// <summary>Paints pictures and turns them into texture-ready RGBA bytes at the size they show at (half the painted size).</summary>
public static class PicturePainting
{
    /// <summary>Paints a batch on all cores.</summary>
    public static byte[][] PaintAll(SpritePainters painters, IReadOnlyList<PaintRequest> requests)
    {
        var pictures = new byte[requests.Count][];
        Parallel.For(0, requests.Count, i => pictures[i] = PaintShown(painters, requests[i]));
        return pictures;
    }

    public static byte[] PaintShown(SpritePainters painters, in PaintRequest request) => painters.Paint(request).Halved().ToRgba8();

    /// <summary>The texture size of a painted request.</summary>
    public static (int Width, int Height) ShownSize(in PaintRequest request) => ((request.Width + 1) / 2, (request.Height + 1) / 2);
}
