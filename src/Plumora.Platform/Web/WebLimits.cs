namespace Plumora.Platform.Web;

/// <summary>How long one request may take in all (connect, headers and body) and how many bytes it may bring.</summary>
public readonly record struct WebLimits(TimeSpan Timeout, long MaxBytes)
{
    /// <summary>Enough for a feed or a small picture on a slow phone connection.</summary>
    public static WebLimits Default { get; } = new(TimeSpan.FromSeconds(15), 2 * 1024 * 1024);

    internal void Validate()
    {
        if (Timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(Timeout), Timeout, "A request needs a positive time-out.");
        if (MaxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(MaxBytes), MaxBytes, "A request needs a positive size limit.");
    }
}
