/*
 * Checks the pictures that SpritePainters paints by name, by sampling single pixels at spots that
 * tell a right picture from a wrong one. Each test sends a PaintRequest (name, width, height,
 * pixels per unit, border) through one default set of painters. Paint does not throw for an
 * unknown name or a failing painter: it gives back a plain tile and writes to the log, so the log
 * has to be checked beside the pixels. Two further tests cover how a Sprite becomes a request, and
 * that the sprites the game names have painters.
 */
using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Desktop.Art.Painters;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Tests.Art;

public sealed class PaintersTests
{
    /// <summary>
    /// Filled by the painters through log.Add. xUnit builds a new instance of the class for each
    /// test case, so it starts empty each time and no messages carry over.
    /// </summary>
    readonly List<string> log = new();
    readonly SpritePainters painters;

    public PaintersTests() => painters = SpritePainters.CreateDefault(log.Add);

    public static TheoryData<string> RoundedNames() => new()
    {
        "ui_panel", "ui_bar_back", "ui_bar_fill", "ui_button_green", "ui_button_orange", "ui_button_blue",
        "ui_button_grey", "ui_badge", "ui_level_badge", "ui_level_badge_next", "ui_star", "ui_coin",
        "ui_egg_icon", "ui_scroll_track", "ui_scroll_handle", "ui_dialog_frame", "ui_ribbon", "label_plate", "bird_badge",
        "ui_round_button", "ui_close", "ui_exclamation",
    };

    [Theory]
    [MemberData(nameof(RoundedNames))]
    public void Ui_pictures_are_solid_in_the_middle_and_clear_in_the_corners(string name)
    {
        var c = painters.Paint(new PaintRequest(name, 120, 80, 1, new Vector4(24)));
        Assert.True(c.Get(60, 40).A > 0.5f, $"{name} is see-through in the middle");
        Assert.True(c.Get(0, 0).A < 0.05f, $"{name} fills its top-left corner");
        Assert.True(c.Get(119, 79).A < 0.05f, $"{name} fills its bottom-right corner");
        // An empty log shows that a painter of this name did the work; the plain tile used for
        // unknown names would have left a line here.
        Assert.Empty(log);
    }

    [Fact]
    public void Buttons_are_lit_from_above_and_stand_on_a_darker_lip()
    {
        var c = painters.Paint(new PaintRequest("ui_button_green", 200, 120, 1, new Vector4(40)));
        // Rows count downwards from the top, so in a button 120 high row 20 is near the upper
        // edge, 90 is low on the face and 114 is on the lip.
        float Brightness(int y) { var p = c.Get(100, y); return p.R + p.G + p.B; }
        Assert.True(Brightness(20) > Brightness(90));
        Assert.True(Brightness(90) > Brightness(114));
        var green = c.Get(100, 60);
        Assert.True(green.G > green.R && green.G > green.B);
    }

    [Fact]
    public void The_sky_is_deep_blue_above_pale_at_the_horizon_and_green_at_the_foot()
    {
        var c = painters.Paint(new PaintRequest("sky", 90, 160, 8, Vector4.Zero));
        var top = c.Get(80, 2);
        // Row 140 of 160 is just above the foot, where the sky should be at its palest; row 159 is
        // the last one.
        var horizon = c.Get(45, 140);
        var foot = c.Get(20, 159);
        Assert.True(top.B > top.R + 0.3f, $"top {top}");
        Assert.True(horizon.R > top.R + 0.25f && horizon.B > 0.8f, $"horizon {horizon}");
        Assert.True(foot.G > foot.B && foot.G > foot.R, $"foot {foot}");
        Assert.Equal(1f, c.Get(45, 80).A, 3);
    }

    [Fact]
    public void The_soft_particle_dot_is_white_and_fades_from_its_core_to_a_clear_rim()
    {
        var c = painters.Paint(new PaintRequest("particle_soft", 64, 64, 64, Vector4.Zero));
        var core = c.Get(32, 32);
        Assert.True(core.A > 0.95f && core.R > 0.99f && core.G > 0.99f && core.B > 0.99f, $"core {core}");
        // The centre is at 32, so these columns lie 12 and 24 pixels out, and 63 below is the last
        // column before the edge.
        Assert.True(c.Get(44, 32).A < core.A && c.Get(56, 32).A < c.Get(44, 32).A, "no fade towards the rim");
        Assert.True(c.Get(63, 32).A < 0.03f && c.Get(0, 0).A < 0.01f);
        Assert.Empty(log);
    }

