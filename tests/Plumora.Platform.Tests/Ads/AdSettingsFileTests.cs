/*
 * Exercises AdSettingsFile.Read on a real file in a temporary folder: a first run, player edits, a
 * mode given by the caller, unusable content and an unknown mode. xUnit builds a new instance for
 * each case, so no file or log entry carries over from one to another.
 */
using System.Text.Json;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLog log = new();
    /// <summary>
    /// The fixed time ends up in the name of the file kept aside, so changing it breaks the names
    /// spelled out below.
    /// </summary>
    readonly TimeProvider clock = TestClock.At(new DateTime(2026, 12, 23, 9, 0, 0));
    readonly LocalFileStore files;

    public AdSettingsFileTests() => files = new LocalFileStore(folder.Path);

    public void Dispose() => folder.Dispose();

    string FilePath => folder.File(AdSettingsFile.FileName);

    LocalAdSettings Read(string? mode = null) => AdSettingsFile.Read(files, mode, clock, log);

    [Fact]
    public void A_first_run_writes_every_preset_with_fill_chosen_and_reads_back_what_a_player_edits()
    {
        // No file exists yet, so this read both returns Fill and creates the file parsed next.
        Assert.Equal(LocalAdPresets.Fill, Read());
        var written = JsonDocument.Parse(File.ReadAllText(FilePath)).RootElement;
        Assert.Equal("fill", written.GetProperty("preset").GetString());
        Assert.Equal(0.5, written.GetProperty("presets").GetProperty("flaky").GetProperty("fillRate").GetDouble());

        // Only loadSeconds is given; the remaining flaky values must come from the built-in
        // preset.
        File.WriteAllText(FilePath, """{ "preset": "flaky", "presets": { "flaky": { "loadSeconds": 4 } } }""");
        Assert.Equal(LocalAdPresets.Flaky with { LoadSeconds = 4 }, Read());
        // The mode passed in outranks the file's choice: none wins although the file names flaky.
        Assert.Equal(LocalAdPresets.None, Read("none"));
        Assert.Equal(LocalAdPresets.Flaky with { LoadSeconds = 4 }, Read("flaky"));
        // The command line chooses for this run only; the file stays the player's.
        Assert.Contains("\"loadSeconds\": 4", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("{ not json", "not readable JSON")]
    [InlineData("""{ "preset": "always" }""", "the preset 'always'")]
    [InlineData("""{ "presets": { "fill": { "fillRate": 2 } } }""", "fillRate 2 is not between 0 and 1")]
    [InlineData("""{ "presets": { "none": { "loadSeconds": "soon" } } }""", "not readable JSON")]
    public void A_file_that_cannot_be_used_gives_the_defaults_with_one_line_and_is_kept_aside(string text, string why)
    {
        File.WriteAllText(FilePath, text);
        Assert.Equal(LocalAdPresets.Fill, Read());

        // Exactly one warning is allowed, so a read that logs both the cause and the renaming
        // separately would fail here.
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(why, warning.Message);
        Assert.Contains("ads.json.damaged-20261223-090000", warning.Message);
        Assert.Equal(text, File.ReadAllText(folder.File("ads.json.damaged-20261223-090000")));
        // After the damaged text is moved aside, a fresh default file takes its place under the
        // usual name.
        Assert.Equal(AdSettingsFile.DefaultText(), File.ReadAllText(FilePath));
    }

    [Fact]
    public void An_unknown_mode_is_refused()
        => Assert.Throws<ArgumentException>(() => Read("always"));
}
