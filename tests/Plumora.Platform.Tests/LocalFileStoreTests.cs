/*
 * Checks LocalFileStore on a temporary folder that serves as its root: replacing files, reading
 * absent ones, refusing paths that lead outside, and staying whole when the writing process is
 * killed. The last test leaves the writing to a separate process and compares the file with the
 * last version it reported.
 */
using Plumora.Platform.KillWriter;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class LocalFileStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LocalFileStore files;

    public LocalFileStoreTests() => files = new LocalFileStore(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Writes_replace_the_whole_file_and_leave_no_temporary_files()
    {
        var path = folder.File("savedata.json");
        files.WriteAllLines(path, ["{\"a\":1}", "{\"b\":2}", "{\"c\":3}"]);
        // The relative name is resolved against the data folder, so it replaces the file written
        // through the full path above.
        files.WriteAllLines("savedata.json", ["{\"only\":true}"]);

        Assert.Equal(new[] { "{\"only\":true}" }, files.ReadAllLinesOrNull(path));
        Assert.Equal("{\"only\":true}\n", files.ReadAllTextOrNull("savedata.json"));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Reading_a_missing_or_unreadable_file_gives_null()
    {
        var log = new MemoryLog();
        Assert.Null(files.ReadAllTextOrNull(folder.File("missing.json"), log));
        // A missing file is a normal case and logs nothing.
        Assert.Empty(log.Entries);

        // A folder under the file's name exists but cannot be read as text, which must also give
        // null instead of an exception.
        Directory.CreateDirectory(folder.File("a-folder.json"));
        Assert.Null(files.ReadAllLinesOrNull(folder.File("a-folder.json"), log));
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/tmp/elsewhere.json")]
    [InlineData("backups/../../outside.json")]
    public void A_path_that_leads_out_of_the_data_folder_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => files.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => files.FileExists(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_writer_killed_mid_write_leaves_one_complete_version()
    {
        var path = folder.File("savedata.json");
        var printed = KillWriterProcess.RunAndKill(20, "atomic", path);
        var lastDone = int.Parse(printed[^1][1..]);

        var text = File.ReadAllText(path);
        // The version number runs from the seventh character to the first newline. The whole text
        // is then rebuilt from it, so a mixture of two versions cannot match.
        var version = int.Parse(text[6..text.IndexOf('\n')]);
        Assert.Equal(AtomicVersion.Text(version), text);
        Assert.InRange(version, lastDone, lastDone + 1); // the last reported one, or the one after it if its rename happened
    }
}
