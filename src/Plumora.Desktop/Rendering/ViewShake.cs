using System.Numerics;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A vibration as the desktop shows it: the view jolts a few pixels sideways and settles within a
/// fraction of a second. A buzz that comes while the view still shakes adds nothing, so a run of
/// buzzes never piles up into a wobble.
/// </summary>
public sealed class ViewShake
{
    /// <summary>How long one shake lasts, in seconds of real time.</summary>
    public const float Duration = 0.08f;

    /// <summary>The widest jolt, in pixels of a view 960 pixels tall; larger views move proportionally more.</summary>
    public const float Amplitude = 3f;

    const float ReferenceHeight = 960f;
    const float Swings = 2f;

    float elapsed;

    public bool IsRunning { get; private set; }

    /// <summary>Starts a shake unless one is running; true when it started.</summary>
    public bool Start()
    {
        if (IsRunning) return false;
        IsRunning = true;
        elapsed = 0f;
        return true;
    }

    /// <summary>Lets real time pass; the shake ends once it has run its <see cref="Duration"/>.</summary>
    public void Advance(float seconds)
    {
        if (!IsRunning) return;
        elapsed += Math.Max(0f, seconds);
        if (elapsed >= Duration) IsRunning = false;
    }

    /// <summary>Where the view sits now, in whole pixels (x right, y down), for a view <paramref name="viewHeight"/> pixels tall.</summary>
    public Vector2 Offset(int viewHeight)
    {
        if (!IsRunning) return Vector2.Zero;
        float size = MathF.Max(1f, Amplitude * viewHeight / ReferenceHeight);
        float fade = 1f - elapsed / Duration;
        float angle = 2f * MathF.PI * Swings * elapsed / Duration;
        // Mostly sideways, with a little bob, fading out; whole pixels keep the picture sharp.
        return new Vector2(MathF.Round(size * fade * MathF.Cos(angle)), MathF.Round(0.5f * size * fade * MathF.Sin(angle)));
    }
}
