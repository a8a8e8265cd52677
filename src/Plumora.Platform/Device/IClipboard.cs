namespace Plumora.Platform.Device;

/// <summary>The system clipboard's text, as a player copies and pastes it.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
