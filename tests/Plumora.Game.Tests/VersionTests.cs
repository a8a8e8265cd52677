using System.Text.RegularExpressions;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests;

/// <summary>The version is set once, in the build's shared properties; everything that shows it agrees.</summary>
public sealed class VersionTests
{
    static string BuildVersion()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var props = Path.Combine(dir.FullName, "Directory.Build.props");
            if (File.Exists(props)) return Regex.Match(File.ReadAllText(props), "<Version>([^<]+)</Version>").Groups[1].Value;
        }
        throw new InvalidOperationException("No Directory.Build.props above the tests.");
    }

    [Fact]
    public void The_game_and_its_analytics_carry_the_builds_version()
    {
        var version = BuildVersion();
        Assert.NotEmpty(version);
        using var h = GameHarness.Start();
        h.Step();

        // The settings label reads it from here (its own test checks that).
        Assert.Equal(version, h.Game.Context.Version);
        Assert.Contains(h.AnalyticsEvents(), e => e.GetProperty("kind").GetString() == "level-start"
            && e.GetProperty("level").GetString() == "Plumora V(" + version + ")");
    }
}
