namespace Plumora.Game.ads;

/// <summary>
/// The networks tried, in order, for one kind of ad request. The first request of a run can be
/// let go without an ad, so a player is not met by an interstitial at the very first chance.
/// </summary>
[Serializable]
public sealed class AdSequence
{
    int count;
    public AdNetwork[] adSequence = [];
    /// <summary>When set, the first request of the run shows nothing.</summary>
    public bool skipFirst = true;
    [NonSerialized] bool isFirst = true;

    /// <summary>Where in <see cref="adSequence"/> the network being tried stands.</summary>
    public int Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>True on the first reading of the run only: reading it uses it up.</summary>
    public bool IsFirst
    {
        get
        {
            bool first = isFirst;
            isFirst = false;
            return first;
        }
    }
}
