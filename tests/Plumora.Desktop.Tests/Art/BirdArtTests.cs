/*
 * Paints bird sprites with the default painters and judges the pixels by opacity and colour, not
 * against stored pictures. Paint turns a sprite into a canvas at a fixed scale, and the tests then
 * probe places worked out from the sprite's pivot and the bird geometry. Pivots measure upwards
 * while canvas rows count down from the top, hence the repeated 1 - pivot.Y. xUnit builds a new
 * instance for each test, so the painters and their log are not shared between tests.
 */
using Plumora.Desktop.Art;
using Plumora.Desktop.Art.Birds;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

/// <summary>The breeds' pictures, painted small so the whole flock stays quick to check.</summary>
public sealed class BirdArtTests
{
    /// <summary>
    /// Pixels per world unit. The fixed pixel offsets in the tests depend on it, so a change of
    /// scale means checking them again.
    /// </summary>
    const float Ppu = 40f;
    readonly List<string> log = new();
    readonly SpritePainters painters;

    public BirdArtTests() => painters = SpritePainters.CreateDefault(log.Add);

    PixelCanvas Paint(Sprite sprite) => painters.Paint(SpriteTextures.RequestFor(sprite, Ppu));

    static (float R, float G, float B) MeanOpaque(PixelCanvas c)
    {
        float r = 0, g = 0, b = 0, n = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.Get(x, y);
                // Leaves out the background and soft edges, which would blur the breed's own
                // colour. A picture with no opaque pixel gives NaN, which fails the comparisons
                // that use it.
                if (p.A < 0.9f) continue;
                r += p.R; g += p.G; b += p.B; n++;
            }
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// Sums the differences of the three channels: (0.9, 0.5, 0.2) and (0.7, 0.5, 0.1) are 0.3
    /// apart, which passes the 0.2 limit below.
    /// </summary>
    static float Distance((float R, float G, float B) a, (float R, float G, float B) b)
        => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void Every_breed_has_its_own_palette_and_differs_in_colour_from_its_neighbours_in_the_catalog_grid()
    {
        Assert.Equal(BreedTable.Rows.Length, BreedPalettes.All.Length);
        Assert.Equal(BreedPalettes.All.Length, BreedPalettes.All.Distinct().Count());
        var bodies = BirdSprites.Bodies.Select(s => MeanOpaque(Paint(s))).ToArray();
        // Index 7 is compared with 6 and 1, but index 6 starts a row and is compared only with 0.
        // The messages count breeds from 1.
        for (int i = 0; i < bodies.Length; i++)
        {
            // Six to a row: the breed beside it and the breed above it.
            if (i % 6 != 0) Assert.True(Distance(bodies[i], bodies[i - 1]) > 0.2f, $"breeds {i} and {i + 1} look alike: {bodies[i - 1]} / {bodies[i]}");
            if (i >= 6) Assert.True(Distance(bodies[i], bodies[i - 6]) > 0.2f, $"breeds {i - 5} and {i + 1} look alike");
        }
        Assert.Empty(log);
    }

    [Fact]
    public void The_right_wing_is_the_left_wing_mirrored_about_the_body()
    {
        foreach (var i in new[] { 0, 12, 29 })
        {
            var left = Paint(BirdSprites.LeftWings[i]);
            var right = Paint(BirdSprites.RightWings[i]);
            float diff = 0, ink = 0;
            for (int y = 0; y < left.Height; y++)
                for (int x = 0; x < left.Width; x++)
                {
                    // Column 0 on the left is held against the last column on the right. Only
                    // opacity is compared, so shading may differ between the wings.
                    diff += MathF.Abs(left.Get(x, y).A - right.Get(left.Width - 1 - x, y).A);
                    ink += left.Get(x, y).A;
                }
            // The mean opacity must pass 20%, so the mirror check below, which allows 3% of the
            // ink, has a real shape to measure.
            Assert.True(ink > left.Width * left.Height * 0.2f, $"wing {i + 1} is nearly empty");
            Assert.True(diff < ink * 0.03f, $"wing {i + 1}: the right one is no mirror of the left ({diff} of {ink})");
            // The shoulder, at the pivot, is part of the wing.
            var pivot = BirdSprites.LeftWingPivot;
            // Probes two pixels left of the pivot and two below it, to land inside the wing and
            // not on its edge.
            Assert.True(left.Get((int)(left.Width * pivot.X) - 2, (int)(left.Height * (1 - pivot.Y)) + 2).A > 0.8f);
        }
    }

