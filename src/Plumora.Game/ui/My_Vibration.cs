using Plumora.Game.economy;
using Plumora.Game.progression;

namespace Plumora.Game.ui;

/// <summary>
/// The game's haptics: every feature that wants a buzz asks here, and nothing buzzes while the
/// player has switched vibration off.
/// </summary>
public static class My_Vibration
{
    /// <summary>Pattern 0: a merge touch; 1: taps and purchases; 2 and any other: the long reward buzz.</summary>
    public static void VibrateIt(int index)
    {
        if (Keys.instance is not { } keys || keys.Get_Vibration() != 1) return;
        var vibration = GameContext.Of(keys.World).Vibration;
        switch (index)
        {
            case 0: vibration.Vibrate(2); break;
            case 1: vibration.Vibrate(3); break;
            default:
                // The long buzz is the level-up reward's and plays only while that component exists. It runs
                // beside the store, which is always live: the reward's own dialog is hidden most of the time,
                // and a hidden object runs no routines.
                if (Level_Up_Reward.instance is { IsDestroyed: false } reward) keys.StartCoroutine(reward.continues_feedback());
                break;
        }
    }
}
