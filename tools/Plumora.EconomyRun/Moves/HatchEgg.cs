/*
 * Walks the board's eggs in order and taps at most one per call, returning true only then.
 */
using Plumora.Game.play;

namespace Plumora.EconomyRun.Moves;

/// <summary>Taps the first landed egg within reach.</summary>
public sealed class HatchEgg : IMove
{
    public string Name => "hatch an egg";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        foreach (var (egg, ready) in hands.H.Board.Eggs())
        {
            if (!ready) continue;
            // An egg that cannot be brought into reach is passed over, so later ones still get
            // tried.
            if (!hands.BringIntoReach(() => egg.transform.GetChild(0).position)) continue;
            hands.TapBoard(egg.transform.GetChild(0).position);
            bot.Notes.Did(Name);
            return true;
        }
        return false;
    }
}
