using Plumora.Engine.Input;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The spin wheel: its HUD button opens the dialog, the video spin is tapped and watched, the
/// wheel turns and the claim pays the sector it lands on (coins, or a speed boost). With no video
/// on offer the dialog is closed again and the wheel left alone for <see cref="Rest"/> seconds.
/// A spin left unclaimed (the dialog will not close then) is claimed first.
/// </summary>
public sealed class SpinWheel : IMove
{
    public const string Move = "spin the wheel by video";
    public const string Hud_Button = "Spin_Wheel_Parent";
    const double Rest = 60;
    // The wheel speeds up and slows down over about two seconds; the claim shows after.
    const float Longest_Spin = 12f;
    double restUntil;

    public string Name => Move;

    public bool Try(Bot bot)
    {
        if (Spin_Wheel_Handler.instance is not { } wheel) return false;
        var hands = bot.Hands;
        if (wheel.Is_Open && wheel.Busy)
        {
            // Something opened over the wheel: the dialog move answers that first.
            if (UI_Manager.Instance?.Dialogs?.Top?.gameObject != wheel.Spin_Wheel_Box) return false;
            Claim(bot, wheel);
            return true;
        }
        if (hands.PlaySeconds < restUntil || wheel.Is_Open || UI_Manager.Instance?.Dialogs?.Top != null) return false;
        // An owl flying in may sit over the wheel's button; the owl comes first.
        if (Owl_Bonus.instance?.Owl_In_View != null) return false;
        if (hands.Active(Hud_Button) is not { } go || Hands.ButtonAt(go) is not { } open) return false;
        string under = hands.UnderUI((Plumora.Engine.Core.RectTransform)open.transform);
        hands.Press(open);
        for (int i = 0; i < 10 && !wheel.Is_Open; i++) hands.Frames(1);
        // The boost offer takes the wheel's place when it comes up; the press then finds no button.
        if (!wheel.Is_Open && !go.activeInHierarchy)
        {
            bot.Notes.Did(Move + ": the button went as it was pressed");
            return true;
        }
        if (!wheel.Is_Open)
        {
            restUntil = hands.PlaySeconds + Rest;
            bot.Notes.Skipped(Move, $"'{Hud_Button}' opened no spin wheel (the press went to {under}; top dialog now '{UI_Manager.Instance?.Dialogs?.Top?.gameObject.name}')");
            return true;
        }
        hands.Wait(0.3f);
        if (wheel.Video_Spin_Button is not { interactable: true, gameObject.activeInHierarchy: true } video)
        {
            restUntil = hands.PlaySeconds + Rest;
            UpgradeRow.CloseDialog(bot, () => wheel.Is_Open);
            bot.Notes.Did("look at the spin wheel: no video");
            return true;
        }
        if (!SitThroughAd.Watch(bot, Move, video) || !wheel.Busy)
        {
            restUntil = hands.PlaySeconds + Rest;
            UpgradeRow.CloseDialog(bot, () => wheel.Is_Open);
            return true;
        }
        Claim(bot, wheel);
        return true;
    }

    static void Claim(Bot bot, Spin_Wheel_Handler wheel)
    {
        var hands = bot.Hands;
        for (float t = 0; t < Longest_Spin && !wheel.Prize_Waiting; t += hands.FrameTime) hands.Frames(1);
        if (!wheel.Prize_Waiting || wheel.Claim_Btn is not { gameObject.activeInHierarchy: true } claim)
        {
            bot.Notes.Skipped(Move, $"the wheel showed no claim within {Longest_Spin} s");
            hands.Key(KeyCode.Escape);
            return;
        }
        bool speed = Spin_Wheel_Handler.Is_Speed_Sector((int)wheel.my_value);
        hands.Wait(0.3f);
        double before = bot.Coins();
        hands.Press(claim);
        hands.Frames(2);
        bot.Notes.Did(Move);
        bot.Notes.Did(speed ? "spin: a speed boost" : "spin: coins");
        if (!speed) bot.Paid(Move, bot.Coins() - before);
    }
}
