using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>
/// Shakes and punches of a transform's local position, scale or rotation. They end exactly where
/// they began. <c>vibrato</c> is jolts per second; the random pattern comes from the world's random.
/// </summary>
public static class ShakeTweenExtensions
{
    static Tween Shake(Transform t, TransformProperty p, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var engine = t.World.Tweens;
        return engine.Add(ShakeTween.Shake(engine, t, p, duration, strength, vibrato, randomness, fadeOut));
    }

    static Tween Punch(Transform t, TransformProperty p, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var engine = t.World.Tweens;
        return engine.Add(ShakeTween.Punch(engine, t, p, duration, punch, vibrato, elasticity));
    }

    /// <summary>Shakes in the x/y plane by up to <paramref name="strength"/>.</summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, TransformProperty.LocalPosition, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, TransformProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    public static Tween DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, TransformProperty.Scale, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);
    public static Tween DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, TransformProperty.Scale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation about z by up to <paramref name="strength"/> degrees.</summary>
    public static Tween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, TransformProperty.LocalRotation, duration, new Vector3(0, 0, strength), vibrato, randomness, fadeOut);

    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TransformProperty.LocalPosition, punch, duration, vibrato, elasticity);
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TransformProperty.Scale, punch, duration, vibrato, elasticity);
    /// <summary>A punch of the local rotation about z, in degrees.</summary>
    public static Tween DOPunchRotation(this Transform t, float zDegrees, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TransformProperty.LocalRotation, new Vector3(0, 0, zDegrees), duration, vibrato, elasticity);
}
