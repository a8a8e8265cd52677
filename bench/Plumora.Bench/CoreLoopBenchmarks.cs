using BenchmarkDotNet.Attributes;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Bench;

/// <summary>
/// One frame of play: 63 birds on their payment timers (each payment writes the coin total) and
/// 20 merges in flight. The baseline is an empty world. Target: ≤ 0.2 ms per frame.
/// </summary>
public class CoreLoopBenchmarks : BoardBenchmark
{
    protected override void Fill()
    {
        var catalog = Birds_Breed.instance!;
        var floors = Total_Tree_Length.instance!.Trees_Length;
        int merges = 0;
        foreach (var floorGo in floors)
        {
            var floor = floorGo.GetComponent<Nest_Manager>()!;
            foreach (var nest in floor.Nests)
            {
                var content = Save_Values.Find_Child(nest);
                if (content != null && content.tag != "Bird") continue;
                var resident = content ?? catalog.Create_Bird(floor.Min, new Money(10), floor.Nest_Manager_Breed_id, nest.transform);
                if (merges++ >= 20) continue;
                // A twin joins it on a flight that outlasts the run: the merge stays in the air.
                var twin = catalog.Create_Bird(floor.Min, new Money(10), floor.Nest_Manager_Breed_id, nest.transform);
                resident.GetComponent<Drag_Sprite>()!.merge_animation(resident, twin, 1e6f);
            }
        }
    }

    [Benchmark]
    public void PlayingBoardFrame() => Game.World.Step(1f / 60);
}
