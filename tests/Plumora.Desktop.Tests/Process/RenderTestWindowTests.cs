/*
 * Checks what the renderer drew by measuring colours in one screenshot of its test scene, taken by
 * the shared RenderTestRun. Tests on the world turn scene positions into pixels with View, and
 * tests on the UI take their boxes from the elements recorded with the shot. Find then counts the
 * pixels near a colour and gives the box around them. The expected places and colours come from
 * RenderTestScene and RenderTestUi, so moving something there moves the checks with it, but the
 * fixed pixel bands used here stay where they are.
 */
using System.Numerics;
using Plumora.Desktop.Rendering.TestScene;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Tests.Process;

/// <summary>The renderer's test scene in a real window, checked through its screenshot.</summary>
public sealed class RenderTestWindowTests(RenderTestRun run) : IClassFixture<RenderTestRun>
{
    const int ViewW = 540, ViewH = 960;
    /// <summary>
    /// The camera size is half the view's height in world units, hence the doubling; a size of 10
    /// would give 48 pixels per unit.
    /// </summary>
    const float PixelsPerUnit = ViewH / (2 * RenderTestScene.CameraSize);
    // Everything above this line of the view is world; the UI lies below.
    const int WorldBottom = 600;

    /// <summary>
    /// The world's origin falls on pixel (270, 480), and y is subtracted because pixel rows count
    /// downwards.
    /// </summary>
    static Vector2 View(Vector2 world) => new(ViewW / 2f + world.X * PixelsPerUnit, ViewH / 2f - world.Y * PixelsPerUnit);

