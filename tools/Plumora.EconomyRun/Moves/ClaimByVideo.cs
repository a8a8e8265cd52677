using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The level-up reward (×3) and the offline pay (×2) by video: taken when the dialog's video claim
/// shows; otherwise <see cref="AnswerDialog"/> takes the plain claim. Once the bot has seen videos
/// offered it waits a moment for one still loading, as a player who knows they come would; until
/// then it does not wait at all.
/// </summary>
public sealed class ClaimByVideo : IMove
{
    public const string Level_Up = "take the level-up reward by video", Offline = "collect the offline pay by video";
    public const string Button_Name = "Claim2x";
    const float Longest_Wait = 2f;
    // A video claim that brought no video is left alone for a moment: the plain claim is taken.
    const double Plain_For = 5;
    bool seenVideos;
    double plainUntil;

    public string Name => "claim by video";

    public bool Try(Bot bot)
    {
        if (UI_Manager.Instance?.Dialogs?.Top is not { } top) return false;
        var dialog = top.gameObject;
        string move;
        switch (dialog.name)
        {
            case "LevelUpRewardDialog": move = Level_Up; break;
            case "OffLine_Earning_Dialog": move = Offline; break;
            default: return false;
        }
        var hands = bot.Hands;
        if (hands.PlaySeconds < plainUntil) return false;
        var video = Video_Claim(dialog);
        for (float t = 0; video == null && seenVideos && t < Longest_Wait; t += hands.FrameTime)
        {
            hands.Frames(1);
            video = Video_Claim(dialog);
        }
        if (video == null) return false;
        seenVideos = true;
        // The reward counts up first; a player waits for the figure.
        hands.Wait(0.3f);
        double before = bot.Coins();
        if (!SitThroughAd.Watch(bot, move, video))
        {
            plainUntil = hands.PlaySeconds + Plain_For;
            return true;
        }
        if (top.Is_Open) { bot.Notes.Skipped(move, $"a watched video left '{dialog.name}' open"); return true; }
        bot.Notes.Did(move);
        bot.Paid(move, bot.Coins() - before);
        return true;
    }

    static Button? Video_Claim(GameObject dialog)
        => Hands.ActiveBelow(dialog, Button_Name) is { } go && Hands.ButtonAt(go) is { } b ? b : null;
}
