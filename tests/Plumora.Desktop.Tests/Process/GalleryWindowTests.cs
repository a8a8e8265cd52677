/*
 * Judges the gallery pictures by the pixels of their screenshots. The runs come from the shared
 * GalleryRun, so the tests may run in any order and each gallery is launched once. Open checks a
 * run and its image size before any pixel is read, and its caller disposes the image.
 */
using Plumora.Desktop.Gallery;

namespace Plumora.Desktop.Tests.Process;

/// <summary>The art galleries in a real window, checked through their screenshots.</summary>
public sealed class GalleryWindowTests(GalleryRun run) : IClassFixture<GalleryRun>
{
    const int ViewW = 540, ViewH = 960;
    /// <summary>
    /// The view is 20 world units high, which gives 960 / 20 = 48 pixels per unit.
    /// </summary>
    const float PixelsPerUnit = ViewH / 20f;

    static ScreenshotImage Open((DesktopProcess.Result Result, string Shot) r)
    {
        Assert.True(r.Result.ExitCode == 0, $"exit {r.Result.ExitCode}\n{r.Result.Output}\n{r.Result.Errors}");
        // Every picture it shows has a painter of its own and painted cleanly.
        Assert.DoesNotContain("No painter", r.Result.Output);
        Assert.DoesNotContain("failed", r.Result.Output);
        var shot = new ScreenshotImage(r.Shot);
        Assert.Equal((ViewW, ViewH), (shot.Width, shot.Height));
        return shot;
    }

    static int DistinctColours(ScreenshotImage shot)
    {
        // Every third pixel each way is enough: 180 x 320 = 57600 samples, where a flat fill would
        // give one colour.
        var colours = new HashSet<(int, int, int)>();
        for (int y = 0; y < shot.Height; y += 3)
            for (int x = 0; x < shot.Width; x += 3)
                colours.Add(shot.Pixel(x, y));
        return colours.Count;
    }

    [WindowFact]
    public void Every_gallery_shows_real_pictures_not_a_blank_fill()
    {
        foreach (var r in new[] { run.Birds, run.World, run.Hud })
        {
            using var shot = Open(r);
            Assert.True(DistinctColours(shot) > 800, $"{r.Shot}: only {DistinctColours(shot)} distinct colours");
        }
    }

    [WindowFact]
    public void Every_breed_shows_in_its_cell_and_its_colours_differ_from_its_neighbours()
    {
        using var shot = Open(run.Birds);
        var background = (R: (int)(BirdGallery.Background.r * 255), G: (int)(BirdGallery.Background.g * 255), B: (int)(BirdGallery.Background.b * 255));
        var means = new (float R, float G, float B)[BirdGallery.Columns * BirdGallery.Rows];
        for (int k = 0; k < means.Length; k++)
        {
            // The bird's box: a cell wide, from its crest down to its tail.
            var c = BirdGallery.CellCentre(k);
            // The world's origin is the middle of the view and its y points up, while pixel rows
            // count down; so x is added and y subtracted. The box is 0.9 + 1.0 = 1.9 units high,
            // about 91 pixels.
            int x0 = (int)(ViewW / 2f + (c.X - BirdGallery.CellWidth / 2) * PixelsPerUnit), x1 = (int)(x0 + BirdGallery.CellWidth * PixelsPerUnit);
            int y0 = (int)(ViewH / 2f - (c.Y + BirdGallery.BirdRaise + 0.9f) * PixelsPerUnit), y1 = (int)(ViewH / 2f - (c.Y + BirdGallery.BirdRaise - 1.0f) * PixelsPerUnit);
            float r = 0, g = 0, b = 0; int n = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    var p = shot.Pixel(x, y);
                    // Pixels near the background are left out, or they would pull the means of all
                    // cells towards the same colour.
                    if (ScreenshotImage.Difference(p, background) < 40) continue;
                    r += p.R; g += p.G; b += p.B; n++;
                }
            // This also keeps the division below from having a zero count.
            Assert.True(n > 1500, $"cell {k + 1} shows only {n} bird pixels");
            means[k] = (r / n, g / n, b / n);
        }
        static float Distance((float R, float G, float B) a, (float R, float G, float B) b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
        for (int k = 0; k < means.Length; k++)
        {
            // Looking only right and down compares each adjoining pair once; the last column has
            // no right neighbour and the last row none below.
            if (k % BirdGallery.Columns != BirdGallery.Columns - 1)
                Assert.True(Distance(means[k], means[k + 1]) > 45, $"cells {k + 1} and {k + 2} look alike: {means[k]} / {means[k + 1]}");
            if (k + BirdGallery.Columns < means.Length)
                Assert.True(Distance(means[k], means[k + BirdGallery.Columns]) > 45, $"cells {k + 1} and {k + 1 + BirdGallery.Columns} look alike: {means[k]} / {means[k + BirdGallery.Columns]}");
        }
    }
}
