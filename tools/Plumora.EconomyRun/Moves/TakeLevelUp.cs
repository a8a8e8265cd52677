using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Taps the level-up button once the bar is full; it opens the reward dialog
/// (<c>LevelUpRewardDialog</c>), whose only way out, the claim, <see cref="AnswerDialog"/> takes.
/// </summary>
public sealed class TakeLevelUp : IMove
{
    public const string Button = "Level_Up_Button";
    const int Frames_To_Open = 5;

    public string Name => "take the level up";

    public bool Try(Bot bot)
    {
        if (bot.Hands.Active(Button) is not { } go || Hands.ButtonAt(go) is not { } button) return false;
        bot.Hands.Press(button);
        for (int i = 0; i < Frames_To_Open && !Open(); i++) bot.Hands.Frames(1);
        if (!Open()) bot.Notes.Skipped(Name, "the level-up button opened no 'LevelUpRewardDialog'");
        bot.Notes.Did(Name);
        return true;
    }

    static bool Open() => UI_Manager.Instance?.LevelUpRewardDialog is { activeInHierarchy: true };
}
