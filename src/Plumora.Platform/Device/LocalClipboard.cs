namespace Plumora.Platform.Device;

/// <summary>A clipboard of the game's own, for runs without a window: what is copied can be pasted in the same run.</summary>
public sealed class LocalClipboard : IClipboard
{
    readonly object gate = new();
    string? text;

    public string? GetText()
    {
        lock (gate) return text;
    }

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (gate) this.text = text;
    }
}
