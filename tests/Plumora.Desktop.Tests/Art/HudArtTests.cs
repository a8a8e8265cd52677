/*
 * Checks that the HUD icons, splash and gift pictures show what players must be able to tell,
 * using coverage, colour and alignment instead of stored images. Each test paints at a scale of
 * its own choosing, and Look and Crown reduce a canvas to a few averages to compare. The bow test
 * also builds the real gift template, so that the pictures are checked against the position the
 * game gives them.
 */
using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Desktop.Art.Painters;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

/// <summary>The HUD's and the gift's pictures: what the game relies on them to show.</summary>
public sealed class HudArtTests
{
    readonly List<string> log = new();
    readonly SpritePainters painters;

    public HudArtTests() => painters = SpritePainters.CreateDefault(log.Add);

    PixelCanvas Paint(Sprite sprite, float ppu) => painters.Paint(SpriteTextures.RequestFor(sprite, ppu));

    /// <summary>
    /// Cover is the mean opacity over the whole picture. Warmth is red minus blue weighted by
    /// opacity, so clear pixels do not count: a solid (1, 0.8, 0.2) gives 0.8. The small floor
    /// keeps a blank picture at 0 instead of dividing by zero.
    /// </summary>
    static (float Cover, float Warmth) Look(PixelCanvas c)
    {
        float cover = 0, warmth = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.Get(x, y);
                cover += p.A;
                warmth += (p.R - p.B) * p.A;
            }
        return (cover / (c.Width * c.Height), warmth / MathF.Max(cover, 1e-3f));
    }

    [Fact]
    public void The_running_boost_glows_warm_round_its_bolt_where_the_waiting_one_leaves_its_button_showing()
    {
        var idle = Look(Paint(GameSprites.IconBoost, 1f));
        var on = Look(Paint(GameSprites.IconBoostOn, 1f));
        // The margin is a quarter of the whole picture's area, not of the idle bolt's.
        Assert.True(on.Cover > idle.Cover + 0.25f, $"the glow covers {on.Cover}, the idle bolt {idle.Cover}");
        Assert.True(on.Warmth > 0.4f, $"the glow is not warm ({on.Warmth})");
        Assert.Empty(log);
    }

    [Fact]
    public void The_splash_hides_the_whole_screen_behind_a_bright_sun()
    {
        var c = Paint(GameSprites.Splash, 0.25f);
        // Samples every seventh pixel each way, which keeps a full-screen picture quick to check.
        for (int y = 0; y < c.Height; y += 7)
            for (int x = 0; x < c.Width; x += 7)
                Assert.True(c.Get(x, y).A > 0.999f, $"the splash lets the tree show through at ({x}, {y})");
        var heart = c.Get(c.Width / 2, (int)(c.Height * 0.46f));
        // Three full channels add up to 3, so this asks for an average above 0.95.
        Assert.True(heart.R + heart.G + heart.B > 2.85f, $"the sun is not bright: {heart}");
        Assert.Empty(log);
    }

    [Fact]
    public void The_bows_knot_covers_the_lids_top_edge_where_the_gift_ties_it()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true };
        var box = GiftTemplate.Make(world).transform.GetChild(0);
        // Taken from the template, so moving the bow there moves the line tested in its picture
        // too.
        var bowAt = box.Find("Gift_Bow")!.localPosition.Y;
        const float ppu = 80f;
        var parcel = Paint(GameSprites.GiftParcel, ppu);
        var bow = Paint(GameSprites.GiftBow, ppu);

        // Heights are measured up from the picture's centre and rows down from its top. A lid top
        // of 0.5 in a picture 200 pixels high would be row 100 - 40 = 60.
        var lidEdge = (int)(parcel.Height / 2f - GiftPainters.LidTop * ppu);
        Assert.True(parcel.Get(parcel.Width / 2, lidEdge + 3).A > 0.99f, "no lid under its top edge");
        // The same line in the bow's picture: its knot must lie over it, or the bow floats.
        var onBow = (int)(bow.Height / 2f - (GiftPainters.LidTop - bowAt) * ppu);
        // The bow's centre sits bowAt above the parcel's, so the edge is measured from there; it
        // has to fall inside the bow's picture before pixels are read around it.
        Assert.InRange(onBow, 0, bow.Height - 1);
        for (int dy = -4; dy <= 4; dy += 2)
            Assert.True(bow.Get(bow.Width / 2, onBow + dy).A > 0.99f, $"the knot leaves the lid's edge bare {dy} px from it");
        Assert.Empty(log);
    }

    [Fact]
    public void The_two_tree_buttons_are_told_apart_by_a_green_and_a_pink_crown()
    {
        // Averages the crown's colour weighted by opacity, so soft edges count for less. On a 100
        // by 100 icon it reads columns 25 to 49 and rows 20 to 49. A fully clear area gives NaN
        // and fails the checks below.
        ArtColor Crown(Sprite icon)
        {
            var c = Paint(icon, 1f);
            // The crown fills the upper middle of the icon.
            float r = 0, g = 0, b = 0, n = 0;
            for (int y = c.Height / 5; y < c.Height / 2; y++)
                for (int x = c.Width / 4; x < c.Width / 2; x++)
                {
                    var p = c.Get(x, y);
                    r += p.R * p.A; g += p.G * p.A; b += p.B * p.A; n += p.A;
                }
            return new ArtColor(r / n, g / n, b / n);
        }
        var leafy = Crown(GameSprites.IconArena1);
        var blossom = Crown(GameSprites.IconArena2);
        Assert.True(leafy.G > leafy.R + 0.15f && leafy.G > leafy.B + 0.15f, $"tree 1 is not green: {leafy}");
        // Only red over green is required; blue is left free.
        Assert.True(blossom.R > blossom.G + 0.15f, $"tree 2 is not pink: {blossom}");
    }
}
