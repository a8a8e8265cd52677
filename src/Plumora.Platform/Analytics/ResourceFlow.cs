namespace Plumora.Platform.Analytics;

/// <summary>Whether a resource event gains (Source) or spends (Sink) the currency.</summary>
public enum ResourceFlow
{
    Source = 1,
    Sink = 2,
}
