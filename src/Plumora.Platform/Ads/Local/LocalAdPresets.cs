namespace Plumora.Platform.Ads.Local;

/// <summary>The three named ways the local networks can behave; <see cref="Fill"/> is the default.</summary>
public static class LocalAdPresets
{
    public const string FillName = "fill";
    public const string NoneName = "none";
    public const string FlakyName = "flaky";

    /// <summary>Quick and reliable: every load fills after a second.</summary>
    public static LocalAdSettings Fill { get; } = new();

    /// <summary>Nothing ever fills: every load fails.</summary>
    public static LocalAdSettings None { get; } = new() { FillRate = 0 };

    /// <summary>Slow, uneven loads, about half of them fill, and Heron's server now and then does not answer.</summary>
    public static LocalAdSettings Flaky { get; } = new()
    {
        LoadSeconds = 3,
        LoadSpreadSeconds = 9,
        FillRate = 0.5,
        ServerAnswerRate = 0.7,
    };

    public static IReadOnlyList<string> Names { get; } = [FillName, NoneName, FlakyName];

    public static bool IsName(string? name) => name is FillName or NoneName or FlakyName;

    public static LocalAdSettings ByName(string name) => name switch
    {
        FillName => Fill,
        NoneName => None,
        FlakyName => Flaky,
        _ => throw new ArgumentException($"No ad preset is named '{name}'; the presets are {string.Join(", ", Names)}.", nameof(name)),
    };
}
