/*
 * Checks the queue that brings work from other threads onto the thread that steps the world. The
 * tests post callbacks through World.Frames and then call Step, which runs what is waiting before
 * that frame's updates. They look at order per posting thread, callbacks that post again and
 * callbacks that throw. Worlds come from TestWorld, except where a test needs its own log and
 * error setting.
 */
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

public class FrameQueueTests
{
    sealed class Reader : Behaviour
    {
        /// <summary>
        /// The -1 tells "Update has not run" apart from a flag read as 0.
        /// </summary>
        public int flag, seenInUpdate = -1;
        protected override void Update() => seenInUpdate = flag;
    }

    [Fact]
    public async Task A_callback_posted_from_another_thread_runs_on_the_stepping_thread_before_that_frames_updates()
    {
        var w = TestWorld.New();
        var reader = new GameObject(w, "reader").AddComponent<Reader>();
        w.Step(0.016f);
        int ranOn = -1;

        await Task.Run(() => w.Frames.Post(() => { ranOn = Environment.CurrentManagedThreadId; reader.flag = 1; }, "reply"));
        Assert.Equal(-1, ranOn);
        Assert.Equal(1, w.Frames.Count);

        // Read after the await, because the test may resume on a different thread than it began
        // on.
        int stepper = Environment.CurrentManagedThreadId;
        w.Step(0.016f);
        Assert.Equal(stepper, ranOn);
        Assert.Equal(1, reader.seenInUpdate);
        Assert.Equal(0, w.Frames.Count);
    }

    [Fact]
    public void Posts_from_several_threads_all_run_each_thread_in_its_own_order_while_frames_go_on()
    {
        const int threads = 4, posts = 2000;
        var w = TestWorld.New();
        int stepper = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Index)>();
        bool offThread = false;

        var posters = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < posts; i++)
            {
                // A for loop has one variable shared by its closures, so without this copy a
                // callback run later would record a newer index.
                int index = i;
                w.Frames.Post(() =>
                {
                    offThread |= Environment.CurrentManagedThreadId != stepper;
                    ran.Add((t, index));
                });
            }
        })).ToArray();
        while (!Task.WhenAll(posters).IsCompleted) w.Step(0.016f);
        // Picks up posts that arrived after the last Step inside the loop.
        w.Step(0.016f);

        Assert.False(offThread);
        Assert.Equal(threads * posts, ran.Count);
        for (int t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, posts), ran.Where(r => r.Thread == t).Select(r => r.Index));
    }

    [Fact]
    public void A_callback_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        var w = TestWorld.New();
        int runs = 0;
        // Posts itself again from inside the run; a queue drained until empty would never let Step
        // return.
        void Again() { runs++; w.Frames.Post(Again); }
        w.Frames.Post(Again);

        w.Step(0.016f);
        Assert.Equal(1, runs);
        w.Step(0.016f);
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_that_throws_is_logged_by_its_label_and_the_rest_still_run(bool throwOnError)
    {
        var log = new ListLog();
        var w = new World(log, randomSeed: 1) { ThrowOnComponentError = throwOnError };
        var ran = new List<string>();
        w.Frames.Post(() => ran.Add("first"));
        w.Frames.Post(() => throw new InvalidOperationException("no fill"), "ad loaded");
        w.Frames.Post(() => ran.Add("last"));

        // Even when Step throws, it does so after the whole queue has run, so the checks below
        // hold for both settings.
        if (throwOnError)
        {
            var e = Assert.Throws<FrameCallbackException>(() => w.Step(0.016f));
            Assert.Contains("'ad loaded'", e.Message);
            Assert.IsType<InvalidOperationException>(e.InnerException);
        }
        else w.Step(0.016f);

        Assert.Equal(["first", "last"], ran);
        Assert.Equal("Frame callback 'ad loaded' failed", Assert.Single(log.Errors));
        w.Step(0.016f); // the world runs on
    }
}
