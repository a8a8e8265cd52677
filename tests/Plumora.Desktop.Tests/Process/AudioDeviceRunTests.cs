namespace Plumora.Desktop.Tests.Process;

/// <summary>
/// With a sound device (ALSA's null device stands in for a sound card), the game opens it,
/// makes and loads every clip, and closes it again without trouble.
/// </summary>
public sealed class AudioDeviceRunTests
{
    [WindowFact]
    public void The_clips_load_on_a_real_device_and_the_run_ends_cleanly()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var config = Path.Combine(folder.Path, "asound.conf");
        File.WriteAllText(config, "pcm.!default {\n    type null\n}\n");
        var r = DesktopProcess.Run(["--data-dir", Path.Combine(folder.Path, "data"), "--frames", "30"],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config });
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        Assert.DoesNotContain("No audio device", r.Output);
    }

    [WindowFact]
    public void Without_a_sound_card_only_the_games_own_notice_is_printed()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var config = Path.Combine(folder.Path, "asound.conf");
        // A default device on a card that is not there: what ALSA sees on a machine without one.
        File.WriteAllText(config, "pcm.!default {\n    type hw\n    card 99\n}\nctl.!default {\n    type hw\n    card 99\n}\n");
        var r = DesktopProcess.Run(["--data-dir", Path.Combine(folder.Path, "data"), "--frames", "5"],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config });
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        Assert.Single(r.Output.Split('\n'), line => line.Contains("No audio device: the game runs silent."));
        Assert.DoesNotContain("ALSA lib", r.Errors);
        Assert.DoesNotContain("AUDIO:", r.Output);
    }
}
