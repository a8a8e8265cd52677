using System.Diagnostics;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Storage;

/// <summary>
/// <see cref="IBackgroundWriter"/> on one worker thread. Jobs run in order; a job that throws is
/// logged with what it was doing and the next one runs. Disposing finishes every job handed over,
/// then stops the thread.
/// </summary>
public sealed class BackgroundWriter : IBackgroundWriter, IDisposable
{
    sealed class Job(string? key, string what, Action work, long posted)
    {
        public readonly string? Key = key;
        public string What = what;
        public Action Work = work;
        // When the oldest content this job stands for was handed over: a superseded job's wait counts.
        public readonly long Posted = posted;
    }

    readonly object gate = new();
    readonly LinkedList<Job> queue = new();
    readonly Thread thread;
    readonly ILog log;
    int running;
    bool stopping;
    long longestDelayTicks;

    public BackgroundWriter(ILog log, string name = "Plumora file writer")
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

    /// <summary>The longest time so far from handing a job over (or the older job it superseded) to its end.</summary>
    public TimeSpan LongestDelay => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref longestDelayTicks));

    /// <summary>Jobs handed over and not finished yet.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return queue.Count + running;
            }
        }
    }

    public void Post(string what, Action work) => Add(null, what, work);

    public void PostLatest(string key, string what, Action work)
    {
        ArgumentNullException.ThrowIfNull(key);
        Add(key, what, work);
    }

    public bool WaitUntilIdle(TimeSpan timeout)
    {
        if (Thread.CurrentThread == thread)
        {
            throw new InvalidOperationException("A job of the writer cannot wait for the writer.");
        }

        var until = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            while (queue.Count + running > 0)
            {
                var left = until - Stopwatch.GetTimestamp();
                if (left <= 0 || !thread.IsAlive)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
        }

        return true;
    }

    /// <summary>Finishes every job handed over, then stops the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
    }

    void Add(string? key, string what, Action work)
    {
        ArgumentNullException.ThrowIfNull(what);
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (key is not null)
            {
                for (var node = queue.First; node is not null; node = node.Next)
                {
                    if (node.Value.Key == key)
                    {
                        node.Value.What = what;
                        node.Value.Work = work;
                        return;
                    }
                }
            }

            queue.AddLast(new Job(key, what, work, Stopwatch.GetTimestamp()));
            Monitor.PulseAll(gate);
        }
    }

    void Run()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                while (queue.Count == 0)
                {
                    if (stopping)
                    {
                        return;
                    }

                    Monitor.Wait(gate);
                }

                job = queue.First!.Value;
                queue.RemoveFirst();
                running = 1;
            }

            try
            {
                job.Work();
            }
            catch (Exception e)
            {
                // The writer outlives any one job: the next save may well go through.
                log.Error("The file writer failed to " + job.What + " (" + e.Message + ")", e);
            }

            var delay = Stopwatch.GetTimestamp() - job.Posted;
            lock (gate)
            {
                running = 0;
                if (delay > longestDelayTicks)
                {
                    Interlocked.Exchange(ref longestDelayTicks, delay);
                }

                Monitor.PulseAll(gate);
            }
        }
    }
}
