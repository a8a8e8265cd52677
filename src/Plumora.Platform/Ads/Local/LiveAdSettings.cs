namespace Plumora.Platform.Ads.Local;

/// <summary>The settings the local networks read at every load; changing them applies to the next loads.</summary>
public sealed class LiveAdSettings
{
    volatile LocalAdSettings current;

    public LiveAdSettings(LocalAdSettings settings) => current = Checked(settings);

    public LocalAdSettings Current
    {
        get => current;
        set => current = Checked(value);
    }

    /// <summary>Every load from now on fills (true) or fails (false).</summary>
    public void FillAlways(bool fills) => Current = Current with { FillRate = fills ? 1 : 0 };

    static LocalAdSettings Checked(LocalAdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Problem() is { } problem) throw new ArgumentException("Ad settings cannot be used: " + problem, nameof(settings));
        return settings;
    }
}