    [Fact]
    public void Unknown_names_get_a_plain_tile_and_one_log_line()
    {
        var a = painters.Paint(new PaintRequest("bird_99", 64, 64, 1, Vector4.Zero));
        // The second request differs in size only, yet the log must still hold a single line: the
        // message is given once for a name, not once for a picture.
        painters.Paint(new PaintRequest("bird_99", 32, 32, 1, Vector4.Zero));
        Assert.True(a.Get(32, 32).A > 0.9f);
        Assert.Equal(["No painter for sprite 'bird_99'; drawing a plain tile."], log);
    }

    [Fact]
    public void A_failing_painter_is_logged_and_replaced_by_the_plain_tile()
    {
        // The exception must stay inside Paint, which logs the name with the message and hands
        // back the tile instead.
        painters.Register("broken", (_, _) => throw new InvalidOperationException("boom"));
        var c = painters.Paint(new PaintRequest("broken", 40, 40, 1, Vector4.Zero));
        Assert.True(c.Get(20, 20).A > 0.9f);
        Assert.Contains(log, l => l.Contains("'broken'") && l.Contains("boom"));
    }

    [Fact]
    public void Sprite_sizes_turn_into_picture_sizes_with_borders_scaled_alike()
    {
        var sprite = new Sprite("ui_panel", new Vector2(100, 50)) { border = new Vector4(10, 5, 10, 5) };
        // At 2 pixels per unit, 100 x 50 units become 200 x 100 pixels, and a border of 10 and 5
        // becomes 20 and 10.
        var r = SpriteTextures.RequestFor(sprite, 2);
        Assert.Equal((200, 100), (r.Width, r.Height));
        Assert.Equal(new Vector4(20, 10, 20, 10), r.Border);
        // 5000 units would need 10000 pixels, so the width stops at MaxSide; a height of 1 unit
        // would be 2 pixels and is raised to 4.
        var huge = SpriteTextures.RequestFor(new Sprite("sky", new Vector2(5000, 1)), 2);
        Assert.Equal((SpriteTextures.MaxSide, 4), (huge.Width, huge.Height));
    }

    [Fact]
    public void Every_picture_the_game_names_has_a_painter()
    {
        var birds = new[] { BirdSprites.Bodies, BirdSprites.LeftWings, BirdSprites.RightWings, BirdSprites.Eyes, BirdSprites.Tails };
        // Reads the public static fields by reflection; OfType drops those that do not hold a
        // single Sprite, and the bird parts are added from their own lists.
        var used = typeof(GameSprites)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => f.GetValue(null)).OfType<Sprite>()
            .Concat(birds.SelectMany(parts => parts))
            .Select(s => s.name).ToList();
        // 75 single sprites and five bird parts of 30 each make 225. The fixed count keeps the
        // next check from passing on an empty list, and must be changed whenever a sprite field is
        // added or removed.
        Assert.Equal(75 + 5 * 30, used.Count);
        Assert.Empty(used.Except(painters.Names));
    }

    [Fact]
    public void Every_painter_fills_odd_and_tiny_sizes_without_failing()
    {
        foreach (var name in painters.Names.ToList())
            foreach (var (w, h, ppu) in new[] { (4, 4, 2f), (37, 11, 9f), (9, 61, 5f) })
            {
                // The border is a quarter of the shorter side, 2.75 for 37 x 11, so opposite
                // borders together never take more than half of a side.
                var c = painters.Paint(new PaintRequest(name, w, h, ppu, new Vector4(MathF.Min(w, h) / 4f)));
                Assert.Equal((w, h), (c.Width, c.Height));
            }
        // A painter that throws still yields a tile of the right size, so only the log gives the
        // failure away.
        Assert.True(log.Count == 0, string.Join("\n", log));
    }
}
