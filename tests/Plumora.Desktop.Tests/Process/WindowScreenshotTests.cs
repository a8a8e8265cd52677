/*
 * Checks one shared run of the game by the pixels and element list it left behind. Each test calls
 * Open, which first makes sure the run succeeded, and then works on its own copy of the
 * screenshot. The colour checks use wide thresholds on counts or means instead of exact pixels,
 * and the element checks look for drawing inside the listed rectangles.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>Starts the game in a real window and checks what it drew, through its screenshot.</summary>
public sealed class WindowScreenshotTests(WindowRun run) : IClassFixture<WindowRun>
{
    ScreenshotImage Open()
    {
        // The exit code is checked first because a failed run would also lack its files, and only
        // this message carries the program's output.
        Assert.True(run.Result.ExitCode == 0, $"exit {run.Result.ExitCode}\n{run.Result.Output}\n{run.Result.Errors}");
        Assert.True(File.Exists(run.ShotPath), "no screenshot was written");
        Assert.True(File.Exists(run.ShotPath + ".json"), "no element list was written");
        return new ScreenshotImage(run.ShotPath);
    }

    [WindowFact]
    public void The_run_exits_cleanly_with_a_view_sized_screenshot()
    {
        using var shot = Open();
        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
    }

    [WindowFact]
    public void The_view_is_a_real_picture_not_a_blank_fill()
    {
        // A third of the rows and columns is enough here: at 540 by 960 that is 180 × 320 = 57,600
        // samples, against just over 500 colours needed.
        using var shot = Open();
        var colours = new HashSet<(int, int, int)>();
        for (int y = 0; y < shot.Height; y += 3)
            for (int x = 0; x < shot.Width; x += 3)
                colours.Add(shot.Pixel(x, y));
        Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours");
    }

    [WindowFact]
    public void The_sky_runs_from_deep_blue_at_the_top_to_pale_at_the_horizon()
    {
        using var shot = Open();
        var top = MeanUncovered(shot, 0.0f, 0.06f, skyOnly: true);
        // Low on the screen, above the grassy hill at the foot of the tree; only sky-coloured
        // pixels count there, the tree and its leaves stand in front of the sky.
        var low = MeanUncovered(shot, 0.72f, 0.80f, skyOnly: true);
        // Paling shows as red catching up with blue, so the top needs a wide gap between the two
        // and the low band needs clearly more red than the top.
        Assert.True(top.B > top.R + 80, $"top {top} is not sky blue");
        Assert.True(low.B > 180 && low.R > top.R + 60, $"near the horizon {low} is not paler than the top {top}");
    }

    [WindowFact]
    public void Every_listed_ui_element_has_something_drawn_where_it_says()
    {
        using var shot = Open();
        Assert.NotEmpty(shot.Elements);
        foreach (var e in shot.Elements)
        {
            Assert.False(string.IsNullOrEmpty(e.Name));
            if (e.Alpha < 0.05f) continue;
            // Rounding inwards keeps only pixels that lie wholly inside the element and the view:
            // X 10.4 with W 20 gives columns 11 to 29.
            int x0 = (int)MathF.Ceiling(MathF.Max(0, e.X)), y0 = (int)MathF.Ceiling(MathF.Max(0, e.Y));
            int x1 = (int)MathF.Floor(MathF.Min(shot.Width, e.X + e.W)), y1 = (int)MathF.Floor(MathF.Min(shot.Height, e.Y + e.H));
            // Less than 4 pixels in either direction, often after clipping at the view's edge, is
            // too little to judge.
            if (x1 - x0 < 4 || y1 - y0 < 4) continue;
            // The element must differ from what surrounds it just outside its rectangle.
            int differing = 0, total = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    total++;
                    var p = shot.Pixel(x, y);
                    bool same = false, anyRing = false;
                    // Four samples in the pixel's own row and column, each three pixels beyond the
                    // element's first or last pixel. x1 and y1 are exclusive, hence + 2 on that
                    // side and - 3 on the other.
                    foreach (var (rx, ry) in new[] { (x0 - 3, y), (x1 + 2, y), (x, y0 - 3), (x, y1 + 2) })
                    {
                        if (rx < 0 || ry < 0 || rx >= shot.Width || ry >= shot.Height) continue;
                        anyRing = true;
                        if (ScreenshotImage.Difference(p, shot.Pixel(rx, ry)) < 48) { same = true; break; }
                    }
                    // A pixel counts only if it differs from each sample that lies in the view;
                    // with no sample in view there is nothing to compare, so it does not count.
                    if (anyRing && !same) differing++;
                }
            // One percent of the area, but at least 8 pixels: a 40 × 30 element needs 12, a 20 ×
            // 20 one needs 8. Thin text therefore passes as well as a solid panel.
            Assert.True(differing >= Math.Max(8, total / 100), $"'{e.Name}' at ({e.X}, {e.Y}, {e.W}×{e.H}) shows nothing: {differing} of {total} pixels differ from their surroundings");
        }
    }

    [WindowFact]
    public void A_fresh_game_shows_the_level_hud_across_the_top_with_an_empty_bar_and_no_level_up_button()
    {
        using var shot = Open();
        ScreenshotImage.Element Named(string name) => shot.Elements.FirstOrDefault(e => e.Name == name)
            ?? throw new Xunit.Sdk.XunitException($"'{name}' is not drawn; drawn: {string.Join(", ", shot.Elements.Select(e => e.Name))}");

        var panel = Named("Level_Panel");
        Assert.InRange(panel.Y, 0, shot.Height * 0.05f);
        // The panel's centre may be off the middle by 5% of the width, so between 243 and 297 in a
        // view 540 wide.
        Assert.InRange(panel.X + panel.W / 2, shot.Width * 0.45f, shot.Width * 0.55f);
        var level = Named("Level_Text");
        var bar = Named("Bar_Back");
        var next = Named("Next_Level_Text");
        Assert.True(level.X + level.W <= bar.X && bar.X + bar.W <= next.X, "level, bar and next level are not side by side");
        Assert.DoesNotContain(shot.Elements, e => e.Name == "Level_Up_Button");

        // The digits are white letters on the badges; the empty bar shows no green fill.
        Assert.True(CountPixels(shot, level, p => p.R > 235 && p.G > 235 && p.B > 235) > 20, "no white digit on the level badge");
        Assert.True(CountPixels(shot, next, p => p.R > 235 && p.G > 235 && p.B > 235) > 20, "no white digit on the next-level badge");
        // Green must lead both red and blue by more than 60 to count as fill; up to 9 such pixels
        // are tolerated.
        Assert.True(CountPixels(shot, bar, p => p.G > p.R + 60 && p.G > p.B + 60) < 10, "the bar of a fresh game is not empty");
    }

    static int CountPixels(ScreenshotImage shot, ScreenshotImage.Element e, Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = (int)Math.Max(0, e.Y); y < (int)Math.Min(shot.Height, e.Y + e.H); y++)
            for (int x = (int)Math.Max(0, e.X); x < (int)Math.Min(shot.Width, e.X + e.W); x++)
                if (match(shot.Pixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Averages every second row and fifth column of a band given as fractions of the height,
    /// leaving out pixels under a visible UI element.
    /// </summary>
    static (double R, double G, double B) MeanUncovered(ScreenshotImage shot, float from, float to, bool skyOnly = false)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)(from * shot.Height); y < (int)(to * shot.Height); y += 2)
            for (int x = 0; x < shot.Width; x += 5)
            {
                if (shot.Covered(x, y)) continue;
                var p = shot.Pixel(x, y);
                // Sky means blue is the strongest channel and leads red by more than 20: (200,
                // 210, 230) counts, (200, 210, 215) does not.
                if (skyOnly && !(p.B > p.G && p.B > p.R + 20)) continue;
                r += p.R; g += p.G; b += p.B; n++;
            }
        // Besides demanding a fair sample, this keeps the division below from running with n at
        // zero.
        Assert.True(n > 20, "the sky is hidden behind UI in this band");
        return (r / n, g / n, b / n);
    }
}
