using Plumora.Engine.Core;
using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Taps a landed gift parcel (a bought bird) open, on the tree in view and highest floor first, once nothing is drawn over
/// it: a bird flying past would take the tap. Counted as opened only once the parcel has left its
/// nest; a tap that leaves it there is counted apart, and that parcel rests a while before it is
/// tried again. A parcel still covered after <see cref="Longest_Cover"/> seconds is noted as skipped.
/// </summary>
public sealed class OpenGift : IMove
{
    public const string Move = "open a gift", Missed = Move + ": tapped, nothing opened";
    const double Rest = 30, Longest_Cover = 10;
    readonly Dictionary<GameObject, double> resting = new(), coveredSince = new();

    public string Name => Move;

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        Forget_Gone();
        foreach (var gift in Landed(hands.PlaySeconds, _ => true))
        {
            var box = gift.transform.GetChild(0);
            var nest = gift.transform.parent!.gameObject;
            string where = $"{nest.transform.parent?.name}/{nest.name}";
            if (!hands.BringIntoReach(() => box.position)) continue;
            hands.WaitForTap();
            if (!hands.Reaches(box.position, box.gameObject))
            {
                double since = coveredSince.TryAdd(gift, hands.PlaySeconds) ? hands.PlaySeconds : coveredSince[gift];
                if (hands.PlaySeconds - since > Longest_Cover)
                    bot.Notes.Skipped(Name, $"the parcel in {where} stayed covered by {hands.Under(box.position)} for {Longest_Cover} s");
                continue;
            }
            coveredSince.Remove(gift);
            hands.TapBoard(box.position);
            if (Save_Values.Find_Child(nest) == gift)
            {
                resting[gift] = hands.PlaySeconds + Rest;
                bot.Notes.Did(Missed);
                bot.Notes.Skipped(Name, $"a tap on the parcel in {where} left it unopened");
                return true;
            }
            bot.Notes.Did(Name);
            return true;
        }
        return false;
    }

    /// <summary>Whether a landed, unopened parcel not resting waits on a floor that passes <paramref name="onFloor"/>.</summary>
    public bool Waiting(double now, Func<Transform, bool> onFloor) => Landed(now, onFloor).Any();

    // The highest floor first: its parcels hold the dearest birds, and a floor full of parcels
    // leaves the birds below it nowhere to merge up to.
    IEnumerable<GameObject> Landed(double now, Func<Transform, bool> onFloor)
    {
        foreach (var nest in Enumerable.Reverse(Save_Values.instance?.Nests ?? []))
        {
            if (Save_Values.Find_Child(nest) is not { tag: "Gift_Parent" } gift || gift.transform.childCount == 0) continue;
            if (nest.transform.parent is not { } floor || !onFloor(floor)) continue;
            if (resting.TryGetValue(gift, out var until) && until > now) continue;
            if (gift.World.Tweens.IsTweening(gift.transform)) continue;
            if (!gift.transform.GetChild(0).gameObject.activeInHierarchy) continue;
            yield return gift;
        }
    }

    // Opened parcels leave the board: their entries go with them.
    void Forget_Gone()
    {
        foreach (var map in new[] { resting, coveredSince })
            foreach (var gift in map.Keys.Where(g => g.transform.parent == null).ToList()) map.Remove(gift);
    }
}
