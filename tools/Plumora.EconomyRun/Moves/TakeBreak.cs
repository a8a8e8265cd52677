using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Every so often (<see cref="Every"/> of play unless told) the player steps away: by turns the window goes to the
/// background for a while, or the game is closed and started again later. Back, the offline pay
/// is collected by <see cref="AnswerDialog"/> once its dialog shows.
/// </summary>
public sealed class TakeBreak(TimeSpan every) : IMove
{
    public static readonly TimeSpan Every = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan[] Lengths = [TimeSpan.FromMinutes(15), TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(45), TimeSpan.FromMinutes(5)];
    int taken;

    public string Name => "take a break";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        if (hands.PlaySeconds < (taken + 1) * every.TotalSeconds) return false;
        var away = Lengths[taken % Lengths.Length];
        bool restart = taken % 2 == 1;
        taken++;
        var h = hands.H;
        if (restart)
        {
            h.Quit();
            h.WaitForWriter();
            h.MoveClock(away);
            h.Restart(quitFirst: false);
            bot.Notes.Did("close the game and start it again later");
        }
        else
        {
            h.GoToBackground();
            h.WaitForWriter();
            h.MoveClock(away);
            h.ComeBack();
            bot.Notes.Did("leave the window in the background");
        }
        bot.Away(away);
        // The welcome-back dialog opens a moment (0.1 s of game time) after the start or the return.
        float wait = OfflineTimeManager.Panel_Delay + 0.5f;
        for (float t = 0; t < wait && UI_Manager.Instance?.OffLine_Earning_Dialog is not { activeInHierarchy: true }; t += hands.FrameTime) hands.Frames(1);
        if (UI_Manager.Instance?.OffLine_Earning_Dialog is not { activeInHierarchy: true })
            bot.Notes.Skipped("collect the offline pay", "no 'OffLine_Earning_Dialog' showed after a break");
        return true;
    }
}
