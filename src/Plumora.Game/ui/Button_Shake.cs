using System.Numerics;
using Plumora.Engine.Tweening;

namespace Plumora.Game.ui;

/// <summary>A quick sideways wobble of a button that says no (a purchase the coins do not cover); it runs on real time, so a frozen game still shakes.</summary>
public sealed class Button_Shake : GameBehaviour
{
    /// <summary>The button's resting scale, which it always comes back to.</summary>
    public Vector3 v = Vector3.One;

    public void Shake_It()
    {
        // A second refusal mid-shake starts over from rest instead of stacking on the wobble.
        World.Tweens.Kill(this);
        transform.localScale = v;
        transform.DOShakeScale(0.15f, new Vector3(0.2f, 0, 0), 0, 0, true)
            .SetEase(Ease.Linear).SetUpdate(true).SetId(this)
            .OnComplete(() => { if (!IsDestroyed) transform.localScale = v; });
    }

    /// <summary>The refusal shake of <paramref name="button"/>, when it has one.</summary>
    public static void Refused(Engine.Core.Component? button) => button?.gameObject.GetComponent<Button_Shake>()?.Shake_It();
}
