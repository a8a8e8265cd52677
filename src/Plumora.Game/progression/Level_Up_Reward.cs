using System.Collections;
using Plumora.Engine.Routines;

namespace Plumora.Game.progression;

/// <summary>
/// The level-up reward dialog. It also owns the long reward buzz: after 0.1 s, eleven short
/// pulses 0.1 s apart.
/// </summary>
public sealed class Level_Up_Reward : GameBehaviour
{
    [SceneStatic] public static Level_Up_Reward? instance;

    const int FeedbackPulses = 11;
    const int FeedbackPulseMilliseconds = 3;

    protected override void Awake() => instance = this;

    public void Start_continues_feedback() => StartCoroutine(continues_feedback());

    public IEnumerator continues_feedback()
    {
        yield return new WaitForSeconds(0.1f);
        for (int i = 0; i < FeedbackPulses; i++)
        {
            Ctx.Vibration.Vibrate(FeedbackPulseMilliseconds);
            if (i < FeedbackPulses - 1) yield return new WaitForSeconds(0.1f);
        }
    }
}
