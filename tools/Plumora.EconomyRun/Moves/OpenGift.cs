using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>Taps a landed gift parcel (a bought bird) open.</summary>
public sealed class OpenGift : IMove
{
    public string Name => "open a gift";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        foreach (var nest in Save_Values.instance?.Nests ?? [])
        {
            if (Save_Values.Find_Child(nest) is not { tag: "Gift_Parent" } gift || gift.transform.childCount == 0) continue;
            if (hands.H.World.Tweens.IsTweening(gift.transform)) continue;
            var body = gift.transform.GetChild(0);
            if (!body.gameObject.activeInHierarchy || !hands.BringIntoReach(() => body.position)) continue;
            hands.TapBoard(body.position);
            bot.Notes.Did(Name);
            return true;
        }
        return false;
    }
}