    /// <summary>
    /// Rounding keeps the colour within half a step of its exact value, so 0.5 becomes 128.
    /// </summary>
    static (int R, int G, int B) Rgb(Color c) => ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));

    /// <summary>
    /// Each call opens the image anew and the caller disposes it. The size is checked because the
    /// positions in these tests hold only for a 540 x 960 view.
    /// </summary>
    ScreenshotImage Open()
    {
        Assert.True(run.Result.ExitCode == 0, $"exit {run.Result.ExitCode}\n{run.Result.Output}\n{run.Result.Errors}");
        var shot = new ScreenshotImage(run.ShotPath);
        Assert.Equal((ViewW, ViewH), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>The box around the pixels close to <paramref name="color"/> in a region, and how many there are.</summary>
    static (int Count, int MinX, int MinY, int MaxX, int MaxY) Find(ScreenshotImage shot, Color color, int x0, int y0, int x1, int y1, int tolerance = 45)
    {
        var want = Rgb(color);
        // With no match these start values come back unchanged, so callers check the count before
        // they trust the box.
        int n = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        // The region includes x0 and y0 but not x1 and y1, and is cut to the image, so callers may
        // pass a box that reaches past the view.
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
            {
                if (ScreenshotImage.Difference(shot.Pixel(x, y), want) > tolerance) continue;
                n++;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        return (n, minX, minY, maxX, maxY);
    }

    [WindowFact]
    public void World_text_sits_on_its_anchor_at_its_size()
    {
        using var shot = Open();
        const int top = 150, bottom = 440; // the text band of the scene

        var label = Find(shot, RenderTestScene.CentredLabelColor, 0, top, ViewW, bottom);
        var at = View(RenderTestScene.CentredLabelAt);
        var line = RenderTestScene.CentredLabelSize * PixelsPerUnit;
        Assert.True(label.Count > 300, $"the centred label shows {label.Count} pixels");
        // The middle of the ink's box is compared with the anchor; across, it may be off by 3
        // pixels.
        Assert.InRange((label.MinX + label.MaxX) / 2f, at.X - 3, at.X + 3);
        // Up and down the slack grows with the line height, because ink is seldom centred in its
        // line.
        Assert.InRange((label.MinY + label.MaxY) / 2f, at.Y - line * 0.2f, at.Y + line * 0.2f);
        Assert.InRange(label.MaxY - label.MinY, line * 0.55f, line * 1.05f);

        // Lower-left anchor: the amount lies right of and above its point.
        var amount = Find(shot, RenderTestScene.AmountColor, 0, top, ViewW, bottom);
        var amountAt = View(RenderTestScene.AmountAt);
        Assert.True(amount.Count > 50, $"the amount shows {amount.Count} pixels");
        // The slack is uneven: the ink may start up to 6 pixels right of the point, but hardly
        // left of it.
        Assert.InRange(amount.MinX, amountAt.X - 1, amountAt.X + 6);
        Assert.InRange(amount.MaxY, amountAt.Y - RenderTestScene.AmountSize * PixelsPerUnit * 0.5f, amountAt.Y + 1);

        // Upper-right anchor, two right-aligned lines: left of and below the point, two lines tall.
        var note = Find(shot, RenderTestScene.CornerNoteColor, 0, top, ViewW, bottom);
        var noteAt = View(RenderTestScene.CornerNoteAt);
        var noteLine = RenderTestScene.CornerNoteSize * PixelsPerUnit;
        Assert.True(note.Count > 50, $"the note shows {note.Count} pixels");
        Assert.InRange(note.MaxX, noteAt.X - 6, noteAt.X + 1);
        Assert.InRange(note.MinY, noteAt.Y - 1, noteAt.Y + noteLine * 0.5f);
        // The lower bound tells two lines from one: a single line's ink is at most about 1.05 line
        // heights tall, as the label above is held to.
        Assert.InRange(note.MaxY - note.MinY, noteLine * 1.3f, noteLine * 2.05f);
    }

    [WindowFact]
    public void A_twelve_pixel_label_is_drawn_with_solid_strokes_not_a_grey_blur()
    {
        using var shot = Open();
        var at = View(RenderTestScene.SmallLabelAt);
        // Rounding up keeps the tops of the letters inside the search box.
        var height = (int)MathF.Ceiling(RenderTestScene.SmallLabelSize * PixelsPerUnit);
        // Letters scaled down from a large face reach full white in only a handful of pixels.
        var solid = Find(shot, Color.white, (int)at.X, (int)at.Y - height - 1, (int)at.X + 200, (int)at.Y + 2, tolerance: 90);
        // Blurred strokes would be grey and fall outside the tolerance, so the count drops
        // although the label is still there.
        Assert.True(solid.Count >= 30, $"only {solid.Count} pixels of the 12 px label are near white");
    }

    [WindowFact]
    public void An_outlined_world_text_is_ringed_by_its_rim_on_every_side()
    {
        using var shot = Open();
        var at = View(RenderTestScene.RimmedAt);
        var line = RenderTestScene.RimmedSize * PixelsPerUnit;
        // The box reaches three line heights to either side of the anchor and one up and down.
        // Both searches use it, so their results can be compared.
        int x0 = (int)(at.X - 3 * line), x1 = (int)(at.X + 3 * line), y0 = (int)(at.Y - line), y1 = (int)(at.Y + line);
        var letters = Find(shot, Color.blue, x0, y0, x1, y1, tolerance: 60);
        var rim = Find(shot, Color.white, x0, y0, x1, y1, tolerance: 60);
        Assert.True(letters.Count > 40, $"the rimmed text shows {letters.Count} blue pixels");
        // This is a whole-number division: 41 blue pixels give 13, so at least 14 white ones are
        // needed.
        Assert.True(rim.Count > letters.Count / 3, $"only {rim.Count} white rim pixels around {letters.Count} blue ones");
        // The rim reaches past the letters on all four sides.
        Assert.True(rim.MinX < letters.MinX && rim.MaxX > letters.MaxX && rim.MinY < letters.MinY && rim.MaxY > letters.MaxY,
            $"rim box ({rim.MinX},{rim.MinY})-({rim.MaxX},{rim.MaxY}) does not enclose the letters ({letters.MinX},{letters.MinY})-({letters.MaxX},{letters.MaxY})");
    }

    [WindowFact]
    public void Soft_particles_gather_around_their_emitter_and_nowhere_else()
    {
        using var shot = Open();
        var centre = View(RenderTestScene.SoftDotsAt);
        // Three more pixels allow for rounding and soft edges at the rim of the cloud.
        var reach = RenderTestScene.SoftDotsReach * PixelsPerUnit + 3;
        int inside = 0, outside = 0;
        // From below the blue sprite at the top down to the UI.
        for (int y = 170; y < WorldBottom; y++)
            for (int x = 0; x < ViewW; x++)
            {
                var (r, g, b) = shot.Pixel(x, y);
                // A pixel such as (60, 200, 240) counts as cyan: blue and green are high, red is
                // low and blue leads red by 180. Faint dots that fail this are not counted on
                // either side.
                if (!(b > 150 && g > 120 && r < 110 && b - r > 90)) continue; // the dots' cyan, over the dark sky
                if (Vector2.Distance(new Vector2(x, y), centre) <= reach) inside++; else outside++;
            }
        Assert.True(inside > 400, $"{inside} cyan pixels around the emitter");
        // One stray cyan pixel is enough to fail.
        Assert.Equal(0, outside);
    }

    [WindowFact]
    public void The_list_shows_its_rows_inside_the_viewport_and_nothing_beyond_it()
    {
        using var shot = Open();
        // Single throws if the viewport is missing or recorded twice.
        var v = shot.Elements.Single(e => e.Name == RenderTestUi.ViewportName);
        // Rounding inwards keeps only pixels wholly inside: a box from 10.4 to 110.4 is searched
        // from 11 up to, not including, 110.
        int x0 = (int)MathF.Ceiling(v.X), x1 = (int)MathF.Floor(v.X + v.W), y0 = (int)MathF.Ceiling(v.Y), y1 = (int)MathF.Floor(v.Y + v.H);

        var within = Find(shot, RenderTestUi.RowColor, x0, y0, x1, y1);
        // A third of the area is asked for, which leaves room for whatever in the viewport is not
        // plain row colour.
        Assert.True(within.Count > (x1 - x0) * (y1 - y0) / 3, $"only {within.Count} row pixels inside the viewport");
        // The rows scrolled out reach 300 canvas units (150 pixels) above it and down past the view's edge.
        var above = Find(shot, RenderTestUi.RowColor, x0 - 10, y0 - 160, x1 + 10, y0 - 1);
        // Both strips leave out the pixel row that touches the viewport (y0 - 1 above, y1 below),
        // where an edge may be blended, and reach 10 pixels past its sides.
        var below = Find(shot, RenderTestUi.RowColor, x0 - 10, y1 + 1, x1 + 10, ViewH);
        Assert.Equal(0, above.Count);
        Assert.Equal(0, below.Count);
    }

    [WindowFact]
    public void Higher_sorting_orders_cover_lower_ones()
    {
        using var shot = Open();
        foreach (var spot in new[] { RenderTestScene.BlueOverGreen, RenderTestScene.BlueOverOrange })
        {
            var p = View(spot);
            var (r, g, b) = shot.Pixel((int)p.X, (int)p.Y);
            // Blue must lead both other channels clearly; a green or orange sprite on top would
            // fail one of the two comparisons.
            Assert.True(b > r + 60 && b > g + 20, $"at {spot} the view shows ({r}, {g}, {b}), not the blue sprite on top");
        }
    }

    [WindowFact]
    public void Fills_show_half_their_image_and_the_faded_panel_shows_half_its_colour()
    {
        using var shot = Open();
        var fill = Rgb(RenderTestUi.FillColor);
        var backing = Rgb(RenderTestUi.FillBacking);
        // u and v run from 0 to 1 from the element's lower left corner, while its box is measured
        // from the top; so v = 0.25 is read three quarters of the way down.
        void Shows(string name, float u, float v, (int, int, int) expected)
        {
            var e = shot.Elements.Single(x => x.Name == name);
            var p = shot.Pixel((int)(e.X + u * e.W), (int)(e.Y + (1 - v) * e.H));
            Assert.True(ScreenshotImage.Difference(p, expected) < 30, $"{name} at ({u}, {v}) shows {p}, not {expected}");
        }
        // Each fill is read a quarter and three quarters along, well away from the edge in its
        // middle: left is filled and right is not, and for the vertical one the bottom is filled
        // and the top is not.
        Shows(RenderTestUi.HorizontalFillName, 0.25f, 0.5f, fill);
        Shows(RenderTestUi.HorizontalFillName, 0.75f, 0.5f, backing);
        Shows(RenderTestUi.VerticalFillName, 0.5f, 0.25f, fill);
        Shows(RenderTestUi.VerticalFillName, 0.5f, 0.75f, backing);
        Shows(RenderTestUi.RadialFillName, 0.25f, 0.5f, fill);
        Shows(RenderTestUi.RadialFillName, 0.75f, 0.5f, backing);

        // The white panel at half alpha over the dark background comes out halfway between them.
        var panel = shot.Elements.Single(x => x.Name == RenderTestUi.FadedPanelName);
        Assert.Equal(0.5f, panel.Alpha, 3);
        var bg = Rgb(RenderTestScene.Background);
        var (r, g, b) = shot.Pixel((int)(panel.X + panel.W * 0.12f), (int)(panel.Y + panel.H * 0.75f));
        // The range allows a panel white of 240 to 255 and some slack. For a background of 40 the
        // exact half is 147, and 120 to 159 is accepted.
        Assert.InRange(r, (bg.R + 240) / 2 - 20, (bg.R + 255) / 2 + 12);
        Assert.InRange(g, (bg.G + 240) / 2 - 20, (bg.G + 255) / 2 + 12);
        Assert.InRange(b, (bg.B + 240) / 2 - 20, (bg.B + 255) / 2 + 12);
    }

    [WindowFact]
    public void Ui_sparkles_show_round_their_emitter_in_the_canvas_and_not_on_the_box_drawn_after_them()
    {
        using var shot = Open();
        // Canvas units to view pixels: half size, y flipped.
        var centre = new Vector2(RenderTestUi.SparklesAt.X * 0.5f, ViewH - RenderTestUi.SparklesAt.Y * 0.5f);
        // The reach is halved like the centre, since two canvas units make one pixel, and 3 pixels
        // are added for soft edges.
        var reach = RenderTestUi.SparklesReach * 0.5f + 3;
        var cover = shot.Elements.Single(e => e.Name == RenderTestUi.SparkleCoverName);
        // Violet means blue well above green and red above it too: (180, 120, 230) passes, while a
        // grey or white pixel fails because its channels are equal.
        bool Violet((int R, int G, int B) p) => p.B > 140 && p.R > 90 && p.G < p.R - 30 && p.B > p.G + 60;
        int inside = 0, onCover = 0, elsewhere = 0;
        for (int y = WorldBottom; y < ViewH; y++)
            for (int x = 0; x < ViewW; x++)
            {
                if (!Violet(shot.Pixel(x, y))) continue;
                // The cover is tested first, so a sparkle pixel on it counts against the drawing
                // order even when it lies within reach. The cover's outermost pixels are left out,
                // as they may be blended with what is behind.
                if (x >= cover.X + 1 && x < cover.X + cover.W - 1 && y >= cover.Y + 1 && y < cover.Y + cover.H - 1) onCover++;
                else if (Vector2.Distance(new Vector2(x, y), centre) <= reach) inside++;
                else elsewhere++;
            }
        Assert.True(inside > 150, $"{inside} sparkle pixels round the emitter");
        Assert.Equal(0, onCover);
        Assert.Equal(0, elsewhere);
    }
}
