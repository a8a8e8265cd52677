namespace Plumora.Engine.Tweening;

/// <summary>
/// The ease functions: progress 0..1 in, shaped progress out (0 at the start, 1 at the end, except
/// Flash with an even number of flashes, which ends back at 0). Penner's formulas.
/// </summary>
public static class EaseCurves
{
    /// <summary>Overshoot of Back and amplitude of Elastic unless a tween sets its own.</summary>
    public const float DefaultOvershoot = 1.70158f;
    /// <summary>0 lets Elastic pick its usual period (0.3, or 0.45 for InOutElastic) and keeps Flash undamped.</summary>
    public const float DefaultPeriod = 0f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <param name="overshootOrAmplitude">Back: overshoot. Elastic: amplitude. Flash: number of flashes (rounded).</param>
    /// <param name="period">Elastic: period. Flash: -1..1, how the flashes grow (negative) or fade (positive).</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = DefaultPeriod)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - (2f - 2f * t) * (2f - 2f * t))) + 1f) / 2f;
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, period);
            case Ease.OutElastic: return OutElastic(t, overshootOrAmplitude, period);
            case Ease.InOutElastic: return InOutElastic(t, overshootOrAmplitude, period);
            case Ease.InBack: return InBack(t, overshootOrAmplitude);
            case Ease.OutBack: return 1f - InBack(1f - t, overshootOrAmplitude);
            case Ease.InOutBack:
                {
                    float s = overshootOrAmplitude * 1.525f;
                    return t < 0.5f
                        ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                        : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
                }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return Flash(t, overshootOrAmplitude, period);
            case Ease.InFlash: return Flash(t * t, overshootOrAmplitude, period);
            case Ease.OutFlash: return Flash(1f - (1f - t) * (1f - t), overshootOrAmplitude, period);
            case Ease.InOutFlash: return Flash(InOutPower(t, 2), overshootOrAmplitude, period);
            default: return t;
        }
    }

    static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    static float InOutPower(float t, int n)
        => t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Penner's elastic: amplitude below 1 is raised to 1, period 0 means the usual 0.3 (0.45 in-out).
    static void ElasticShape(ref float amplitude, ref float period, float defaultPeriod, out float shift)
    {
        if (period == 0f) period = defaultPeriod;
        if (amplitude < 1f) { amplitude = 1f; shift = period / 4f; }
        else shift = period / TwoPi * MathF.Asin(1f / amplitude);
    }

    static float InElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(ref a, ref p, 0.3f, out float s);
        t -= 1f;
        return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * TwoPi / p));
    }

    static float OutElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(ref a, ref p, 0.3f, out float s);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / p) + 1f;
    }

    static float InOutElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        ElasticShape(ref a, ref p, 0.45f, out float s);
        t = t * 2f - 1f;
        if (t < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * TwoPi / p));
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / p) * 0.5f + 1f;
    }

    /// <summary>
    /// Blinks between start and end. With n = max(1, round(overshoot)) flashes, the raw curve r is
    /// a run of n straight ramps 0→1, 1→0, 0→1… (so it ends at F = 1 for odd n, 0 for even n).
    /// A period p in -1..1 shapes the flashes:
    ///   p ≥ 0: f = F + (r − F)·(1 − p·t)      flashes shrink towards the end value,
    ///   p &lt; 0: f = r·(1 − |p|·(1 − t))        flashes grow from the start value.
    /// InFlash / OutFlash / InOutFlash feed the time through InQuad / OutQuad / InOutQuad first.
    /// </summary>
    static float Flash(float t, float count, float period)
    {
        if (t <= 0f) return 0f;
        int n = Math.Max(1, (int)MathF.Round(count));
        float finalValue = (n & 1) == 1 ? 1f : 0f;
        if (t >= 1f) return finalValue;
        float steps = t * n;
        int k = Math.Min((int)steps, n - 1);
        float u = steps - k;
        float r = (k & 1) == 0 ? u : 1f - u;
        float p = Math.Clamp(period, -1f, 1f);
        return p >= 0f ? finalValue + (r - finalValue) * (1f - p * t) : r * (1f + p * (1f - t));
    }
}
