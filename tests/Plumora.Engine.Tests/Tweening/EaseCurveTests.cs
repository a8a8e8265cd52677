/*
 * Checks EaseCurves.Evaluate against numbers worked out beforehand, for times from 0 to 1. Samples
 * gives the formula test two points per ease, 0.25 and 0.7, one in each half, so both branches of
 * the in-out curves are reached. The flash eases have no rows there; the parameter test covers
 * them, together with explicit overshoot, amplitude and period values. A third test checks the two
 * end points for the whole enum.
 */
using Plumora.Engine.Tweening;

namespace Plumora.Engine.Tests.Tweening;

public class EaseCurveTests
{
    // Reference values worked out from Penner's formulas (Back and Elastic with the default
    // overshoot/amplitude 1.70158, Elastic period 0.3, or 0.45 in-out).
    public static TheoryData<Ease, float, float> Samples => new()
    {
        { Ease.Linear, 0.25f, 0.2500000f }, { Ease.Linear, 0.7f, 0.7000000f },
        { Ease.InSine, 0.25f, 0.0761205f }, { Ease.InSine, 0.7f, 0.5460095f },
        { Ease.OutSine, 0.25f, 0.3826834f }, { Ease.OutSine, 0.7f, 0.8910065f },
        { Ease.InOutSine, 0.25f, 0.1464466f }, { Ease.InOutSine, 0.7f, 0.7938926f },
        { Ease.InQuad, 0.25f, 0.0625000f }, { Ease.InQuad, 0.7f, 0.4900000f },
        { Ease.OutQuad, 0.25f, 0.4375000f }, { Ease.OutQuad, 0.7f, 0.9100000f },
        { Ease.InOutQuad, 0.25f, 0.1250000f }, { Ease.InOutQuad, 0.7f, 0.8200000f },
        { Ease.InCubic, 0.25f, 0.0156250f }, { Ease.InCubic, 0.7f, 0.3430000f },
        { Ease.OutCubic, 0.25f, 0.5781250f }, { Ease.OutCubic, 0.7f, 0.9730000f },
        { Ease.InOutCubic, 0.25f, 0.0625000f }, { Ease.InOutCubic, 0.7f, 0.8920000f },
        { Ease.InQuart, 0.25f, 0.0039062f }, { Ease.InQuart, 0.7f, 0.2401000f },
        { Ease.OutQuart, 0.25f, 0.6835938f }, { Ease.OutQuart, 0.7f, 0.9919000f },
        { Ease.InOutQuart, 0.25f, 0.0312500f }, { Ease.InOutQuart, 0.7f, 0.9352000f },
        { Ease.InQuint, 0.25f, 0.0009766f }, { Ease.InQuint, 0.7f, 0.1680700f },
        { Ease.OutQuint, 0.25f, 0.7626953f }, { Ease.OutQuint, 0.7f, 0.9975700f },
        { Ease.InOutQuint, 0.25f, 0.0156250f }, { Ease.InOutQuint, 0.7f, 0.9611200f },
        { Ease.InExpo, 0.25f, 0.0055243f }, { Ease.InExpo, 0.7f, 0.1250000f },
        { Ease.OutExpo, 0.25f, 0.8232233f }, { Ease.OutExpo, 0.7f, 0.9921875f },
        { Ease.InOutExpo, 0.25f, 0.0156250f }, { Ease.InOutExpo, 0.7f, 0.9687500f },
        { Ease.InCirc, 0.25f, 0.0317542f }, { Ease.InCirc, 0.7f, 0.2858572f },
        { Ease.OutCirc, 0.25f, 0.6614378f }, { Ease.OutCirc, 0.7f, 0.9539392f },
        { Ease.InOutCirc, 0.25f, 0.0669873f }, { Ease.InOutCirc, 0.7f, 0.9000000f },
        { Ease.InElastic, 0.25f, -0.0055243f }, { Ease.InElastic, 0.7f, 0.1250000f },
        { Ease.OutElastic, 0.25f, 0.7008444f }, { Ease.OutElastic, 0.7f, 1.0132209f },
        { Ease.InOutElastic, 0.25f, 0.0257967f }, { Ease.InOutElastic, 0.7f, 0.9484067f },
        { Ease.InBack, 0.25f, -0.0641366f }, { Ease.InBack, 0.7f, 0.0928677f },
        { Ease.OutBack, 0.25f, 0.8174097f }, { Ease.OutBack, 0.7f, 1.0801995f },
        { Ease.InOutBack, 0.25f, -0.0996818f }, { Ease.InOutBack, 0.7f, 1.0788335f },
        { Ease.InBounce, 0.25f, 0.0273438f }, { Ease.InBounce, 0.7f, 0.3193750f },
        { Ease.OutBounce, 0.25f, 0.4726562f }, { Ease.OutBounce, 0.7f, 0.9306250f },
        { Ease.InOutBounce, 0.25f, 0.1171875f }, { Ease.InOutBounce, 0.7f, 0.9550000f },
    };

    /// <summary>
    /// Rows can be checked by hand: InOutQuad at 0.7 is 1 - 2 * 0.3 * 0.3 = 0.82, InExpo at 0.7 is
    /// 2^-3 = 0.125, and InBounce at 0.7 is 1 minus OutBounce at 0.3, or 1 - 0.680625 = 0.319375.
    /// The comparison is to four decimals, so the later digits in the table do not decide the
    /// result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void Ease_matches_its_formula(Ease ease, float t, float expected)
        => Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one_except_even_flashes()
    {
        // Walking the enum means that a newly added ease is tested here without a change to this
        // method.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
            // For flashes this argument is their number, and an odd one ends on a peak: up, down,
            // up gives 1. For Back and Elastic it changes the overshoot or amplitude, which must
            // not shift the end value.
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f, overshootOrAmplitude: 3f), 5);
        }
        // Four flashes go up, down, up and down again, so the curve ends where it began.
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Flash, 1f, 4f), 5);
    }

    /// <summary>
    /// With four flashes each takes a quarter of the time, which puts 0.125 half way up the first.
    /// For Flash, a positive period fades the strength over time and a negative one lets it grow.
    /// InBack at 0.5 is 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0876975, where the period plays no
    /// part.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutElastic, 0.5f, 1f, 0.3f, 1.015625f)]   // the classic amplitude-1 elastic
    [InlineData(Ease.InBack, 0.5f, 1.70158f, 0f, -0.0876975f)]
    [InlineData(Ease.Flash, 0.125f, 4f, 0f, 0.5f)]           // half way up the first of four flashes
    [InlineData(Ease.Flash, 0.25f, 4f, 0f, 1f)]              // first peak
    [InlineData(Ease.Flash, 0.375f, 4f, 0f, 0.5f)]           // half way back down
    [InlineData(Ease.Flash, 0.25f, 2f, 1f, 0.375f)]          // fading flashes: 0 + (0.5 - 0)(1 - 0.25)
    [InlineData(Ease.Flash, 0.25f, 2f, -1f, 0.125f)]         // growing flashes: 0.5 (1 - 0.75)
    [InlineData(Ease.InFlash, 0.5f, 2f, 0f, 0.5f)]           // time 0.25 after InQuad
    [InlineData(Ease.OutFlash, 0.5f, 2f, 0f, 0.5f)]          // time 0.75 after OutQuad: half way down
    public void Parameters_shape_elastic_back_and_flash(Ease ease, float t, float amplitude, float period, float expected)
        => Assert.Equal(expected, EaseCurves.Evaluate(ease, t, amplitude, period), 4);
}
