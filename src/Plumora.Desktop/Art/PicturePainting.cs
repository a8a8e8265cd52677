namespace Plumora.Desktop.Art;

/// <summary>Paints a batch of pictures on all cores; each comes back as texture-ready RGBA bytes.</summary>
public static class PicturePainting
{
    public static byte[][] PaintAll(SpritePainters painters, IReadOnlyList<PaintRequest> requests)
    {
        var pictures = new byte[requests.Count][];
        Parallel.For(0, requests.Count, i => pictures[i] = painters.Paint(requests[i]).ToRgba8());
        return pictures;
    }
}
