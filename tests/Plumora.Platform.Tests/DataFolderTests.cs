/*
 * Checks how DataFolder chooses its path and turns relative names into paths inside it.
 * ResolvePath computes the path from the arguments and a lookup function, so its cases need no
 * real environment; Resolve also creates the folder.
 */
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Null means the variable isn't set. Blank values count as unset too, and when the option is
    /// given twice the last one wins.
    /// </summary>
    public static TheoryData<string[], string?, string?, string> LinuxCases => new()
    {
        // args, PLUMORA_DATA_DIR, XDG_DATA_HOME, expected
        { [], null, null, "/home/ana/.local/share/Plumora" },
        { [], null, "/xdg", "/xdg/Plumora" },
        { [], null, "relative/xdg", "/home/ana/.local/share/Plumora" },   // XDG says: ignore relative paths
        { [], "/env/dir", "/xdg", "/env/dir" },
        { [], "  ", "/xdg", "/xdg/Plumora" },
        { ["--data-dir", "/arg/dir"], "/env/dir", "/xdg", "/arg/dir" },
        { ["--data-dir=/arg/eq"], "/env/dir", null, "/arg/eq" },
        { ["--fullscreen", "--data-dir", "/a", "--data-dir=/b"], null, null, "/b" },
        { ["--data-dir"], "/env/dir", null, "/env/dir" },                  // no value: ignored
        { ["--data-dir="], null, "/xdg", "/xdg/Plumora" },
        { ["--data-directory", "/x"], null, "/xdg", "/xdg/Plumora" },     // not our option
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void Resolves_in_order_command_line_environment_then_os_convention(string[] args, string? plumoraDir, string? xdg, string expected)
    {
        // The expected paths are Linux ones; elsewhere the cases pass without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ana",
            ["PLUMORA_DATA_DIR"] = plumoraDir,
            ["XDG_DATA_HOME"] = xdg,
        };
        Assert.Equal(expected, DataFolder.ResolvePath(args, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Resolve_creates_the_folder_and_names_files_inside_it()
    {
        using var temp = new TempFolder();
        // The parent is missing as well, so Resolve must create both levels.
        var target = Path.Combine(temp.Path, "nested", "data");
        var environment = new System.Collections.Hashtable { ["PLUMORA_DATA_DIR"] = target };

        var folder = DataFolder.Resolve([], environment);

        Assert.True(Directory.Exists(target));
        Assert.Equal(target, folder.Path);
        Assert.Equal(Path.Combine(target, "logs", "plumora.log"), folder.File("logs/plumora.log"));
        // Rooted names and names that climb out with ".." throw, which keeps files inside the data
        // folder.
        Assert.Throws<ArgumentException>(() => folder.File("/etc/passwd"));
        Assert.Throws<ArgumentException>(() => folder.File("../outside.json"));
    }
}
