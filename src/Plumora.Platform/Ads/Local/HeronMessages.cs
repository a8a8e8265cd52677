namespace Plumora.Platform.Ads.Local;

/// <summary>Heron's failure messages: its error code, then what it means.</summary>
internal static class HeronMessages
{
    public const string NoFill = "1001: No fill";
    public const string EmptyId = "1002: Invalid placement id";
    public const string Used = "1003: Ad already shown; create a new ad object";
}
