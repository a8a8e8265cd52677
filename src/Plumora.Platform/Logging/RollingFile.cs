using System.Text;

namespace Plumora.Platform.Logging;

/// <summary>
/// A text file that appends lines and, once it would grow past a size limit, moves itself to
/// name.1 (name.1 to name.2, ...) keeping a fixed number of old files. Not thread-safe on its own.
/// </summary>
internal sealed class RollingFile : IDisposable
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly string path;
    readonly long maxBytes;
    readonly int keepOldFiles;
    FileStream? stream;
    long length;

    public RollingFile(string path, long maxBytes, int keepOldFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keepOldFiles);
        this.path = System.IO.Path.GetFullPath(path);
        this.maxBytes = maxBytes;
        this.keepOldFiles = keepOldFiles;
    }

    public string Path => path;

    /// <summary>Appends the text and pushes it to the OS. Throws on I/O failure.</summary>
    public void Append(string text) => Append(Utf8.GetBytes(text));

    /// <summary>Appends the bytes whole (a batch of lines is never split across files) and pushes them to the OS. Throws on I/O failure.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        var stream = this.stream ?? Open();
        if (length > 0 && length + bytes.Length > maxBytes)
        {
            Roll();
            stream = Open();
        }

        stream.Write(bytes);
        stream.Flush();
        length += bytes.Length;
    }

    public void Dispose() => Close();

    FileStream Open()
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Readers (a tail, a test) may look at the file while the game runs.
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        length = stream.Length;
        return stream;
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    void Roll()
    {
        Close();
        if (keepOldFiles == 0)
        {
            File.Delete(path);
            return;
        }

        File.Delete(OldName(keepOldFiles));
        for (var i = keepOldFiles - 1; i >= 1; i--)
        {
            if (File.Exists(OldName(i)))
            {
                File.Move(OldName(i), OldName(i + 1), overwrite: true);
            }
        }

        File.Move(path, OldName(1), overwrite: true);
    }

    string OldName(int index) => path + "." + index;
}
