using Plumora.Desktop.Window;
using Plumora.Platform.Preferences;

namespace Plumora.Desktop.Tests.Window;

public class WindowPlaceTests
{
    static readonly ScreenArea Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    [Theory]
    // On a screen: kept as it was.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(2100, 20, 540, 960, 2100, 20, 540, 960)]
    // Hanging off an edge with its title bar still in reach: kept.
    [InlineData(1700, 10, 540, 960, 1700, 10, 540, 960)]
    // On a screen since unplugged, or above every screen: centred on the first, shrunk to fit it.
    [InlineData(4000, 100, 540, 960, 690, 60, 540, 960)]
    [InlineData(100, -500, 540, 960, 690, 60, 540, 960)]
    [InlineData(-3000, 200, 600, 1400, 660, 0, 600, 1080)]
    public void A_place_off_every_screen_falls_back_to_the_centre(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlace(x, y, w, h, false).Fit([Left, Right]);
        Assert.Equal(new WindowPlace(ex, ey, ew, eh, false), fitted);
    }

    [Fact]
    public void The_place_is_kept_in_the_store_and_absent_until_first_written()
    {
        var prefs = new MemoryPreferences();
        Assert.Null(WindowPlace.Read(prefs));
        new WindowPlace(-20, 30, 700, 1200, true).Write(prefs);
        Assert.Equal(new WindowPlace(-20, 30, 700, 1200, true), WindowPlace.Read(prefs));
    }
}
