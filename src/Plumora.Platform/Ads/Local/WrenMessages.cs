namespace Plumora.Platform.Ads.Local;

/// <summary>Wren's failure messages, as its dashboard words them.</summary>
internal static class WrenMessages
{
    public const string NoFill = "No fill";
    public const string EmptyId = "Invalid request: the ad unit id is empty";
    public const string Used = "Ad already used: create a new ad object to load another";
}
