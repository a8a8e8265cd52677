/*
 * Compares the blossom tree's pictures with the leafy tree's, and checks two scenery pictures, the
 * far hills and the cloud. Sprites are turned into requests at a chosen number of pixels per unit,
 * painted, and judged by average colour, by share of opaque pixels or pixel by pixel. The limits
 * are loose on purpose: they catch a blank, copied or wrongly coloured picture while leaving room
 * to retouch the art.
 */
using Plumora.Desktop.Art;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

/// <summary>The second tree's pictures: painted, and plainly not the first tree's.</summary>
public sealed class SecondTreeArtTests
{
    /// <summary>
    /// Receives the painters' messages; a painter that fails is replaced by a plain tile and shows
    /// up only here.
    /// </summary>
    readonly List<string> log = new();
    readonly SpritePainters painters;

    public SecondTreeArtTests() => painters = SpritePainters.CreateDefault(log.Add);

    PixelCanvas Paint(Sprite sprite, float ppu = 24f) => painters.Paint(SpriteTextures.RequestFor(sprite, ppu));

    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        // Zip pairs the two lists by position and stops at the shorter one, so both looks must
        // list their pictures in the same order, and an extra one at the end of either goes
        // unchecked.
        foreach (var (first, second) in TreeLook.Leafy.All.Zip(TreeLook.Blossom.All)) data.Add(first.name, second.name);
        data.Add(GameSprites.Sky.name, GameSprites.SkyEvening.name);
        return data;
    }

    /// <summary>
    /// Finds a sprite by its name among the public fields of GameSprites. First throws when none
    /// matches, so a picture in either look must also be a field there.
    /// </summary>
    static Sprite Named(string name) => typeof(GameSprites).GetFields().Select(f => f.GetValue(null)).OfType<Sprite>().First(s => s.name == name);

    /// <summary>The average colour of the picture's opaque pixels, and how much of it they cover.</summary>
    static (ArtColor Mean, float Cover) Look(PixelCanvas c)
    {
        float r = 0, g = 0, b = 0; int n = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.Get(x, y);
                // Soft edges under half alpha are left out, so they neither tint the mean nor
                // count as cover.
                if (p.A < 0.5f) continue;
                r += p.R; g += p.G; b += p.B; n++;
            }
        // With no opaque pixel there is nothing to divide by, so a blank picture reports zero
        // cover and fails the caller's limit.
        return n == 0 ? (ArtColor.Transparent, 0f) : (new ArtColor(r / n, g / n, b / n), n / (float)(c.Width * c.Height));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_picture_of_the_second_tree_has_a_painter_covers_its_picture_and_differs_from_the_first_trees(string first, string second)
    {
        // Asked first because Paint would answer an unknown name with a plain tile, which could
        // pass for a well covered and different picture.
        Assert.True(painters.Has(second), $"no painter for {second}");
        var mine = Paint(Named(second));
        var theirs = Paint(Named(first));
        var cover = Look(mine).Cover;
        Assert.True(cover > 0.15f, $"{second} is nearly blank ({cover:P0} covered)");
        // Pixel by pixel: a good share of the picture is plainly another colour than the first tree's.
        int changed = 0;
        // Both pictures are read at the same coordinates within the second one's size, so paired
        // sprites need to be equally large.
        for (int y = 0; y < mine.Height; y++)
            for (int x = 0; x < mine.Width; x++)
            {
                ArtColor a = mine.Get(x, y), b = theirs.Get(x, y);
                // The four channel differences are added up: red off by 0.1 and blue by 0.15 make
                // 0.25 and count as changed, while 0.05 in three channels does not.
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) > 0.2f) changed++;
            }
        var share = changed / (float)(mine.Width * mine.Height);
        Assert.True(share > 0.05f, $"{second} looks like {first}: only {share:P1} of it differs");
        Assert.Empty(log);
    }

    [Fact]
    public void The_first_trees_foliage_is_green_the_seconds_pink_and_its_sky_warm_at_the_horizon()
    {
        foreach (var (leafy, blossom) in new[] { (GameSprites.Leaves, GameSprites.BlossomCluster), (GameSprites.Crown, GameSprites.BlossomCrown) })
        {
            var green = Look(Paint(leafy)).Mean;
            var pink = Look(Paint(blossom)).Mean;
            Assert.True(green.G > green.R && green.G > green.B, $"{leafy.name} is {green}");
            // Pink here means red clearly over green and blue over green as well, which a merely
            // red or orange picture would not meet.
            Assert.True(pink.R > pink.G + 0.1f && pink.B > pink.G, $"{blossom.name} is {pink}");
        }
        var evening = Paint(GameSprites.SkyEvening, 8f);
        var overhead = evening.Get(evening.Width / 2, 2);
        // 85 hundredths of the way down, where the evening sky should be warmest.
        var horizon = evening.Get(evening.Width / 2, evening.Height * 85 / 100);
        Assert.True(overhead.B > overhead.R, $"overhead {overhead}");
        Assert.True(horizon.R > horizon.B + 0.2f && horizon.R > 0.9f, $"horizon {horizon}");
    }

    [Fact]
    public void Stretches_of_far_hills_overlapping_by_two_units_join_into_one_range()
    {
        const float ppu = 24f;
        var c = Paint(GameSprites.FarHills, ppu);
        // Two units at 24 pixels each are 48 columns.
        int overlap = (int)(2 * ppu);
        float worst = 0;
        // The left end of one stretch lies over the right end of the one before.
        for (int x = 0; x < overlap; x++)
            for (int y = 0; y < c.Height; y++)
            {
                // Column 0 is matched with the 48th from the right and column 47 with the last,
                // just as the two stretches lie over each other.
                ArtColor a = c.Get(x, y), b = c.Get(c.Width - overlap + x, y);
                worst = MathF.Max(worst, MathF.Abs(a.A - b.A) + MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B));
            }
        Assert.True(worst < 0.05f, $"the ends of a stretch differ by up to {worst}");
        // The middle of the top row must be clear and that of the bottom row solid; otherwise a
        // blank or evenly filled picture would pass the comparison of the ends.
        Assert.True(c.Get(c.Width / 2, 0).A < 0.05f && c.Get(c.Width / 2, c.Height - 1).A > 0.95f, "no sky above the hills or no band under them");
    }

    [Fact]
    public void A_cloud_is_clear_round_its_edges_so_it_drifts_over_the_sky_as_a_cloud()
    {
        var c = Paint(GameSprites.Cloud);
        // Rules out an empty picture, which would pass the corner checks below.
        Assert.True(Look(c).Cover > 0.25f);
        foreach (var (x, y) in new[] { (0, 0), (c.Width - 1, 0), (0, c.Height - 1), (c.Width - 1, c.Height - 1) })
            Assert.True(c.Get(x, y).A < 0.05f, $"the cloud fills its corner at {x}, {y}");
        Assert.Empty(log);
    }
}
