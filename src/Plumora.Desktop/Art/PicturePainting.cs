namespace Plumora.Desktop.Art;

/// <summary>
/// Texture-ready RGBA bytes of a picture at the size it shows at, and when asked its mipmap levels
/// after it (each half the last, rounded down), all in one array.
/// </summary>
public sealed record ShownPicture(byte[] Rgba, int Width, int Height, int Levels);

/// <summary>Paints pictures and turns them into textures' bytes at the size they show at (half the painted size).</summary>
public static class PicturePainting
{
    /// <summary>Paints a batch on all cores.</summary>
    public static ShownPicture[] PaintAll(SpritePainters painters, IReadOnlyList<PaintRequest> requests, Func<string, bool> mipmapped)
    {
        var pictures = new ShownPicture[requests.Count];
        Parallel.For(0, requests.Count, i => pictures[i] = PaintShown(painters, requests[i], mipmapped(requests[i].Name)));
        return pictures;
    }

    public static ShownPicture PaintShown(SpritePainters painters, in PaintRequest request, bool mipmapped)
    {
        var level = painters.Paint(request).Halved();
        int width = level.Width, height = level.Height;
        var levels = new List<byte[]> { level.ToRgba8() };
        while (mipmapped && (level.Width > 1 || level.Height > 1))
        {
            level = level.NextMipmap();
            levels.Add(level.ToRgba8());
        }
        return new ShownPicture(Concat(levels), width, height, levels.Count);
    }

    static byte[] Concat(List<byte[]> levels)
    {
        if (levels.Count == 1) return levels[0];
        var all = new byte[levels.Sum(l => l.Length)];
        int at = 0;
        foreach (var l in levels)
        {
            Buffer.BlockCopy(l, 0, all, at, l.Length);
            at += l.Length;
        }
        return all;
    }
}
