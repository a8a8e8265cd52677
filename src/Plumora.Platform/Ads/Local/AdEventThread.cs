using System.Collections.Concurrent;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Ads.Local;

/// <summary>Raises one library's events in the order they were posted, on its own thread or inline.</summary>
internal sealed class AdEventThread : IDisposable
{
    readonly string library;
    readonly ILog log;
    readonly BlockingCollection<Action>? queue;
    readonly Thread? thread;

    public AdEventThread(string library, AdEventDelivery delivery, ILog log)
    {
        this.library = library;
        this.log = log;
        if (delivery == AdEventDelivery.Inline) return;
        queue = new BlockingCollection<Action>();
        thread = new Thread(Run) { IsBackground = true, Name = library + " events" };
        thread.Start();
    }

    /// <summary>Inline, the event runs now and a handler's exception reaches the caller; on the thread it is logged.</summary>
    public void Post(Action raise)
    {
        if (queue == null)
        {
            raise();
            return;
        }
        try
        {
            queue.Add(raise);
        }
        catch (InvalidOperationException)
        {
            // Shut down: a library that is gone raises nothing more.
        }
    }

    void Run()
    {
        foreach (var raise in queue!.GetConsumingEnumerable())
        {
            try
            {
                raise();
            }
            catch (Exception e)
            {
                // A handler's fault must not stop the library's later events.
                log.Error($"{library}: an event handler failed", e);
            }
        }
    }

    public void Dispose()
    {
        if (queue == null || queue.IsAddingCompleted) return;
        queue.CompleteAdding();
        if (Thread.CurrentThread != thread && !thread!.Join(TimeSpan.FromSeconds(2)))
            log.Warning($"{library}: its event thread did not finish within 2 s");
    }
}
