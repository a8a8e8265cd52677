using System.Collections.Concurrent;
using System.Diagnostics;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Art;

/// <summary>
/// Paints a set of pictures on worker threads behind whatever the window shows, and uploads them a
/// few a frame within a time budget, so no frame stalls. <see cref="Progress"/> is the share uploaded.
/// </summary>
public sealed class ArtLoader : IDisposable
{
    readonly SpriteTextures textures;
    readonly ConcurrentQueue<SpriteTextures.PaintedPicture> painted = new();
    readonly CancellationTokenSource stop = new();
    readonly long startedAt = Stopwatch.GetTimestamp();
    int uploaded;

    readonly List<SpriteTextures.PictureToPaint> todo;
    readonly int total;
    int next = -1;

    ArtLoader(SpriteTextures textures, List<SpriteTextures.PictureToPaint> todo)
    {
        this.textures = textures;
        this.todo = todo;
        total = todo.Count;
    }

    /// <summary>
    /// Starts painting a list made ahead (<see cref="SpriteTextures.ToPaintBehind"/>) on threads of its own at
    /// the lowest priority, as the window opens: threads that wake once it draws would crowd its
    /// first frames while the system settles them, where painting from the start costs them nothing.
    /// </summary>
    public static ArtLoader Start(SpriteTextures textures, List<SpriteTextures.PictureToPaint> todo)
    {
        ArtBuffers.Keep();
        var loader = new ArtLoader(textures, todo);
        for (int w = 0, workers = Workers(Environment.ProcessorCount); w < workers; w++)
            new Thread(loader.Paint) { IsBackground = true, Name = $"Plumora art {w + 1}" }.Start();
        return loader;
    }

    // Each thread takes the next picture not taken yet, until none is left or the window closes.
    void Paint()
    {
        // The window's frames come first: painting runs in the time its thread and the driver's leave.
        QuietThread.Lower();
        for (int i; !stop.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < todo.Count;)
            painted.Enqueue(textures.PaintOffThread(todo[i]));
    }

    /// <summary>
    /// Threads painting behind the launch screens. Two at most: more finish sooner, but crowd the
    /// window's own thread, the driver's and the memory they all share, and the loading screen's
    /// frames grow uneven; two paint the whole set well inside the loading screen's 4.5 s.
    /// </summary>
    public static int Workers(int cores) => cores >= 4 ? 2 : 1;

    public int Total => total;
    public int Uploaded => uploaded;
    public float Progress => total == 0 ? 1f : uploaded / (float)total;
    public bool Done => uploaded >= total;

    /// <summary>When the last picture went up, in milliseconds after the loader started; 0 until then.</summary>
    public double FinishedMilliseconds { get; private set; }

    /// <summary>
    /// Uploads painted pictures while <paramref name="budget"/> lasts (at least one when any waits): a picture
    /// whose bytes would, at the rate uploads have gone so far, overrun the budget waits for the next frame.
    /// </summary>
    public void UploadSome(TimeSpan budget)
    {
        if (Done) return;
        var start = Stopwatch.GetTimestamp();
        int here = 0;
        while (painted.TryPeek(out var next))
        {
            var bytes = next.Picture.ByteCount;
            if (here > 0 && Stopwatch.GetElapsedTime(start) + rate.Predict(bytes) > budget) break;
            painted.TryDequeue(out var picture);
            var before = Stopwatch.GetTimestamp();
            textures.AddPainted(picture);
            rate.Learn(bytes, Stopwatch.GetElapsedTime(before));
            uploaded++;
            here++;
        }
        if (Done) FinishedMilliseconds = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
    }

    readonly UploadRate rate = new();

    public void Dispose()
    {
        stop.Cancel();
    }
}
