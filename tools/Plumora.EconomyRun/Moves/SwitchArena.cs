using Plumora.Engine.Core;
using Plumora.Game.progression;
using Plumora.Game.scenes;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The second tree holds the birds of breed 21 and up (floors 5–7). Once its switch shows, the bot
/// goes there (<c>Arena_2_Btn</c>) when a parcel waits to be opened, a pair can be merged or a bird
/// carried up to its floor on it,
/// and comes back (<c>Arena_1_Btn</c>), where the eggs fall, once nothing is left to do there or
/// after <see cref="Longest_Visit"/> seconds. Each switch waits for the view to finish its slide.
/// </summary>
public sealed class SwitchArena(MergePair merges, CarryHome carries, OpenGift gifts) : IMove
{
    public const string To_Second = "Arena_2_Btn", To_First = "Arena_1_Btn";
    public const double Longest_Visit = 30;
    const float Longest_Slide = 3f;
    double arrivedAt;

    public string Name => "switch the tree";

    public static bool On_Second_Tree(Transform floor) => Floor_Index(floor) >= TreeLayout.Arena1Floors;

    public bool Try(Bot bot)
    {
        if (Next_Arena_Handler.instance is not { } arena) return false;
        var hands = bot.Hands;
        bool work = gifts.Waiting(hands.PlaySeconds, On_Second_Tree) || merges.Has_Pair(hands.PlaySeconds, On_Second_Tree)
            || carries.Has_Work(hands.PlaySeconds, On_Second_Tree);
        if (arena.Arena_In_View == 1)
        {
            if (!work || hands.Active(To_Second) is not { } go || Hands.ButtonAt(go) is not { } button) return false;
            return Switch(bot, arena, button, 2, "go to the second tree");
        }
        if (work && hands.PlaySeconds - arrivedAt < Longest_Visit) return false;
        if (hands.Active(To_First) is not { } back || Hands.ButtonAt(back) is not { } backButton)
        {
            bot.Unavailable(Name, $"no '{To_First}' on the second tree");
            return false;
        }
        return Switch(bot, arena, backButton, 1, "go back to the first tree");
    }

    bool Switch(Bot bot, Next_Arena_Handler arena, Plumora.Engine.UI.Button button, int to, string move)
    {
        var hands = bot.Hands;
        hands.Press(button);
        // The splash fades in, the view slides, the splash fades out.
        for (float waited = 0; waited < Longest_Slide && Sliding(hands, arena); waited += hands.FrameTime) hands.Frames(1);
        if (arena.Arena_In_View != to || Sliding(hands, arena))
        {
            bot.Notes.Skipped(Name, $"'{button.gameObject.name}' did not bring the view to tree {to} within {Longest_Slide} s");
            return true;
        }
        arrivedAt = hands.PlaySeconds;
        bot.Notes.Did(move);
        bot.Arrived_On_Tree(to);
        return true;
    }

    static bool Sliding(Hands hands, Next_Arena_Handler arena)
        => UI_Manager.Instance?.Next_Arena_Splash is { gameObject.activeSelf: true }
           || (arena.cam != null && hands.H.World.Tweens.IsTweening(arena.cam));

    static int Floor_Index(Transform floor)
        => Array.IndexOf(Plumora.Game.economy.Total_Tree_Length.instance?.Trees_Length ?? [], floor.gameObject);
}
