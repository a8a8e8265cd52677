/*
 * Checks how mask quads become whole-pixel clip rectangles and how nested ones combine. Around
 * turns a quad's corners into a rectangle of x, y, width and height, and Intersect narrows one
 * such rectangle by another.
 */
using System.Numerics;
using Plumora.Desktop.Rendering;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class ScissorRectTests
{
    static ScreenQuad Box(float x0, float y0, float x1, float y1)
        => new(new Vector2(x0, y1), new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1));

    [Fact]
    public void A_mask_clips_to_the_pixels_its_rectangle_covers_and_a_turned_one_to_its_bounding_box()
    {
        // The edges go to whole pixels first and the size follows from them: 19.6 becomes 20 and
        // 69.5 becomes 70, so the height is 50.
        Assert.Equal(new ScissorRect(10, 20, 100, 50), ScissorRect.Around(Box(10.2f, 19.6f, 110.4f, 69.5f)));
        var diamond = new ScreenQuad(new Vector2(50, 100), new Vector2(0, 50), new Vector2(50, 0), new Vector2(100, 50));
        Assert.Equal(new ScissorRect(0, 0, 100, 100), ScissorRect.Around(diamond));
    }

    [Fact]
    public void Nested_masks_keep_only_their_overlap_and_disjoint_ones_leave_nothing()
    {
        var outer = new ScissorRect(0, 0, 200, 100);
        // The inner mask would reach x 250 and y 150; the outer one stops it at 200 and 100,
        // leaving 50 by 50.
        Assert.Equal(new ScissorRect(150, 50, 50, 50), outer.Intersect(new ScissorRect(150, 50, 100, 100)));
        Assert.Equal(new ScissorRect(20, 20, 10, 10), outer.Intersect(new ScissorRect(20, 20, 10, 10)));
        Assert.True(outer.Intersect(new ScissorRect(300, 0, 10, 10)).IsEmpty);
        Assert.True(outer.Intersect(new ScissorRect(0, 100, 10, 10)).IsEmpty); // touching edges share no pixel
    }
}
