using BenchmarkDotNet.Attributes;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Bench;

/// <summary>
/// One frame of the real game scene with every floor open and all 63 nests holding a bird: the
/// egg clock (finding no free nest), the nest signs, the scroller and 25 running tweens. The
/// baseline is an empty world. Target: ≤ 0.1 ms per frame.
/// </summary>
public class BoardFrameBenchmarks : BoardBenchmark
{
    protected override void Fill()
    {
        var catalog = Birds_Breed.instance!;
        var floors = Total_Tree_Length.instance!.Trees_Length;
        int tweens = 0;
        for (int f = 0; f < floors.Length; f++)
        {
            var floor = floors[f].GetComponent<Nest_Manager>()!;
            foreach (var nest in floor.Nests)
            {
                if (Save_Values.Find_Child(nest) != null) continue;
                var bird = catalog.Create_Bird(floor.Min, new Money(1), floor.Nest_Manager_Breed_id, nest.transform);
                if (tweens++ < 25) bird.transform.DOScale(1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    [Benchmark]
    public void FullBoardFrame() => Game.World.Step(1f / 60);
}
