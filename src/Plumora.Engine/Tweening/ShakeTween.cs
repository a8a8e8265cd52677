using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>
/// Shakes or punches a transform's local position, scale or rotation through a row of offsets
/// around where it was when the shake began; the last offset is zero, so it always ends there.
/// </summary>
internal sealed class ShakeTween : Tween
{
    readonly Transform transform;
    readonly TransformProperty property;
    readonly Vector3[] offsets;
    Vector3 start;

    ShakeTween(TweenEngine engine, Transform transform, TransformProperty property, float duration, Vector3[] offsets)
        : base(engine, duration)
    {
        this.transform = transform;
        this.property = property;
        this.offsets = offsets;
        AssignTarget(transform);
    }

    static int Steps(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0, duration)));

    /// <summary>Random jolts, each roughly opposite the last; <paramref name="randomness"/> (0..180 degrees) bends that.</summary>
    public static ShakeTween Shake(TweenEngine engine, Transform transform, TransformProperty property, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var random = engine.Random;
        int steps = Steps(duration, vibrato);
        var offsets = new Vector3[steps + 1];
        randomness = Math.Clamp(randomness, 0f, 180f);
        float angle = random.NextSingle() * 360f;
        for (int i = 1; i < steps; i++)
        {
            float size = fadeOut ? (steps - i) / (float)steps : 1f;
            angle += 180f + (random.NextSingle() * 2f - 1f) * randomness;
            float rad = angle * (MathF.PI / 180f);
            float z = ((i & 1) == 1 ? 1f : -1f) * (0.5f + 0.5f * random.NextSingle());
            offsets[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z * strength.Z) * size;
        }
        return new ShakeTween(engine, transform, property, duration, offsets);
    }

    /// <summary>A push towards <paramref name="punch"/> that springs back and forth, fading;
    /// <paramref name="elasticity"/> (0..1) sets how far it swings past the start.</summary>
    public static ShakeTween Punch(TweenEngine engine, Transform transform, TransformProperty property, float duration,
        Vector3 punch, int vibrato, float elasticity)
    {
        int steps = Steps(duration, vibrato);
        var offsets = new Vector3[steps + 1];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 1; i < steps; i++)
        {
            float size = (steps - i) / (float)steps;
            offsets[i] = (i & 1) == 1 ? punch * size : -punch * (size * elasticity);
        }
        return new ShakeTween(engine, transform, property, duration, offsets);
    }

    private protected override void Capture() => start = property switch
    {
        TransformProperty.Scale => transform.localScale,
        TransformProperty.LocalRotation => new Vector3(0, 0, transform.localRotation),
        _ => transform.localPosition,
    };

    private protected override void Apply(long loop, float fraction)
    {
        float s = Math.Clamp(EasedAt(loop, fraction), 0f, 1f) * (offsets.Length - 1);
        int i = Math.Min((int)s, offsets.Length - 2);
        var value = start + Vector3.Lerp(offsets[i], offsets[i + 1], s - i);
        switch (property)
        {
            case TransformProperty.Scale: transform.localScale = value; break;
            case TransformProperty.LocalRotation: transform.localRotation = value.Z; break;
            default: transform.localPosition = value; break;
        }
    }
}
