/*
 * Draws one lightning bolt in two moods, calm or glowing, from the same outline. PaintIdle,
 * PaintActive and the painters made by Factor all go through PaintBolt, whose flag picks the
 * colours and decides whether halo, rays and twinkles or a plain drop shadow are added. Nothing is
 * kept between calls. The layers are painted from back to front, so the order of the calls decides
 * what covers what.
 */
using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The speed boost: a golden lightning bolt with speed lines. Waiting, it sits calm on its button;
/// running, it glows white-hot in an orange halo with rays and twinkles, so the state shows at a glance.
/// </summary>
public static class BoostIconPainter
{
    public static void PaintIdle(PixelCanvas c, PaintRequest r) => PaintBolt(c, r, glowing: false);

    public static void PaintActive(PixelCanvas c, PaintRequest r) => PaintBolt(c, r, glowing: true);

    /// <summary>The running bolt with one, two or three pips beneath: the spin wheel's ×1.5, ×2 and ×3.</summary>
    public static SpritePainter Factor(int pips) => (c, r) =>
    {
        PaintBolt(c, r, glowing: true);
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        for (int i = 0; i < pips; i++)
        {
            // The row is centred on the middle: (pips - 1) / 2 is the middle index, so two pips
            // sit at -0.11 and 0.11, three at -0.22, 0 and 0.22. The float division matters, as
            // whole numbers would push an even row off centre.
            var pip = new Circle(f.X((i - (pips - 1) / 2f) * 0.22f), f.Y(-0.38f), f.L(0.085f));
            IconInk.Body(c, pip, new SolidPaint(ArtColor.Hex(0xFFFFFF)), ArtColor.Hex(0xC8400A), line * 0.7f);
        }
    };

    static void PaintBolt(PixelCanvas c, PaintRequest r, bool glowing)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        Vector2[] zigzag =
        [
            f.P(0.12f, 0.42f), f.P(-0.2f, 0.0f), f.P(0.0f, 0.0f), f.P(-0.12f, -0.42f),
            f.P(0.24f, 0.06f), f.P(0.04f, 0.06f), f.P(0.2f, 0.42f),
        ];
        // The corners run round the outline in order, down the left side and back up the right;
        // swapping two would make the edges cross.
        var bolt = new Polygon(zigzag).Grow(f.L(0.03f));
        float cx = f.X(0.02f), cy = f.Y(0);

        if (glowing)
        {
            // The last stop has no opacity, so the halo fades out instead of ending in a hard
            // edge.
            c.Fill(new Circle(cx, cy, f.L(0.49f)), new RadialGradient(cx, cy, f.L(0.49f), new GradientStops(
                (0, ArtColor.Hex(0xFFF29A)), (0.4f, ArtColor.Hex(0xFFC430, 0.95f)), (0.75f, ArtColor.Hex(0xFF8A1C, 0.7f)), (1, ArtColor.Hex(0xFF6A10, 0)))));
            Rays(c, cx, cy, f.L(0.5f));
            c.FillSoft(bolt.Grow(f.L(0.05f)), ArtColor.Hex(0xFFFBE0, 0.9f), f.L(0.08f));
        }
        // Painted after the halo, which would otherwise hide the streaks, and before the bolt,
        // which stays on top.
        SpeedLines(c, f, line, glowing);
        if (!glowing) IconInk.DropShadow(c, bolt, r.Short);
        var fill = glowing
            ? new LinearGradient(f.X(0), f.Y(0.42f), f.X(0), f.Y(-0.42f), new GradientStops((0, ArtColor.White), (0.45f, ArtColor.Hex(0xFFF27A)), (1, ArtColor.Hex(0xFFB81C))))
            : new LinearGradient(f.X(0), f.Y(0.42f), f.X(0), f.Y(-0.42f), new GradientStops((0, ArtColor.Hex(0xFFEE8A)), (0.5f, ArtColor.Hex(0xFFC62A)), (1, ArtColor.Hex(0xF0900E))));
        IconInk.Body(c, bolt, fill, ArtColor.Hex(glowing ? 0xC8400Au : 0x9A5406u), line);
        IconInk.Relief(c, bolt, f.L(0.03f), light: glowing ? 0.8f : 0.55f, shade: glowing ? 0.1f : 0.22f);
        if (glowing)
        {
            IconInk.Twinkle(c, f.X(-0.26f), f.Y(0.28f), f.L(0.1f), line * 0.5f);
            IconInk.Twinkle(c, f.X(0.33f), f.Y(-0.22f), f.L(0.09f), line * 0.5f);
            IconInk.Twinkle(c, f.X(0.34f), f.Y(0.3f), f.L(0.06f), line * 0.4f);
        }
    }

    /// <summary>Three streaks trailing off to the left of the bolt.</summary>
    static void SpeedLines(PixelCanvas c, UnitFrame f, float line, bool glowing)
    {
        var colour = glowing ? ArtColor.Hex(0xFF8A1C) : ArtColor.Hex(0x5AB4F0);
        (float Y, float From, float To)[] streaks = [(0.16f, -0.42f, -0.18f), (0.0f, -0.46f, -0.26f), (-0.16f, -0.4f, -0.2f)];
        foreach (var (y, from, to) in streaks)
        {
            // The first radius belongs to the outer end, so each streak thins from 0.035 beside
            // the bolt to 0.018 at its tail.
            var streak = new Segment(f.P(from, y), f.P(to, y), f.L(0.018f), f.L(0.035f));
            c.Fill(streak.Grow(line * 0.4f), colour.Darker(0.3f));
            c.Fill(streak, colour.Lighter(0.25f));
        }
    }

    /// <summary>Soft rays fanning out of the halo.</summary>
    static void Rays(PixelCanvas c, float cx, float cy, float radius)
    {
        const int rays = 10;
        var warm = ArtColor.Hex(0xFFFBD8);
        c.Fill(new Circle(cx, cy, radius), new PatternPaint((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            var d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            // The cosine peaks once per ray. The count must stay whole, or the pattern would jump
            // on the left, where Atan2 switches from π to -π.
            var wave = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(dy, dx) * rays);
            // Cuts the wave into separate rays: clear up to 0.55, full from about 0.88, with a
            // soft edge between.
            var ray = Math.Clamp((wave - 0.55f) * 3f, 0f, 1f);
            // Full strength holds out to 0.375 of the radius, then falls to nothing at the rim;
            // halfway out the factor is 0.8, giving an opacity of 0.56 in the middle of a ray.
            return warm.WithAlpha(ray * Math.Clamp((1 - d) * 1.6f, 0f, 1f) * 0.7f);
        }));
    }
}
