using Plumora.Platform.Device;

namespace Plumora.Testing;

/// <summary>A clipboard a test can read and fill; it keeps its text across restarts.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; set; }

    /// <summary>Every text the game copied, in order.</summary>
    public List<string> Copied { get; } = new();

    public string? GetText() => Text;

    public void SetText(string text)
    {
        Text = text;
        Copied.Add(text);
    }
}
