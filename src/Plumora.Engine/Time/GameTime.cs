namespace Plumora.Engine.Time;

/// <summary>Frame clock of one world: scaled and unscaled time, the time scale and the fixed step.</summary>
public sealed class GameTime
{
    public const float DefaultFixedStep = 0.02f;
    public const float MaximumTimeScale = 100f;

    float frameDelta;
    float frameUnscaledDelta;
    float scale = 1f;
    float fixedStep = DefaultFixedStep;

    /// <summary>
    /// Longest frame the simulation accepts, scaled and unscaled alike: a stall (a dragged window,
    /// a breakpoint) never teleports timers. Zero or less turns the cap off.
    /// </summary>
    public float maximumDeltaTime = 0.1f;

    /// <summary>Length of one fixed step in scaled seconds (never below a tenth of a millisecond).</summary>
    public float fixedDeltaTime
    {
        get => fixedStep;
        set => fixedStep = float.IsFinite(value) ? MathF.Max(value, 0.0001f) : DefaultFixedStep;
    }

    internal bool inFixedStep;

    /// <summary>Speed of scaled time: 0 freezes it, 1 is real time; kept between 0 and 100.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaximumTimeScale);
    }

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public float deltaTime => inFixedStep ? fixedStep : frameDelta;
    public float unscaledDeltaTime => frameUnscaledDelta;
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime { get; private set; }
    public float realtimeSinceStartup => unscaledTime;
    public int frameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta > 0) || !float.IsFinite(realDelta)) realDelta = 0; // negative, NaN, infinite
        if (maximumDeltaTime > 0 && realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        frameUnscaledDelta = realDelta;
        frameDelta = realDelta * scale;
        time += frameDelta;
        unscaledTime += realDelta;
        frameCount++;
    }

    internal void AdvanceFixed() => fixedTime += fixedStep;
}
