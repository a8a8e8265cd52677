using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Carries one bird onto another of its breed on the same floor, highest breed first, when the
/// floor of the next breed has room. A pair the game refused rests a while before it is tried again.
/// </summary>
public sealed class MergePair : IMove
{
    const double RefusedPairRest = 30;
    readonly Dictionary<(Bird, Bird), double> refused = new();

    public string Name => "merge a pair";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        foreach (var (a, b) in Pairs(hands.PlaySeconds))
        {
            if (!Room_For(a.id + 1, a)) continue;
            var into = b.transform.parent!.gameObject;
            if (!hands.BringIntoReach([() => PlayBoard.BodyOf(a)], [() => PlayBoard.DropOver(into)])) continue;
            int breed = a.id;
            hands.Carry(a, into);
            // The merge flies for a moment; it has happened when the carried bird left the board.
            hands.Wait(0.3f);
            if (a.gameObject.activeInHierarchy && a.id == breed && b.id == breed)
            {
                refused[(a, b)] = hands.PlaySeconds + RefusedPairRest;
                bot.Notes.Did("merge refused");
                continue;
            }
            bot.Notes.Did(Name);
            return true;
        }
        return false;
    }

    /// <summary>Whether a pair not resting from a refusal, with room for its merge, sits on a floor that passes <paramref name="onFloor"/>.</summary>
    public bool Has_Pair(double now, Func<Transform, bool> onFloor)
        => Pairs(now).Any(p => onFloor(p.a.transform.parent!.parent!) && Room_For(p.a.id + 1, p.a));

    /// <summary>Pairs of idle birds of one breed on one floor, highest breed first.</summary>
    IEnumerable<(Bird a, Bird b)> Pairs(double now)
    {
        var idle = new List<Bird>();
        foreach (var nest in Save_Values.instance?.Nests ?? [])
            if (nest.tag == "Nest" && Save_Values.Find_Child(nest)?.GetComponent<Bird>() is { } bird && Idle(bird)) idle.Add(bird);
        foreach (var group in idle.GroupBy(b => (floor: b.transform.parent!.parent, b.id)).OrderByDescending(g => g.Key.id))
        {
            var birds = group.ToList();
            for (int i = 0; i + 1 < birds.Count; i += 2)
            {
                if (refused.TryGetValue((birds[i], birds[i + 1]), out var until) && until > now) continue;
                yield return (birds[i], birds[i + 1]);
            }
        }
    }

    public static bool Idle(Bird bird) => bird.gameObject.activeInHierarchy
        && bird.GetComponent<Drag_Sprite>() is { Something_in_Progress: false, Merge_Animation: false, automerging: false };

    /// <summary>Whether the bird of the next breed has somewhere to go: its own floor, or a floor with a free nest.</summary>
    static bool Room_For(int breed, Bird from)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length ?? [];
        // The top floor takes every breed above its range.
        Nest_Manager? target = floors.Length > 0 ? floors[^1].GetComponent<Nest_Manager>() : null;
        foreach (var floor in floors)
            if (floor.GetComponent<Nest_Manager>() is { } m && m.Within_Range(breed)) { target = m; break; }
        if (target == null) return false;
        if (target.transform == from.transform.parent!.parent) return true;
        foreach (var nest in target.Nests)
            if (nest.activeSelf && nest.GetComponent<Nest_Info>() is { Is_Empty: true }) return true;
        // A locked floor (its nests hidden) opens for the first bird of its breeds.
        return target.Nests.Length > 0 && target.Nests.All(n => !n.activeSelf);
    }
}
