using System.Text;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Storage;

/// <summary>Text on an <see cref="IFileStore"/>: UTF-8 without a byte order mark, and the tolerant readers.</summary>
public static class FileStoreText
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces the whole file at once (see <see cref="IFileStore.WriteAllBytes"/>).</summary>
    public static void WriteAllText(this IFileStore files, string path, string text)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(text);
        files.WriteAllBytes(path, Utf8.GetBytes(text));
    }

    /// <summary>Writes each line followed by "\n", replacing the whole file at once.</summary>
    public static void WriteAllLines(this IFileStore files, string path, IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }

        files.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// The file's text, or null when it does not exist or cannot be read; an unreadable file is
    /// written to the log with its path.
    /// </summary>
    public static string? ReadAllTextOrNull(this IFileStore files, string path, ILog? log = null) =>
        ReadOrNull(files, path, log, files.ReadAllText);

    /// <summary>The file's lines (without line ends), or null as for <see cref="ReadAllTextOrNull"/>.</summary>
    public static string[]? ReadAllLinesOrNull(this IFileStore files, string path, ILog? log = null) =>
        ReadOrNull(files, path, log, files.ReadAllLines);

    static T? ReadOrNull<T>(IFileStore files, string path, ILog? log, Func<string, T> read)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(files);
        try
        {
            return files.FileExists(path) ? read(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error("Cannot read " + path, e);
            return null;
        }
    }
}
