using Plumora.Engine.Core;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The needle's click against the pegs: one tick each time a sector's edge passes it while the
/// wheel turns. A fast wheel passes several edges a frame but ticks once, as a ratchet blurs.
/// </summary>
public sealed class Wheel_Ticker : GameBehaviour
{
    public spinner? Wheel;
    public Transform? Face;
    float lastAngle;

    protected override void OnEnable() => lastAngle = Face?.localRotation ?? 0f;

    protected override void Update()
    {
        if (Face == null) return;
        var angle = Face.localRotation;
        var before = MathF.Floor(lastAngle / needle.Sector_Degrees);
        var after = MathF.Floor(angle / needle.Sector_Degrees);
        lastAngle = angle;
        if (before != after && Wheel is { Turning: true }) Game_Sounds.Play(Sound_Effect.Wheel_Tick);
    }
}
