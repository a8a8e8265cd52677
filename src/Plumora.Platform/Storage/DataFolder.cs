using System.Collections;

namespace Plumora.Platform.Storage;

/// <summary>
/// The folder where the game keeps its store, save file, log and analytics journal.
/// Chosen by, in order: the command line <c>--data-dir X</c> (or <c>--data-dir=X</c>), the
/// environment variable PLUMORA_DATA_DIR, else the OS convention with a <c>Plumora</c> subfolder:
/// on Linux $XDG_DATA_HOME (or ~/.local/share), on Windows and macOS the local application data
/// folder. An explicit folder is used as given (not with Plumora appended).
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "Plumora";
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentVariable = "PLUMORA_DATA_DIR";

    /// <summary>Uses (and creates) the given folder.</summary>
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
        Directory.CreateDirectory(Path);
    }

    /// <summary>The absolute folder path.</summary>
    public string Path { get; }

    /// <summary>Resolves from the command line and the process environment, and creates the folder.</summary>
    public static DataFolder Resolve(string[] args) => Resolve(args, Environment.GetEnvironmentVariable);

    /// <summary>Resolves from the command line and an environment table (as from Environment.GetEnvironmentVariables()).</summary>
    public static DataFolder Resolve(string[] args, IDictionary environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return Resolve(args, name => environment.Contains(name) ? environment[name] as string : null);
    }

    /// <summary>Resolves from the command line and an environment lookup, and creates the folder.</summary>
    public static DataFolder Resolve(string[] args, Func<string, string?> environment) =>
        new(ResolvePath(args, environment));

    /// <summary>The folder the rules choose, without touching the disk.</summary>
    public static string ResolvePath(string[] args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);

        var fromArgs = FromArguments(args);
        if (fromArgs is not null)
        {
            return System.IO.Path.GetFullPath(fromArgs);
        }

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return System.IO.Path.GetFullPath(fromEnvironment);
        }

        return System.IO.Path.Combine(OsDataHome(environment), AppFolderName);
    }

    /// <summary>The absolute path of a file in this folder; <paramref name="name"/> may hold subfolders ("logs/plumora.log").</summary>
    public string File(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (System.IO.Path.IsPathRooted(name))
        {
            throw new ArgumentException("Expected a name inside the data folder, got an absolute path: " + name, nameof(name));
        }

        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        if (!full.StartsWith(Path + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException("The name leads out of the data folder: " + name, nameof(name));
        }

        return full;
    }

    public override string ToString() => Path;

    // The last --data-dir wins, as with most command-line options; one without a value is ignored.
    static string? FromArguments(string[] args)
    {
        string? found = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName)
            {
                if (i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]))
                {
                    found = args[i + 1];
                    i++;
                }
            }
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var value = arg[(ArgumentName.Length + 1)..];
                if (!string.IsNullOrWhiteSpace(value))
                {
                    found = value;
                }
            }
        }

        return found;
    }

    static string OsDataHome(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }

        // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            home = AppContext.BaseDirectory;
        }

        return System.IO.Path.Combine(home, ".local", "share");
    }
}
