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

    /// <summary>
    /// The whole lines within the file's first <paramref name="maxBytes"/> bytes (without line
    /// ends), or null as for <see cref="ReadAllTextOrNull"/>. Nothing past the cap is read: a file
    /// longer than it sets <paramref name="cut"/>, and the line the cap falls in is left out.
    /// </summary>
    public static string[]? ReadLinesWithin(this IFileStore files, string path, int maxBytes, out bool cut, ILog? log = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        bool over = false;
        var lines = ReadOrNull(files, path, log, p => ReadWithin(files, p, maxBytes, out over));
        cut = over;
        return lines;
    }

    static string[] ReadWithin(IFileStore files, string path, int maxBytes, out bool cut)
    {
        var buffer = new byte[maxBytes + 1];
        int length = 0;
        using (var stream = files.OpenRead(path))
        {
            for (int n; length < buffer.Length && (n = stream.Read(buffer, length, buffer.Length - length)) > 0;)
            {
                length += n;
            }
        }

        cut = length > maxBytes;
        var text = buffer.AsSpan(0, cut ? buffer.AsSpan(0, maxBytes).LastIndexOf((byte)'\n') + 1 : length);
        if (text.StartsWith(Utf8.Preamble))
        {
            text = text[Utf8.Preamble.Length..];
        }

        var lines = new List<string>();
        while (text.Length > 0)
        {
            int end = text.IndexOf((byte)'\n');
            var line = end < 0 ? text : text[..end];
            if (line.EndsWith("\r"u8))
            {
                line = line[..^1];
            }

            lines.Add(Utf8.GetString(line));
            text = end < 0 ? default : text[(end + 1)..];
        }

        return lines.ToArray();
    }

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
