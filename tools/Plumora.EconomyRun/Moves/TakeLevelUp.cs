using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>Taps the level-up button once the bar is full; the reward dialog it opens is claimed by <see cref="AnswerDialog"/>.</summary>
public sealed class TakeLevelUp : IMove
{
    public const string Button = "Level_Up_Button";

    public string Name => "take the level up";

    public bool Try(Bot bot)
    {
        if (bot.Hands.Active(Button) is not { } go || Hands.ButtonAt(go) is not { } button) return false;
        var level = bot.Level();
        bot.Hands.Press(button);
        bot.Hands.Frames(2);
        if (UI_Manager.Instance?.LevelUpRewardDialog is not { activeInHierarchy: true } && bot.Level() == level)
            bot.Notes.Skipped(Name, "the level-up button opened nothing and took no level");
        else if (UI_Manager.Instance?.LevelUpRewardDialog is not { activeInHierarchy: true })
            bot.Notes.Skipped(Name, "no 'LevelUpRewardDialog' yet: the button takes the level without a reward");
        bot.Notes.Did(Name);
        return true;
    }
}
