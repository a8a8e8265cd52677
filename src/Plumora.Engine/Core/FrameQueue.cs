namespace Plumora.Engine.Core;

/// <summary>
/// Work handed to the game thread from anywhere: ad network events, web replies, timers. Any thread
/// may post; <see cref="World.Step"/> runs what was posted, in posting order, at one point early in
/// the next frame. A callback posted while the queue runs waits for the frame after, so a callback
/// that posts again cannot keep a frame from ending.
/// </summary>
public sealed class FrameQueue
{
    readonly record struct Posted(Action Callback, string? Label);

    readonly World world;
    readonly object gate = new();
    // Two lists swapped at each drain: posting fills one while the game thread runs the other.
    List<Posted> incoming = new();
    List<Posted> running = new();
    int count;

    internal FrameQueue(World world) => this.world = world;

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int Count => Volatile.Read(ref count);

    /// <summary>Runs <paramref name="callback"/> on the game thread next frame; <paramref name="label"/> names it in the log if it fails.</summary>
    public void Post(Action callback, string? label = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (gate)
        {
            incoming.Add(new Posted(callback, label));
            count = incoming.Count;
        }
    }

    /// <summary>
    /// Runs everything posted before this call. A failure is logged with its label and the rest still
    /// run; where the world throws on component errors, the failures are thrown together afterwards.
    /// </summary>
    internal void Drain()
    {
        if (Volatile.Read(ref count) == 0) return;
        List<Posted> batch;
        lock (gate)
        {
            batch = incoming;
            incoming = running;
            running = batch;
            count = 0;
        }

        List<Exception>? failures = null;
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var posted = batch[i];
                try { posted.Callback(); }
                catch (Exception e)
                {
                    string what = NameOf(posted);
                    world.Log.Error($"Frame callback {what} failed", e);
                    if (world.ThrowOnComponentError) (failures ??= new()).Add(new FrameCallbackException($"Frame callback {what} failed: {e.Message}", e));
                }
            }
        }
        finally { batch.Clear(); }

        if (failures is { Count: 1 }) throw failures[0];
        if (failures != null) throw new AggregateException("Several frame callbacks failed.", failures);
    }

    static string NameOf(Posted posted)
    {
        if (posted.Label != null) return $"'{posted.Label}'";
        var method = posted.Callback.Method;
        return $"{method.DeclaringType?.Name}.{method.Name}";
    }
}

/// <summary>A callback posted to the frame queue threw (raised only where tests ask for it).</summary>
public sealed class FrameCallbackException(string message, Exception inner) : Exception(message, inner);
