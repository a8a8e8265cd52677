using Plumora.Platform.KillWriter;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class LocalFileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalFileStore _files;

    public LocalFileStoreTests() => _files = new LocalFileStore(_folder.Path);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writes_replace_the_whole_file_and_leave_no_temporary_files()
    {
        var path = _folder.File("savedata.json");
        _files.WriteAllLines(path, ["{\"a\":1}", "{\"b\":2}", "{\"c\":3}"]);
        _files.WriteAllLines("savedata.json", ["{\"only\":true}"]);

        Assert.Equal(new[] { "{\"only\":true}" }, _files.ReadAllLinesOrNull(path));
        Assert.Equal("{\"only\":true}\n", _files.ReadAllTextOrNull("savedata.json"));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Reading_a_missing_or_unreadable_file_gives_null()
    {
        var log = new MemoryLog();
        Assert.Null(_files.ReadAllTextOrNull(_folder.File("missing.json"), log));
        Assert.Empty(log.Entries);

        Directory.CreateDirectory(_folder.File("a-folder.json"));
        Assert.Null(_files.ReadAllLinesOrNull(_folder.File("a-folder.json"), log));
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/tmp/elsewhere.json")]
    [InlineData("backups/../../outside.json")]
    public void A_path_that_leads_out_of_the_data_folder_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => _files.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => _files.FileExists(path));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void A_writer_killed_mid_write_leaves_one_complete_version()
    {
        var path = _folder.File("savedata.json");
        var printed = KillWriterProcess.RunAndKill(20, "atomic", path);
        var lastDone = int.Parse(printed[^1][1..]);

        var text = File.ReadAllText(path);
        var version = int.Parse(text[6..text.IndexOf('\n')]);
        Assert.Equal(AtomicVersion.Text(version), text);
        Assert.InRange(version, lastDone, lastDone + 1); // the last reported one, or the one after it if its rename happened
    }
}
