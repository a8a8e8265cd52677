using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;

namespace Plumora.Bench;

/// <summary>
/// Engine overhead of one frame: 1,000 active objects with one updating component each, 200
/// running tweens and 50 waiting routines; the baseline is an empty world.
/// Target: ≤ 0.2 ms and ≤ 256 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    World empty = null!;
    World busy = null!;

    sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localRotation += 30f * Time.deltaTime;
    }

    sealed class Waiter : Behaviour
    {
        protected override void Start() => StartCoroutine(Loop());

        IEnumerator Loop()
        {
            var wait = new WaitForSeconds(0.5f);
            while (true) yield return wait;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        empty = new World(randomSeed: 1);
        busy = new World(randomSeed: 1);
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject(busy, "o" + i);
            go.AddComponent<Spinner>();
            if (i < 200)
                go.transform.DOMove(new Vector3(i, 5, 0), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            if (i < 50) go.AddComponent<Waiter>();
        }
        for (int i = 0; i < 120; i++) { empty.Step(1f / 60); busy.Step(1f / 60); }
    }

    [Benchmark(Baseline = true)]
    public void EmptyWorldFrame() => empty.Step(1f / 60);

    [Benchmark]
    public void BusyWorldFrame() => busy.Step(1f / 60);
}
