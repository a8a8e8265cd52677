using System.Text;
using Plumora.Platform.Json;

namespace Plumora.Game.economy;

/// <summary>
/// Turns board snapshots into the save file's bytes on the file writer, reusing its buffers and
/// the text of lines it has seen, so a save there makes next to no garbage (and no collections
/// that would pause the game thread). One writer thread only.
/// </summary>
internal sealed class Board_File_Encoder
{
    const int Remembered_Lines = 512;

    [RunStatic] static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Dictionary<Nest_Line, string> lines = new();
    readonly StringBuilder text = new();
    byte[] bytes = Array.Empty<byte>();

    /// <summary>One JSON line per nest, each ended by "\n", as UTF-8; valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(Board_Snapshot board, IJson json)
    {
        if (lines.Count > Remembered_Lines) lines.Clear();
        text.Clear();
        for (int i = 0; i < board.Count; i++)
        {
            var nest = board[i];
            if (!lines.TryGetValue(nest, out var line)) lines[nest] = line = json.Serialize(nest.To_Properties());
            text.Append(line).Append('\n');
        }
        int size = Utf8.GetMaxByteCount(text.Length);
        if (bytes.Length < size) bytes = new byte[size];
        int length = 0;
        foreach (var chunk in text.GetChunks()) length += Utf8.GetBytes(chunk.Span, bytes.AsSpan(length));
        return bytes.AsSpan(0, length);
    }
}
