using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// ads.json in the data folder: which preset the local networks use and the values of each, for a
/// player to edit. A first run writes it with the defaults. A file that cannot be used (not JSON, an
/// unknown preset, a value out of range) is moved aside as <c>ads.json.damaged-yyyyMMdd-HHmmss</c>,
/// the defaults are written in its place, and the log says so in one line.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "ads.json";

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.Strict,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The settings to run with: the file's preset, or <paramref name="presetOverride"/> (from the command
    /// line) when given, with the values the file holds for it.
    /// </summary>
    public static LocalAdSettings Read(IFileStore files, string? presetOverride, TimeProvider clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        if (presetOverride != null && !LocalAdPresets.IsName(presetOverride))
            throw new ArgumentException($"No ad preset is named '{presetOverride}'; the presets are {string.Join(", ", LocalAdPresets.Names)}.", nameof(presetOverride));

        var path = files.PathOf(FileName);
        var file = Defaults();
        if (!files.FileExists(path))
        {
            Write(files, path, file, log);
        }
        else if (files.ReadAllTextOrNull(path, log) is { } text)
        {
            if (Parse(text, out var problem) is { } read) file = read;
            else KeepAside(files, path, problem!, clock, log);
        }
        // An unreadable file was logged by the reader; the defaults serve and the file stays as it is.

        var preset = presetOverride ?? file.Preset!;
        var settings = file.Presets![preset];
        log.Info($"ads: the local networks use the '{preset}' preset{(presetOverride != null ? " (from the command line)" : "")}: " +
                 $"loads {settings.LoadSeconds:0.##} s (+ up to {settings.LoadSpreadSeconds:0.##} s), fill {settings.FillRate:0.##}, " +
                 $"clips {settings.RewardedClipSeconds:0.##} s rewarded, {settings.InterstitialClipSeconds:0.##} s interstitial");
        return settings;
    }

    /// <summary>What a first run writes: every preset with its built-in values, <c>fill</c> chosen.</summary>
    public static string DefaultText() => JsonSerializer.Serialize(Defaults(), Options) + "\n";

    static Contents Defaults() => new()
    {
        Preset = LocalAdPresets.FillName,
        Presets = LocalAdPresets.Names.ToDictionary(n => n, LocalAdPresets.ByName, StringComparer.Ordinal),
    };

    static Contents? Parse(string text, out string? problem)
    {
        problem = null;
        StoredContents? read;
        try
        {
            read = JsonSerializer.Deserialize<StoredContents>(text, Options);
        }
        catch (JsonException e)
        {
            problem = "it is not readable JSON (" + e.Message + ")";
            return null;
        }
        if (read == null) { problem = "it is empty"; return null; }
        var preset = read.Preset ?? LocalAdPresets.FillName;
        if (!LocalAdPresets.IsName(preset)) { problem = $"the preset '{preset}' is none of {string.Join(", ", LocalAdPresets.Names)}"; return null; }
        var presets = new Dictionary<string, LocalAdSettings>(StringComparer.Ordinal);
        foreach (var name in LocalAdPresets.Names)
        {
            // A preset the file leaves out keeps its built-in values; one it holds must be usable.
            if (read.Presets == null || !read.Presets.TryGetValue(name, out var values))
            {
                presets[name] = LocalAdPresets.ByName(name);
                continue;
            }
            if (values == null) { problem = $"the preset '{name}' is null"; return null; }
            var settings = values.Over(LocalAdPresets.ByName(name));
            if (settings.Problem() is { } bad) { problem = $"in the preset '{name}', {bad}"; return null; }
            presets[name] = settings;
        }
        return new Contents { Preset = preset, Presets = presets };
    }

    static void KeepAside(IFileStore files, string path, string problem, TimeProvider clock, ILog log)
    {
        var stamp = clock.LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (int n = 2; files.FileExists(aside); n++) aside = path + ".damaged-" + stamp + "-" + n;
        try
        {
            files.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"ads: {FileName} cannot be used: {problem}; the ad networks use the defaults (the file could not be moved aside: {e.Message})");
            return;
        }
        log.Warning($"ads: {FileName} cannot be used: {problem}; the ad networks use the defaults, the file is kept as {Path.GetFileName(aside)} and a fresh one written");
        Write(files, path, Defaults(), log: null);
    }

    static void Write(IFileStore files, string path, Contents contents, ILog? log)
    {
        try
        {
            files.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(JsonSerializer.Serialize(contents, Options) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"ads: {FileName} cannot be written ({e.Message}); the ad networks use the defaults");
        }
    }

    sealed class Contents
    {
        public string? Preset { get; set; }
        public Dictionary<string, LocalAdSettings>? Presets { get; set; }
    }

    /// <summary>The file as read: any value may be left out.</summary>
    sealed class StoredContents
    {
        public string? Preset { get; set; }
        public Dictionary<string, StoredValues?>? Presets { get; set; }
    }

    sealed class StoredValues
    {
        public double? LoadSeconds { get; set; }
        public double? LoadSpreadSeconds { get; set; }
        public double? FillRate { get; set; }
        public double? RewardedClipSeconds { get; set; }
        public double? InterstitialClipSeconds { get; set; }
        public double? ServerAnswerRate { get; set; }
        public int? Seed { get; set; }

        public LocalAdSettings Over(LocalAdSettings preset) => preset with
        {
            LoadSeconds = LoadSeconds ?? preset.LoadSeconds,
            LoadSpreadSeconds = LoadSpreadSeconds ?? preset.LoadSpreadSeconds,
            FillRate = FillRate ?? preset.FillRate,
            RewardedClipSeconds = RewardedClipSeconds ?? preset.RewardedClipSeconds,
            InterstitialClipSeconds = InterstitialClipSeconds ?? preset.InterstitialClipSeconds,
            ServerAnswerRate = ServerAnswerRate ?? preset.ServerAnswerRate,
            Seed = Seed ?? preset.Seed,
        };
    }
}
