using System.Text;

namespace Plumora.Platform.Logging;

/// <summary>
/// A text file that appends lines and, once it would grow past a size limit, moves itself to
/// name.1 (name.1 to name.2, ...) keeping a fixed number of old files. Not thread-safe on its own.
/// </summary>
internal sealed class RollingFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keepOldFiles;
    private FileStream? _stream;
    private long _length;

    public RollingFile(string path, long maxBytes, int keepOldFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keepOldFiles);
        _path = System.IO.Path.GetFullPath(path);
        _maxBytes = maxBytes;
        _keepOldFiles = keepOldFiles;
    }

    public string Path => _path;

    /// <summary>Appends the text and pushes it to the OS. Throws on I/O failure.</summary>
    public void Append(string text)
    {
        var bytes = Utf8.GetBytes(text);
        var stream = _stream ?? Open();
        if (_length > 0 && _length + bytes.Length > _maxBytes)
        {
            Roll();
            stream = Open();
        }

        stream.Write(bytes);
        stream.Flush();
        _length += bytes.Length;
    }

    public void Dispose() => Close();

    private FileStream Open()
    {
        var folder = System.IO.Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Readers (a tail, a test) may look at the file while the game runs.
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = _stream.Length;
        return _stream;
    }

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private void Roll()
    {
        Close();
        if (_keepOldFiles == 0)
        {
            File.Delete(_path);
            return;
        }

        File.Delete(OldName(_keepOldFiles));
        for (var i = _keepOldFiles - 1; i >= 1; i--)
        {
            if (File.Exists(OldName(i)))
            {
                File.Move(OldName(i), OldName(i + 1), overwrite: true);
            }
        }

        File.Move(_path, OldName(1), overwrite: true);
    }

    private string OldName(int index) => _path + "." + index;
}
