namespace Plumora.Engine.Time;

/// <summary>Frame clock of one world: scaled and unscaled time, the time scale and the fixed step.</summary>
public sealed class GameTime
{
    public const float DefaultFixedStep = 0.02f;

    float frameDelta;
    float frameUnscaledDelta;
    float scale = 1f;

    /// <summary>Longest frame the simulation accepts; a stall never teleports timers.</summary>
    public float maximumDeltaTime = 0.1f;
    public float fixedDeltaTime = DefaultFixedStep;

    internal bool inFixedStep;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public float unscaledDeltaTime => frameUnscaledDelta;
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime { get; private set; }
    public float realtimeSinceStartup => unscaledTime;
    public int frameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        frameUnscaledDelta = realDelta;
        frameDelta = realDelta * scale;
        time += frameDelta;
        unscaledTime += realDelta;
        frameCount++;
    }

    internal void AdvanceFixed() => fixedTime += fixedDeltaTime;
}
