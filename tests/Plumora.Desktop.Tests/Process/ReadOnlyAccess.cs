using System.Runtime.Versioning;

namespace Plumora.Desktop.Tests.Process;

/// <summary>
/// Read-only files and folders as the program sees them. Root writes through any permission, so
/// as root the program is started under setpriv without CAP_DAC_OVERRIDE (the permission bits
/// then hold for it as for anyone); as another user plain permissions do.
/// </summary>
public static class ReadOnlyAccess
{
    const string SetPriv = "/usr/bin/setpriv";

    /// <summary>What to put before dotnet so that permissions hold; null when they cannot be made to.</summary>
    public static IReadOnlyList<string>? Launcher =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() ? null
        : !Environment.IsPrivilegedProcess ? []
        : File.Exists(SetPriv) ? [SetPriv, "--bounding-set=-dac_override"]
        : null;

    public static string? SkipReason =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() ? "Read-only permissions are Unix file modes here."
        : Launcher == null ? "Running as root without setpriv: read-only permissions would not stop the program's writes."
        : null;

    [UnsupportedOSPlatform("windows")]
    public static void MakeReadOnly(string path) => File.SetUnixFileMode(path, Directory.Exists(path)
        ? UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
        : UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

    /// <summary>Gives the owner write access back everywhere under <paramref name="root"/>, so the folder can be removed.</summary>
    [UnsupportedOSPlatform("windows")]
    public static void Restore(string root)
    {
        foreach (var path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Prepend(root))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
    }
}

/// <summary>A theory that needs read-only permissions to hold for the program; skipped (with why) where they cannot.</summary>
public sealed class ReadOnlyTheoryAttribute : TheoryAttribute
{
    public ReadOnlyTheoryAttribute()
    {
        if (ReadOnlyAccess.SkipReason is { } why) Skip = why;
    }
}
