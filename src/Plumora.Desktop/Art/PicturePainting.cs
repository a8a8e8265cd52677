namespace Plumora.Desktop.Art;

/// <summary>Paints pictures and turns them into textures' bytes at the size they show at (half the painted size).</summary>
public static class PicturePainting
{
    /// <summary>Paints a batch on all cores.</summary>
    public static ShownPicture[] PaintAll(SpritePainters painters, IReadOnlyList<PaintRequest> requests, Func<string, bool> mipmapped)
    {
        var pictures = new ShownPicture[requests.Count];
        Parallel.For(0, requests.Count, i => pictures[i] = PaintOneOfMany(painters, requests[i], mipmapped(requests[i].Name)));
        return pictures;
    }

    /// <summary>One picture of a batch painted side by side: it keeps to the thread it is painted on.</summary>
    public static ShownPicture PaintOneOfMany(SpritePainters painters, in PaintRequest request, bool mipmapped)
    {
        var before = PixelCanvas.OneThreadEach;
        PixelCanvas.OneThreadEach = true;
        try { return PaintShown(painters, request, mipmapped); }
        finally { PixelCanvas.OneThreadEach = before; }
    }

    public static ShownPicture PaintShown(SpritePainters painters, in PaintRequest request, bool mipmapped)
    {
        PixelCanvas level;
        using (var painted = painters.Paint(request)) level = painted.Halved();
        int width = level.Width, height = level.Height;
        var picture = ShownPicture.Painted(width, height, mipmapped);
        for (int i = 0; ; i++)
        {
            level.WriteRgba8(picture.Level(i));
            if (i + 1 == picture.Levels) break;
            var next = level.NextMipmap();
            level.Dispose();
            level = next;
        }
        level.Dispose();
        return picture;
    }
}
