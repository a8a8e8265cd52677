/*
 * Turns a path into a Pending_Import holding either the file's text or the reason there is none,
 * so missing, oversized and unreadable files come back as results, not exceptions.
 */
using Plumora.Game;
using Plumora.Game.economy;

namespace Plumora.Desktop.Window;

/// <summary>Reads the file named by --import: its size is checked before a byte is read, and a file too large is never read.</summary>
public static class SaveFileReader
{
    public static Pending_Import Read(string path)
    {
        var source = "the file " + Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new Pending_Import(source, null, "there is no such file");
            if (info.Length > Save_Transfer.Max_Text_Chars) return new Pending_Import(source, null, $"it is larger than a saved game can be ({info.Length / 1024} KB)");
            using var stream = info.OpenRead();
            // The extra byte tells a file that grew past the limit after the length check from one
            // exactly at it.
            var buffer = new byte[Save_Transfer.Max_Text_Chars + 1];
            // One read may return fewer bytes than asked; only 0 means the end.
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            if (read > Save_Transfer.Max_Text_Chars) return new Pending_Import(source, null, "it is larger than a saved game can be");
            // Each byte becomes one char, and bytes above 127 become '?'.
            return new Pending_Import(source, System.Text.Encoding.ASCII.GetString(buffer, 0, read), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Pending_Import(source, null, $"it cannot be read ({e.Message})");
        }
    }
}
