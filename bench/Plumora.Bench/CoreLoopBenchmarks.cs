using BenchmarkDotNet.Attributes;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Bench;

/// <summary>
/// One frame of play: 63 birds on their payment timers (each payment writes the coin total) and
/// 20 merges in flight. The baseline is an empty world. Target: ≤ 0.2 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class CoreLoopBenchmarks
{
    World empty = null!;
    GameHarness game = null!;

    [GlobalSetup]
    public void Setup()
    {
        empty = new World(randomSeed: 1);
        game = BenchBoard.OpenGame();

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
        for (int i = 0; i < 600; i++) { empty.Step(1f / 60); game.World.Step(1f / 60); }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyWorldFrame() => empty.Step(1f / 60);

    [Benchmark]
    public void PlayingBoardFrame() => game.World.Step(1f / 60);
}
