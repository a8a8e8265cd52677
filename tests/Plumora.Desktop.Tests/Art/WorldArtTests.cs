/*
 * Paints the game's sprites in memory and judges them by sampling pixels, so no window or stored
 * reference picture is compared. Paint turns a sprite and a scale into a request and hands it to
 * the default painters, and the tests then read alpha and colour from the canvas it returns.
 * Sample points are fractions of the canvas size, so most checks do not depend on the exact
 * resolution. Canvas rows count down from the top, while a sprite's pivot counts up from the
 * bottom.
 */
using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

/// <summary>The board's and dialogs' pictures: the things about each that the game relies on.</summary>
public sealed class WorldArtTests
{
    /// <summary>
    /// Receives what the painters report through the callback given to CreateDefault. xUnit builds
    /// a new instance of the class for each test case, so a message from one case cannot fail the
    /// Assert.Empty of another.
    /// </summary>
    readonly List<string> log = new();
    readonly SpritePainters painters;

    public WorldArtTests() => painters = SpritePainters.CreateDefault(log.Add);

    PixelCanvas Paint(Sprite sprite, float ppu = 40f) => painters.Paint(SpriteTextures.RequestFor(sprite, ppu));

    /// <summary>
    /// Names rather than sprites, so a failing case shows which picture it was. The test maps a
    /// name back to its sprite and takes EggFlash for whatever is not "nest_outline", so a third
    /// name here needs its own mapping there.
    /// </summary>
    public static TheoryData<string> Rings() => new() { "nest_outline", "egg_flash" };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Glowing_rims_are_clear_in_the_middle_and_bright_round_it(string name)
    {
        var sprite = name == "nest_outline" ? GameSprites.NestOutline : GameSprites.EggFlash;
        var c = Paint(sprite);
        Assert.True(c.Get(c.Width / 2, c.Height / 2).A < 0.05f, $"{name} covers its middle");
        // Takes the strongest alpha on the middle row, so the rim is found wherever it lies and
        // its radius need not be known here.
        var brightest = Enumerable.Range(0, c.Width).Max(x => c.Get(x, c.Height / 2).A);
        Assert.True(brightest > 0.8f, $"{name} has no bright rim ({brightest})");
        Assert.Empty(log);
    }

    [Fact]
    public void The_sun_burst_is_bright_at_its_heart_and_fades_to_nothing_at_its_rim()
    {
        var c = Paint(GameSprites.GlowRays, 0.2f);
        Assert.True(c.Get(c.Width / 2, c.Height / 2).A > 0.6f);
        Assert.True(c.Get(c.Width - 1, c.Height / 2).A < 0.02f && c.Get(0, 0).A < 0.01f);
        // Rays: going round at half the radius, the glow rises and falls.
        var ring = Enumerable.Range(0, 72).Select(k =>
        {
            // One sample every 5 degrees. At k = 18 the angle is a quarter turn, so the sample
            // lies Height / 4 straight below the centre.
            var a = k * MathF.Tau / 72;
            return c.Get((int)(c.Width / 2 + MathF.Cos(a) * c.Width / 4), (int)(c.Height / 2 + MathF.Sin(a) * c.Height / 4)).A;
        }).ToList();
        Assert.True(ring.Max() - ring.Min() > 0.2f, "no rays round the middle");
    }

    [Fact]
    public void Screens_and_blockers_are_plain_opaque_white_for_the_game_to_tint()
    {
        foreach (var sprite in new[] { GameSprites.Dim, GameSprites.Blocker })
        {
            // Compared without a tolerance at two opposite corners and the centre, so even a
            // slightly soft or grey corner fails.
            var c = Paint(sprite, 1f);
            foreach (var (x, y) in new[] { (0, 0), (c.Width - 1, c.Height - 1), (c.Width / 2, c.Height / 2) })
                Assert.Equal(new ArtColor(1, 1, 1, 1), c.Get(x, y));
        }
    }

    public static TheoryData<string> Trunks() => new() { GameSprites.Trunk.name, GameSprites.BlossomTrunk.name };

    [Theory]
    [MemberData(nameof(Trunks))]
    public void Trunk_pieces_stack_without_a_seam(string name)
    {
        var c = Paint(name == GameSprites.Trunk.name ? GameSprites.Trunk : GameSprites.BlossomTrunk, 12f);
        // Both sums run over the same columns: seam compares the top row with the bottom row,
        // inside compares two rows a seventh of the height apart.
        float seam = 0, inside = 0;
        for (int x = 0; x < c.Width; x++)
        {
            seam += Difference(c.Get(x, 0), c.Get(x, c.Height - 1));
            inside += Difference(c.Get(x, c.Height / 3), c.Get(x, c.Height / 3 + c.Height / 7));
            // Equal to two decimals: the top row must be opaque over its full width. Difference
            // ignores alpha, so the seam sum alone would not notice a gap.
            Assert.Equal(1f, c.Get(x, 0).A, 2);
        }
        // The top row meets the bottom row as closely as neighbouring rows meet each other.
        Assert.True(seam < 0.02f * c.Width, $"the trunk's ends differ by {seam / c.Width} per pixel");
        // Keeps a plain picture from passing: one flat colour gives 0 for both sums, and 0 > 0 is
        // false.
        Assert.True(inside > seam * 3, "the bark has no grain");
    }

