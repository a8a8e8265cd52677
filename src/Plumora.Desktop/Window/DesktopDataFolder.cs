namespace Plumora.Desktop.Window;

/// <summary>
/// Where the game keeps its files: --data-dir, else PLUMORA_DATA_DIR, else the OS place for
/// per-user application data (XDG data home on Linux) under "Plumora".
/// </summary>
public static class DesktopDataFolder
{
    public static string Resolve(string? commandLineDir)
        => Resolve(commandLineDir, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>The same rules with the environment passed in, so tests can pin it.</summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> env, bool linux)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        var fromEnv = env("PLUMORA_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        string baseDir;
        if (linux)
        {
            var xdg = env("XDG_DATA_HOME");
            // XDG says a relative value is invalid and must be ignored.
            baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(env("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(baseDir, "Plumora");
    }
}
