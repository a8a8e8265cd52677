/*
 * Picks the reachable bird with the highest income and taps it once. When the rhythm allows no
 * tap, or no bird qualifies, it returns false without touching the board.
 */
using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Game.play;

namespace Plumora.EconomyRun.Moves;

/// <summary>Taps the bird in view that pays the most, when the tap rhythm allows another tap.</summary>
public sealed class TapBird : IMove
{
    public string Name => "tap a bird";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        if (!hands.MayTap) return false;
        Bird? best = null;
        foreach (var bird in hands.H.Board.Birds())
        {
            // A bird without a Drag_Sprite fails this pattern too, just like one with either flag
            // set.
            if (bird.GetComponent<Drag_Sprite>() is not { Something_in_Progress: false, Merge_Animation: false }) continue;
            if (!hands.InReach(PlayBoard.BodyOf(bird))) continue;
            // Strictly greater, so among equal incomes the bird listed first is kept.
            if (best == null || bird.income > best.income) best = bird;
        }
        if (best == null) return false;
        hands.TapBoard(PlayBoard.BodyOf(best));
        bot.Notes.Did(Name);
        return true;
    }
}