    static float Difference(ArtColor a, ArtColor b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void Branches_grow_out_of_the_trunk_at_their_pivot_the_left_to_the_left_and_the_right_to_the_right()
    {
        var left = Paint(GameSprites.BranchLeft);
        var right = Paint(GameSprites.BranchRight);
        int mid = left.Height / 2;
        // The left branch has its root on its last column and the right one on its first, where
        // each touches the trunk. The next check mirrors this: both must still be there four
        // fifths of the width away from the root.
        Assert.True(left.Get(left.Width - 1, mid).A > 0.9f && right.Get(0, mid).A > 0.9f, "the root is not at the pivot");
        Assert.True(left.Get(left.Width / 5, mid).A > 0.5f && right.Get(right.Width * 4 / 5, mid).A > 0.5f, "the branch does not reach out");
    }

    [Fact]
    public void The_hand_points_with_its_fingertip_at_the_pivot_and_lies_below_and_right_of_it()
    {
        var c = Paint(GameSprites.Hand, 80f);
        var pivot = GameSprites.Hand.pivot;
        // The pivot's Y is turned over to get a row: with 200 rows and a pivot Y of 0.75, the tip
        // is at row 50.
        int tx = (int)(c.Width * pivot.X), ty = (int)(c.Height * (1 - pivot.Y));
        // Range takes a start and a count, so d runs from -3 to 3. One nearly opaque pixel among
        // these, 4 or 8 rows below the tip, is enough.
        var near = Enumerable.Range(-3, 7).SelectMany(d => new[] { c.Get(tx + d, ty + 4), c.Get(tx + d, ty + 8) }).Max(p => p.A);
        Assert.True(near > 0.9f, "no fingertip at the pivot");
        // Alpha-weighted sums: sx / n and sy / n give the picture's centre of mass, in which faint
        // pixels count for little.
        float sx = 0, sy = 0, n = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var a = c.Get(x, y).A;
                sx += a * x; sy += a * y; n += a;
            }
        Assert.True(sx / n > tx && sy / n > ty + c.Height * 0.3f, "the hand is not behind its finger, below and to the right");
        Assert.True(c.Get(0, c.Height - 1).A < 0.05f && c.Get(c.Width - 1, 0).A < 0.05f);
    }

    [Fact]
    public void The_lock_sign_leaves_a_light_clear_plate_low_in_the_middle_for_the_number()
    {
        var c = Paint(GameSprites.LockSign);
        // The row comes from the painter's own constant, a fraction of the height from the top, so
        // the test follows the plate if it is moved.
        int cx = c.Width / 2, cy = (int)(c.Height * Plumora.Desktop.Art.Painters.LockSignPainter.PlateCentreY);
        // Covers the middle quarter of the width in steps of 4 pixels. White adds up to 3, so a
        // sum above 2.5 means light in every channel taken together.
        for (int dx = -c.Width / 8; dx <= c.Width / 8; dx += 4)
        {
            var p = c.Get(cx + dx, cy);
            Assert.True(p.A > 0.99f && p.R + p.G + p.B > 2.5f, $"the plate is not light at {dx}: {p}");
        }
    }

    [Fact]
    public void The_cracked_egg_is_the_egg_with_a_dark_split_across_its_middle()
    {
        var egg = Paint(GameSprites.Egg, 80f);
        var cracked = Paint(GameSprites.EggCracked, 80f);
        // Counts dark pixels in the middle fifth of the height and the middle half of the width.
        // The cracked egg is read at the whole egg's coordinates, so both must be painted at the
        // same scale.
        int darkWhole = 0, darkCracked = 0;
        for (int y = egg.Height * 2 / 5; y < egg.Height * 3 / 5; y++)
            for (int x = egg.Width / 4; x < egg.Width * 3 / 4; x++)
            {
                if (Luma(egg.Get(x, y)) < 0.35f) darkWhole++;
                if (Luma(cracked.Get(x, y)) < 0.35f) darkCracked++;
            }
        // The window is half the egg wide, so the split must add more than one dark pixel per
        // column on average. Measuring against the whole egg discounts dark marks that both share.
        Assert.True(darkCracked > darkWhole + egg.Width / 2, $"{darkCracked} dark pixels across the cracked egg, {darkWhole} on the whole one");
    }

    /// <summary>
    /// Weighted brightness without alpha. The weights add up to 1, so white gives 1 and black 0.
    /// </summary>
    static float Luma(ArtColor c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
