/*
 * Checks the queue that runs storage jobs on a thread of its own: order, replacement of waiting
 * jobs, logging of failures, waiting and disposal. Jobs append their names to the shared list
 * done, which the tests compare with the expected order once the writer is idle or disposed. Tests
 * that need jobs to stay queued first block the writer with a gate, so the outcome does not depend
 * on thread timing.
 */
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class BackgroundWriterTests : IDisposable
{
    /// <summary>
    /// Upper limit for every wait on another thread, so that a broken writer fails the test instead
    /// of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly MemoryLog log = new();
    readonly BackgroundWriter writer;
    readonly List<string> done = new();

    public BackgroundWriterTests() => writer = new BackgroundWriter(log);

    public void Dispose() => writer.Dispose();

    /// <summary>
    /// Returns the job without running it. The lock is there because the job runs on the writer's
    /// thread.
    /// </summary>
    Action Record(string name) => () =>
    {
        lock (done) done.Add(name);
    };

    // Holds the writer in its first job until the returned gate is opened.
    ManualResetEventSlim Hold()
    {
        var gate = new ManualResetEventSlim();
        var started = new ManualResetEventSlim();
        writer.Post("hold", () => { started.Set(); gate.Wait(Patience); });
        // Returns only once the holding job is running, so anything posted afterwards is certain
        // to be still waiting.
        Assert.True(started.Wait(Patience));
        return gate;
    }

    [Fact]
    public void Jobs_run_one_at_a_time_in_the_order_handed_over_off_the_caller_thread()
    {
        int caller = Environment.CurrentManagedThreadId, running = 0, overlapped = 0;
        var threads = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var name = "job" + i;
            writer.Post(name, () =>
            {
                if (Interlocked.Increment(ref running) > 1) overlapped++;
                lock (threads) threads.Add(Environment.CurrentManagedThreadId);
                Record(name)();
                Interlocked.Decrement(ref running);
            });
        }

        Assert.True(writer.WaitUntilIdle(Patience));
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "job" + i), done);
        Assert.Equal(0, overlapped);
        Assert.DoesNotContain(caller, threads);
    }

    [Fact]
    public void The_newest_of_a_kind_replaces_an_unstarted_older_one_where_it_stood()
    {
        var gate = Hold();
        writer.PostLatest("board", "save board 1", Record("board 1"));
        writer.Post("backup", Record("backup"));
        writer.PostLatest("board", "save board 2", Record("board 2"));
        writer.PostLatest("board", "save board 3", Record("board 3"));
        gate.Set();

        Assert.True(writer.WaitUntilIdle(Patience));
        // Board 3 takes board 1's place, so the backup queued after board 1 still comes after a board that holds it.
        Assert.Equal(["board 3", "backup"], done);
    }

    [Fact]
    public void A_job_that_has_started_is_not_replaced_and_the_newer_one_follows_it()
    {
        var gate = new ManualResetEventSlim();
        var started = new ManualResetEventSlim();
        writer.PostLatest("board", "save board 1", () => { started.Set(); gate.Wait(Patience); Record("board 1")(); });
        // Board 1 must have started before board 2 is posted; otherwise board 2 would replace it
        // and only one name would be recorded.
        Assert.True(started.Wait(Patience));
        writer.PostLatest("board", "save board 2", Record("board 2"));
        gate.Set();

        Assert.True(writer.WaitUntilIdle(Patience));
        Assert.Equal(["board 1", "board 2"], done);
    }

    [Fact]
    public void A_job_that_throws_is_logged_with_what_it_was_doing_and_the_next_one_runs()
    {
        writer.Post("save the board to /data/savedata.json", () => throw new IOException("No space left on device"));
        writer.Post("next", Record("next"));

        Assert.True(writer.WaitUntilIdle(Patience));
        Assert.Equal(["next"], done);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("save the board to /data/savedata.json", error.Message);
        Assert.Contains("No space left on device", error.Message);
    }

    [Fact]
    public void Waiting_gives_up_after_its_time_and_disposing_finishes_every_job_handed_over()
    {
        var gate = Hold();
        for (int i = 0; i < 5; i++) writer.Post("job" + i, Record("job" + i));
        Assert.False(writer.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        // The held job counts as pending while it runs: 1 running + 5 queued = 6.
        Assert.Equal(6, writer.Pending);

        gate.Set();
        // The class's own Dispose calls this again after the test, so a second call must be
        // harmless.
        writer.Dispose();

        // Five and not six, because the holding job records no name.
        Assert.Equal(5, done.Count);
        Assert.Throws<ObjectDisposedException>(() => writer.Post("late", () => { }));
        // The queued jobs waited behind the gate for at least the 50 ms of the failed wait above,
        // so the longest delay must exceed it.
        Assert.True(writer.LongestDelay > TimeSpan.FromMilliseconds(50));
    }
}
