namespace Plumora.Platform.Storage;

/// <summary>
/// File work done off the game thread, one job at a time in the order it was handed over, so the
/// game never waits on the disk. A job must carry everything it writes (an immutable snapshot),
/// never read the game's live state.
/// </summary>
public interface IBackgroundWriter
{
    /// <summary>Runs <paramref name="work"/> after everything handed over before it; <paramref name="what"/> names it in the log if it throws.</summary>
    void Post(string what, Action work);

    /// <summary>
    /// As <see cref="Post"/>, but a job of the same <paramref name="key"/> that has not started yet is
    /// replaced where it stands in the queue: the newest board supersedes an unwritten older one, and
    /// what was queued after the old one still runs after the new one.
    /// </summary>
    void PostLatest(string key, string what, Action work);

    /// <summary>Waits until every job handed over so far has finished; false when <paramref name="timeout"/> ran out first.</summary>
    bool WaitUntilIdle(TimeSpan timeout);
}
