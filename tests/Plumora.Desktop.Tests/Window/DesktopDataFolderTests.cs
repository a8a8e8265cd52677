/*
 * Checks the order in which DesktopDataFolder.Resolve looks for the data folder: the command line,
 * then PLUMORA_DATA_DIR, then the system's own place. The environment and the system are passed
 * in, so the Linux rules can be tested on other machines.
 */
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class DesktopDataFolderTests
{
    /// <summary>
    /// For an unknown key FirstOrDefault gives an empty tuple, whose Value is null, just as an
    /// unset variable reads.
    /// </summary>
    static Func<string, string?> Env(params (string Key, string Value)[] vars)
        => key => vars.FirstOrDefault(v => v.Key == key).Value;

    [Fact]
    public void The_command_line_wins_over_the_environment()
        => Assert.Equal("/srv/cli", DesktopDataFolder.Resolve("/srv/cli", Env(("PLUMORA_DATA_DIR", "/srv/env")), linux: true));

    [Fact]
    public void The_variable_wins_over_the_os_folder()
        => Assert.Equal("/srv/env", DesktopDataFolder.Resolve(null, Env(("PLUMORA_DATA_DIR", "/srv/env"), ("XDG_DATA_HOME", "/xdg")), linux: true));

    [Theory]
    [InlineData("/xdg", "/home/ann", "/xdg/Plumora")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/Plumora")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/Plumora")] // a relative XDG value is ignored
    public void On_linux_it_follows_the_xdg_data_home(string? xdg, string home, string expected)
    {
        var vars = new List<(string, string)> { ("HOME", home) };
        // A null row leaves the variable out altogether, so the folder under HOME is expected.
        if (xdg != null) vars.Add(("XDG_DATA_HOME", xdg));
        Assert.Equal(expected, DesktopDataFolder.Resolve(null, Env(vars.ToArray()), linux: true));
    }

    /// <summary>
    /// The expected path is asked of the running machine, so it holds whatever the account or
    /// system.
    /// </summary>
    [Fact]
    public void Elsewhere_it_uses_local_application_data()
        => Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Plumora"),
            DesktopDataFolder.Resolve(null, Env(), linux: false));
}
