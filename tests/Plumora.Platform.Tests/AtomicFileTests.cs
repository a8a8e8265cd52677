/*
 * Checks that atomic writes replace a file as a whole, that unreadable paths read as null, and
 * that killing a writing process leaves one complete version on disk.
 */
using Plumora.Platform.KillWriter;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writes_replace_the_whole_file_and_leave_no_temporary_files()
    {
        var path = _folder.File("savedata.json");
        AtomicFile.WriteAllLines(path, ["{\"a\":1}", "{\"b\":2}", "{\"c\":3}"]);
        AtomicFile.WriteAllLines(path, ["{\"only\":true}"]);

        Assert.Equal(new[] { "{\"only\":true}" }, AtomicFile.ReadAllLinesOrNull(path));
        // Each line written ends with a newline, the last one too.
        Assert.Equal("{\"only\":true}\n", AtomicFile.ReadAllTextOrNull(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Reading_a_missing_or_unreadable_file_gives_null()
    {
        var log = new MemoryLog();
        Assert.Null(AtomicFile.ReadAllTextOrNull(_folder.File("missing.json"), log));
        Assert.Empty(log.Entries);

        // A folder at the path exists but cannot be read as a file, which is a different case from
        // the missing file above.
        Directory.CreateDirectory(_folder.File("a-folder.json"));
        Assert.Null(AtomicFile.ReadAllLinesOrNull(_folder.File("a-folder.json"), log));
    }

    [Fact]
    public void A_writer_killed_mid_write_leaves_one_complete_version()
    {
        var path = _folder.File("savedata.json");
        var printed = KillWriterProcess.RunAndKill(20, "atomic", path);
        var lastDone = int.Parse(printed[^1][1..]);

        var text = File.ReadAllText(path);
        // The text starts with "begin " (6 characters), so "begin 19" gives 19. Rebuilding that
        // version and comparing it whole exposes any mix of two versions.
        var version = int.Parse(text[6..text.IndexOf('\n')]);
        Assert.Equal(AtomicVersion.Text(version), text);
        Assert.InRange(version, lastDone, lastDone + 1); // the last reported one, or the one after it if its rename happened
    }
}
