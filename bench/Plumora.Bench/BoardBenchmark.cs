using BenchmarkDotNet.Attributes;
using Plumora.Engine.Core;
using Plumora.Testing;

namespace Plumora.Bench;

/// <summary>
/// The shape every board benchmark shares: the real game past its tutorial with every floor open,
/// a board the subclass fills, a settling run, and an empty world as the baseline.
/// </summary>
[MemoryDiagnoser]
public abstract class BoardBenchmark
{
    World empty = null!;
    protected GameHarness Game = null!;

    /// <summary>Puts the birds, tweens and merges of the case on the board.</summary>
    protected abstract void Fill();

    [GlobalSetup]
    public void Setup()
    {
        empty = new World(randomSeed: 1);
        Game = GameHarness.StartPastTutorial(h => h.OpenAllFloors());
        Game.StepSeconds(0.8f);
        Fill();
        for (int i = 0; i < 600; i++) { empty.Step(1f / 60); Game.World.Step(1f / 60); }
    }

    [GlobalCleanup]
    public void Cleanup() => Game.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyWorldFrame() => empty.Step(1f / 60);
}
