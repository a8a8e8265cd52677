/*
 * Plays two scripted launches in a real window on one data folder and checks what was drawn at
 * chosen moments. Each run takes a script from tools/plays and puts its screenshots into a shared
 * folder, where a JSON file beside each picture lists the drawn elements by name. The order
 * matters: the second launch is expected to pass consent because it finds the data folder the
 * first one left.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>The launch in the real window: consent on a fresh folder, the loading screen, the game; the next launch without consent.</summary>
public sealed class LaunchWindowTests
{
    /// <summary>
    /// Climbs from bin/&lt;configuration&gt;/&lt;framework&gt; through the project and tests
    /// folders to the root that holds tools, so a different output depth breaks it.
    /// </summary>
    static string Plays => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "tools", "plays");

    static string[] Drawn(string shot) => System.Text.Json.JsonDocument.Parse(File.ReadAllText(shot + ".json")).RootElement
        .EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToArray();

    [WindowFact]
    public void A_first_launch_waits_for_consent_and_the_second_passes_it_unseen_both_through_the_loading_screen_to_the_game()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var shots = Path.Combine(folder.Path, "shots");
        var first = DesktopProcess.Run(["--data-dir", data, "--play", Path.Combine(Plays, "first-launch.play"), "--play-out", shots, "--stats"], timeoutSeconds: 120);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Output}\n{first.Errors}");
        Assert.Contains("Privacy_Panel", Drawn(Path.Combine(shots, "consent-waiting.png")));
        Assert.Contains("Loading_Fill", Drawn(Path.Combine(shots, "loading-middle.png")));
        Assert.Contains("Level_Panel", Drawn(Path.Combine(shots, "game.png")));
        Assert.Contains("launch: game scene on show", first.Output);
        // The window shows the consent panel first; the game's art is painted and uploaded behind it.
        var firstFrame = first.Output.IndexOf("launch: the first frame is drawn", StringComparison.Ordinal);
        var artBehind = first.Output.IndexOf("painted and uploaded behind the launch screens", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing message; artBehind needs no check of its own, since being
        // greater than a non-negative firstFrame rules -1 out.
        Assert.True(firstFrame >= 0 && artBehind > firstFrame, first.Output);
        Assert.Contains("launch: timeline in ms after launch", first.Output);

        var second = DesktopProcess.Run(["--data-dir", data, "--play", Path.Combine(Plays, "second-launch.play"), "--play-out", shots], timeoutSeconds: 120);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
        Assert.DoesNotContain("Privacy_Panel", Drawn(Path.Combine(shots, "second-loading-early.png")));
        Assert.Contains("Level_Panel", Drawn(Path.Combine(shots, "second-game.png")));
    }
}
