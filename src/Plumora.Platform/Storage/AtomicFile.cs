using System.Text;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Storage;

/// <summary>
/// Whole-file writes that a crash cannot cut short: the text goes to a temporary file in the same
/// folder, is flushed to the disk, and is then renamed over the old file. A reader sees either the
/// old file or the new one, never a short or empty one.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Suffix of the temporary files; a kill mid-write can leave one behind, never in place of the real file.</summary>
    public const string TempSuffix = ".tmp";

    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8.GetBytes(text));
    }

    /// <summary>Writes each line followed by "\n".</summary>
    public static void WriteAllLines(string path, IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }

        WriteAllText(path, text.ToString());
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath) ?? throw new ArgumentException("No folder in " + path, nameof(path));
        Directory.CreateDirectory(folder);

        // Unique per write, so two writers of the same file never share a temp file.
        var temp = Path.Combine(folder, "." + Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N")[..12] + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The file's text, or null when it does not exist or cannot be read; an unreadable file is
    /// written to the log with its path.
    /// </summary>
    public static string? ReadAllTextOrNull(string path, ILog? log = null)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error("Cannot read " + path, e);
            return null;
        }
    }

    /// <summary>The file's lines (without line ends), or null as for <see cref="ReadAllTextOrNull"/>.</summary>
    public static string[]? ReadAllLinesOrNull(string path, ILog? log = null)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path, Utf8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error("Cannot read " + path, e);
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stray temp file is harmless.
        }
    }
}
