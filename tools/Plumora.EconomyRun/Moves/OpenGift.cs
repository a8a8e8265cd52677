using Plumora.Engine.Core;
using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>Taps a landed gift parcel (a bought bird) open, on the tree in view.</summary>
public sealed class OpenGift : IMove
{
    public string Name => "open a gift";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        foreach (var gift in Landed(_ => true))
        {
            var body = gift.transform.GetChild(0);
            if (!hands.BringIntoReach(() => body.position)) continue;
            hands.TapBoard(body.position);
            bot.Notes.Did(Name);
            return true;
        }
        return false;
    }

    /// <summary>Whether a landed, unopened parcel waits on a floor that passes <paramref name="onFloor"/>.</summary>
    public static bool Waiting(Func<Transform, bool> onFloor) => Landed(onFloor).Any();

    static IEnumerable<GameObject> Landed(Func<Transform, bool> onFloor)
    {
        foreach (var nest in Save_Values.instance?.Nests ?? [])
        {
            if (Save_Values.Find_Child(nest) is not { tag: "Gift_Parent" } gift || gift.transform.childCount == 0) continue;
            if (nest.transform.parent is not { } floor || !onFloor(floor)) continue;
            if (gift.World.Tweens.IsTweening(gift.transform)) continue;
            if (!gift.transform.GetChild(0).gameObject.activeInHierarchy) continue;
            yield return gift;
        }
    }
}