    [Fact]
    public void The_eye_picture_holds_two_eyes_apart_with_clear_space_round_them()
    {
        foreach (var eye in new[] { BirdSprites.Eyes[0], BirdSprites.Eyes[29] })
        {
            var c = Paint(eye);
            // The eyes' offset from the centre as a share of the picture's width. At 0.25 on a
            // canvas 40 wide, the probes fall on columns 10 and 30.
            float spread = BirdGeometry.EyeSpread / BirdSprites.EyeSize.X;
            int y = c.Height / 2;
            Assert.True(c.Get((int)(c.Width * (0.5f - spread)), y).A > 0.95f, "no left eye");
            Assert.True(c.Get((int)(c.Width * (0.5f + spread)), y).A > 0.95f, "no right eye");
            Assert.True(c.Get(c.Width / 2, y).A < 0.5f, "the eyes run into each other");
            Assert.True(c.Get(0, 0).A < 0.05f && c.Get(c.Width - 1, c.Height - 1).A < 0.05f);
        }
    }

    [Fact]
    public void Tails_hang_from_their_root_at_the_pivot()
    {
        foreach (var tail in BirdSprites.Tails)
        {
            var c = Paint(tail);
            var pivot = BirdSprites.TailPivot;
            int px = (int)(c.Width * pivot.X), py = (int)(c.Height * (1 - pivot.Y));
            // Three pixels below the pivot, past the soft edge of the root.
            Assert.True(c.Get(px, py + 3).A > 0.8f, $"{tail.name} does not start at its root");
            Assert.True(c.Get(0, 0).A < 0.05f && c.Get(c.Width - 1, 0).A < 0.05f, $"{tail.name} fills its top corners");
        }
    }

    [Fact]
    public void Breeds_without_an_eye_picture_have_a_face_painted_where_the_eyes_would_be()
    {
        // Breed entries count from 1 while the sprite arrays count from 0, hence entry - 1 below.
        var noEye = Enumerable.Range(1, BreedTable.Rows.Length).Where(BirdGeometry.HasNoEye).ToList();
        // Without this, an empty list would let the loop pass with nothing checked.
        Assert.NotEmpty(noEye);
        foreach (var entry in noEye)
        {
            var c = Paint(BirdSprites.Bodies[entry - 1]);
            var pivot = BirdSprites.BodyPivot;
            // Around each eye's place: the face's dark lines or mask stand out against the body colour.
            int dark = 0;
            foreach (var side in new[] { -1f, 1f })
            {
                // Distances from the pivot are in world units and need Ppu to become pixels. EyeY
                // points up, so it is subtracted from the row.
                float ex = c.Width * pivot.X + side * BirdGeometry.EyeSpread * Ppu;
                float ey = c.Height * (1 - pivot.Y) - BirdGeometry.EyeY(entry) * Ppu;
                for (int dy = -5; dy <= 5; dy++)
                    for (int dx = -6; dx <= 6; dx++)
                    {
                        var p = c.Get((int)ex + dx, (int)ey + dy);
                        // Dark means the three channels average under 0.3.
                        if (p.R + p.G + p.B < 0.9f) dark++;
                    }
            }
            // Counts both sides together: two windows of 13 by 11, so more than 10 of 286 pixels.
            Assert.True(dark > 10, $"breed {entry} has no face to see without its eye picture ({dark} dark pixels)");
        }
    }
}
