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
    readonly int total;
    readonly long startedAt = Stopwatch.GetTimestamp();
    int uploaded;

    ArtLoader(SpriteTextures textures, int total)
    {
        this.textures = textures;
        this.total = total;
    }

    /// <summary>Starts painting the sprites the textures do not hold yet, at the window scale of now.</summary>
    public static ArtLoader Start(SpriteTextures textures, IEnumerable<(Sprite Sprite, float PixelsPerUnit)> sprites)
    {
        var todo = textures.Missing(sprites);
        var loader = new ArtLoader(textures, todo.Count);
        // Half the cores: the window's thread (and a software renderer's) keep theirs, so its frames keep their pace.
        var workers = Math.Max(1, Environment.ProcessorCount / 2);
        var thread = new Thread(() =>
        {
            try
            {
                Parallel.ForEach(todo, new ParallelOptions { MaxDegreeOfParallelism = workers, CancellationToken = loader.stop.Token },
                    item => loader.painted.Enqueue(textures.PaintOffThread(item)));
            }
            catch (OperationCanceledException) { }
        })
        { IsBackground = true, Name = "Plumora art", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return loader;
    }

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
            var bytes = next.Picture.Rgba.Length;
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
        stop.Dispose();
    }
}
