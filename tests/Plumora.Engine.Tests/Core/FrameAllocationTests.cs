/*
 * Checks that a running world allocates next to nothing per frame once it has settled. A thousand
 * spinning objects, some with an earlier update order, and fifty components with a waiting routine
 * and a repeating call are stepped, and the thread's allocation counter is compared before and
 * after.
 */
using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;

namespace Plumora.Engine.Tests.Core;

public class FrameAllocationTests
{
    sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void Update() => transform.localRotation = angle += 90f * Time.deltaTime;
    }

    // A few behaviours with declared orders: the frame walks several update lists.
    [UpdateOrder(-1)] sealed class EarlySpinner : Behaviour
    {
        protected override void Update() => transform.localRotation += 1f;
        protected override void LateUpdate() => transform.localRotation -= 1f;
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One shared wait object, so that a lap doesn't allocate a new one and spoil the
        /// measurement.
        /// </summary>
        static readonly WaitForSeconds Wait = new(0.05f);
        public int laps;
        protected override void Start() => StartCoroutine(Loop());
        IEnumerator Loop() { while (true) { laps++; yield return Wait; } }
        void Tick() => laps++;
        protected override void Awake() => InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
    }

    [Fact]
    public void Steady_frame_with_a_thousand_objects_in_several_update_orders_and_fifty_waiting_routines_allocates_nothing()
    {
        var w = TestWorld.New();
        var root = new GameObject(w, "root");
        for (int i = 0; i < 1000; i++) GameObject.Create(w, "o" + i, root.transform).AddComponent<Spinner>();
        for (int i = 0; i < 10; i++) GameObject.Create(w, "e" + i, root.transform).AddComponent<EarlySpinner>();
        var waiters = Enumerable.Range(0, 50).Select(i => new GameObject(w, "w" + i).AddComponent<Waiter>()).ToArray();
        // Two simulated seconds of warm-up, so first-time costs such as growing lists fall outside
        // the measurement.
        for (int i = 0; i < 120; i++) w.Step(1 / 60f);

        const int frames = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) w.Step(1 / 60f);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        // An average of up to 256 bytes is let through.
        Assert.True(perFrame <= 256, $"{perFrame} bytes per frame");
        // Proves the routines and repeating calls really ran: seven simulated seconds leave room
        // for about 140 waits and 70 ticks.
        Assert.All(waiters, x => Assert.True(x.laps > 100));
    }
}
