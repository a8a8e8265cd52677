namespace Plumora.Engine.Tweening;

/// <summary>Waits its duration, then makes one call: a delayed call that can be killed by id like any tween.</summary>
internal sealed class DelayTween : Tween
{
    readonly Action call;

    public DelayTween(TweenEngine engine, float delay, Action call) : base(engine, delay)
    {
        this.call = call ?? throw new ArgumentNullException(nameof(call));
        ease = Ease.Linear;
    }

    private protected override void Capture() { }
    private protected override void Apply(long loop, float fraction) { }

    // Once per loop, so a looping delayed call repeats.
    private protected override void FireStepCompleted()
    {
        engine.Fire(this, call, "delayed call");
        if (alive) base.FireStepCompleted();
    }
}
