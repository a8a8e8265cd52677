using System.Numerics;
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exact 9:16
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars top and bottom
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, -5, 0, 0, 1, 1)]              // a collapsed window never gives an empty view
    public void Fits_a_centred_nine_by_sixteen_view(int ww, int wh, int x, int y, int w, int h)
        => Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(ww, wh));

    [Fact]
    public void Window_pixels_map_to_view_pixels_with_y_up()
    {
        var box = Letterbox.Fit(1920, 1080); // view at x 656, 608 × 1080
        Assert.Equal(new Vector2(0, 1080), box.WindowToView(new Vector2(656, 0)));      // top-left of the view
        Assert.Equal(new Vector2(608, 0), box.WindowToView(new Vector2(1264, 1080)));   // bottom-right
        Assert.Equal(new Vector2(-656, 540), box.WindowToView(new Vector2(0, 540)));    // in the bar: outside the view
    }
}
