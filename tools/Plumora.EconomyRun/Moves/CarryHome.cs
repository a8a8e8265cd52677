using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Carries a bird that sits below its breed's floor up to a free nest there. A merge never sends a
/// bird to the top floor (breeds 31 and up stay where they merged), nor to a full floor, so a keen
/// player moves them by hand; otherwise the floors below fill with birds that cannot merge.
/// Where the bird and every free nest at home are too far apart for one view, it is carried
/// in two goes, by a free nest nearer home. A carry that could not be made rests a while before
/// it is tried again.
/// </summary>
public sealed class CarryHome : IMove
{
    const double Rest = 30;
    readonly Dictionary<Bird, double> resting = new();

    public string Name => "carry a bird to its floor";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        foreach (var (bird, home) in Strays(hands.PlaySeconds, _ => true))
        {
            Func<Vector3> body = () => PlayBoard.BodyOf(bird);
            // The free nest nearest the bird that one view holds with it; with none, a hop to the
            // free nest nearest home that one does, as a player carries a bird up in two goes.
            var free = home.Nests.Where(Free).OrderBy(n => Vector3.Distance(n.transform.position, bird.transform.position)).ToList();
            if (free.Count == 0) continue;
            // On the other tree: tried again from there, at no cost.
            if (!On_Screen_Width(hands, body()) || !On_Screen_Width(hands, PlayBoard.DropOver(free[0]))) continue;
            var target = free.FirstOrDefault(n => Shares_View(hands, body, n));
            bool hop = target == null;
            target ??= Hop(hands, bird, body, free[0]);
            resting[bird] = hands.PlaySeconds + Rest;
            if (target == null || !hands.BringIntoReach([body], [() => PlayBoard.DropOver(target)])) continue;
            hands.Carry(bird, target);
            hands.Wait(0.3f);
            if (bird.transform.parent?.gameObject != target) { bot.Notes.Did(Name + ": refused"); continue; }
            bot.Notes.Did(hop ? Hop_Name : Name);
            // A hop is half a carry: the rest follows at once.
            resting.Remove(bird);
            return true;
        }
        return false;
    }

    public const string Hop_Name = "carry a bird toward its floor";

    static bool Shares_View(Hands hands, Func<Vector3> body, GameObject nest)
        => hands.Reachable([body], [() => PlayBoard.DropOver(nest)]);

    /// <summary>
    /// The free nest, on the bird's floor or between it and home, nearest the free nest at home
    /// and nearer to it than the bird, that one view holds with the bird.
    /// </summary>
    static GameObject? Hop(Hands hands, Bird bird, Func<Vector3> body, GameObject homeNest)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length ?? [];
        float goal = homeNest.transform.position.Y, from = Math.Abs(goal - bird.transform.position.Y);
        int own = Array.FindIndex(floors, f => f.transform == bird.transform.parent?.parent);
        int home = Array.FindIndex(floors, f => f.GetComponent<Nest_Manager>()?.Nests.Contains(homeNest) == true);
        if (own < 0 || home <= own) return null;
        return floors[own..home].SelectMany(f => f.GetComponent<Nest_Manager>()?.Nests ?? [])
            .Where(n => Free(n) && Math.Abs(goal - n.transform.position.Y) < from && Shares_View(hands, body, n))
            .MinBy(n => Math.Abs(goal - n.transform.position.Y));
    }

    /// <summary>Whether a bird not resting sits below its floor, on a floor that passes <paramref name="onFloor"/>, with room at home.</summary>
    public bool Has_Work(double now, Func<Transform, bool> onFloor) => Strays(now, onFloor).Any(s => s.home.Nests.Any(Free));

    IEnumerable<(Bird bird, Nest_Manager home)> Strays(double now, Func<Transform, bool> onFloor)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length ?? [];
        for (int f = 0; f < floors.Length; f++)
        {
            if (floors[f].GetComponent<Nest_Manager>() is not { } floor || !onFloor(floors[f].transform)) continue;
            foreach (var nest in floor.Nests)
            {
                if (Save_Values.Find_Child(nest)?.GetComponent<Bird>() is not { } bird || !MergePair.Idle(bird)) continue;
                if (resting.TryGetValue(bird, out var until) && until > now) continue;
                int home = Home_Floor(floors, bird.id);
                if (home > f && floors[home].GetComponent<Nest_Manager>() is { } m) yield return (bird, m);
            }
        }
    }

    /// <summary>The first floor whose breed range holds the breed; the top floor takes every breed above.</summary>
    static int Home_Floor(GameObject[] floors, int breed)
    {
        for (int i = 0; i < floors.Length - 1; i++)
            if (floors[i].GetComponent<Nest_Manager>() is { } m && m.Within_Range(breed)) return i;
        return floors.Length - 1;
    }

    static bool On_Screen_Width(Hands hands, System.Numerics.Vector3 world)
    {
        var at = hands.H.WorldToScreen(world);
        return at.X > 0 && at.X < hands.H.World.ScreenSize.X;
    }

    static bool Free(GameObject nest) => nest.activeSelf && Save_Values.Find_Child(nest) == null && nest.GetComponent<Nest_Info>() is { Is_Empty: true };
}
