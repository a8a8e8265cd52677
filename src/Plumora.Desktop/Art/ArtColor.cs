namespace Plumora.Desktop.Art;

/// <summary>A painting colour: float channels 0..1, alpha not premultiplied.</summary>
public readonly record struct ArtColor(float R, float G, float B, float A = 1f)
{
    public static readonly ArtColor White = new(1, 1, 1);
    public static readonly ArtColor Black = new(0, 0, 0);
    public static readonly ArtColor Transparent = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static ArtColor Hex(uint rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public ArtColor WithAlpha(float a) => this with { A = a };

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public ArtColor Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    /// <summary>Towards a deeper shade of itself: darker and a little more saturated, like a shadow.</summary>
    public ArtColor Darker(float amount)
    {
        var k = 1f - Math.Clamp(amount, 0f, 1f);
        // Shadows keep their hue: the weakest channel drops fastest.
        var max = MathF.Max(R, MathF.Max(G, B));
        float Shade(float c) => c * k * (0.85f + 0.15f * (max <= 0 ? 1 : c / max));
        return new ArtColor(Shade(R), Shade(G), Shade(B), A);
    }

    public static ArtColor Lerp(ArtColor a, ArtColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
