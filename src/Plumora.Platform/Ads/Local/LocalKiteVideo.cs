/*
 * Runs two video placements that keep themselves loaded. Initialize starts a load for each; Loaded
 * marks a filled one Ready or queues a retry through Load, and the end of a show answers the game
 * and loads again. Show checks and claims a placement under gate, then presents it outside the
 * lock. Placement state moves from Loading to Ready to Showing and back to Loading, and a show is
 * accepted only from Ready.
 */
using Plumora.Platform.Ads.Kite;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// Kite Video on this machine. After <see cref="Initialize"/> both placements load by themselves, load
/// again after every show, and retry a failed load after a back-off that doubles from
/// <see cref="FirstRetry"/> up to <see cref="LastRetry"/>. A show that cannot happen (not initialised,
/// an unknown placement, not ready, no ad screen up) answers Failed and leaves a ready video ready.
/// </summary>
public sealed class LocalKiteVideo : IKiteVideo
{
    public const string NetworkName = "Kite Video";
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";
    public static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(60);

    readonly object gate = new();
    readonly AdLibrary library;
    /// <summary>
    /// Filled here and not changed afterwards, so Initialize can walk it without the lock; the
    /// state inside each placement still needs gate.
    /// </summary>
    readonly Dictionary<string, Placement> placements = new(StringComparer.Ordinal)
    {
        [VideoPlacement] = new(VideoPlacement, AdFormat.Interstitial),
        [RewardedPlacement] = new(RewardedPlacement, AdFormat.RewardedVideo),
    };
    /// <summary>
    /// Written under gate but read without it by IsInitialized, hence volatile.
    /// </summary>
    volatile bool initialized;

    internal LocalKiteVideo(AdLibrary library) => this.library = library;

    public bool IsSupported => true;

    public bool IsInitialized => initialized;

    public string? GameId { get; private set; }

    public void Initialize(string gameId)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            library.Log.Error($"{NetworkName}: cannot start without a game id; no videos will load");
            return;
        }
        lock (gate)
        {
            // The first game id wins; a later call is ignored and starts no second chain of loads.
            if (initialized) return;
            initialized = true;
            GameId = gameId;
        }
        library.Log.Info($"{NetworkName}: started for {gameId}");
        foreach (var placement in placements.Values) Load(placement, TimeSpan.Zero);
    }

    public bool IsReady(string placementId)
    {
        lock (gate) return placementId != null && placements.TryGetValue(placementId, out var p) && p.State == PlacementState.Ready;
    }

    public void Show(string placementId, Action<KiteShowResult>? result = null)
    {
        IAdScreen? screen = null;
        Placement? placement = null;
        string? refusal;
        lock (gate)
        {
            if (!initialized) refusal = "the library is not started";
            else if (placementId == null || !placements.TryGetValue(placementId, out placement)) refusal = $"no placement is named '{placementId}'";
            else if (placement.State != PlacementState.Ready) refusal = "no video is ready";
            else if ((screen = library.Slot.Screen) == null) refusal = "the game has no ad screen up";
            else
            {
                refusal = null;
                // Claimed before the lock is let go, so a second Show at the same moment finds no
                // Ready video and answers Failed.
                placement.State = PlacementState.Showing;
            }
        }
        if (refusal != null)
        {
            library.Log.Warning($"{NetworkName}: {placementId} not shown: {refusal}");
            Answer(result, KiteShowResult.Failed);
            return;
        }
        int over = 0;
        var showing = new AdShowing(NetworkName, placement!.Format, library.ClipLength(placement.Format), how =>
        {
            // Only the first end counts; a repeated one would answer the game twice and start a
            // second load for the same placement.
            if (Interlocked.Exchange(ref over, 1) != 0) return;
            Answer(result, how == AdViewEnd.Watched ? KiteShowResult.Finished : KiteShowResult.Skipped);
            Load(placement, TimeSpan.Zero);
        });
        try
        {
            screen!.Present(showing);
        }
        catch
        {
            // When the screen throws, the video goes back to Ready so a later Show can use it, and
            // the caller gets the exception.
            lock (gate) placement.State = PlacementState.Ready;
            throw;
        }
    }

    void Answer(Action<KiteShowResult>? result, KiteShowResult how)
    {
        if (result != null) library.Raise(() => result(how));
    }

    void Load(Placement placement, TimeSpan wait)
    {
        // Set before StartLoad, because the callback sets Ready and a later write here could
        // overwrite it.
        lock (gate) placement.State = PlacementState.Loading;
        try
        {
            library.StartLoad(filled => Loaded(placement, filled), wait);
        }
        catch (ObjectDisposedException)
        {
            // The library closed while the video was on screen: nothing loads any more.
        }
    }

    void Loaded(Placement placement, bool filled)
    {
        TimeSpan retry;
        lock (gate)
        {
            if (filled)
            {
                placement.State = PlacementState.Ready;
                placement.Failures = 0;
                return;
            }
            placement.Failures++;
            // Failures 1, 2, 3 and 4 wait 5, 10, 20 and 40 s; the fifth would give 80 and is cut
            // to 60. The exponent stops at 10, which keeps the power small however long the
            // failures go on.
            var seconds = FirstRetry.TotalSeconds * Math.Pow(2, Math.Min(placement.Failures - 1, 10));
            retry = TimeSpan.FromSeconds(Math.Min(seconds, LastRetry.TotalSeconds));
        }
        library.Log.Info($"{NetworkName}: {placement.Id} failed to load: no fill; trying again in {retry.TotalSeconds:0} s");
        // Retries have no limit: each failure queues the next load until a fill, or until
        // StartLoad throws because the library is disposed.
        Load(placement, retry);
    }

    /// <summary>
    /// Loading comes first and so is the default: a placement is not ready before Initialize has
    /// run.
    /// </summary>
    enum PlacementState { Loading, Ready, Showing }

    /// <summary>
    /// Id and Format are fixed; State and Failures are read and written only under the outer
    /// class's gate.
    /// </summary>
    sealed class Placement(string id, AdFormat format)
    {
        public string Id { get; } = id;
        public AdFormat Format { get; } = format;
        public PlacementState State { get; set; }
        public int Failures { get; set; }
    }
}
