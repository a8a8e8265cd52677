using Plumora.Platform.Device;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>The system clipboard through the window; without a window (a headless run) a clipboard of the game's own.</summary>
public sealed class RaylibClipboard : IClipboard
{
    readonly LocalClipboard fallback = new();

    public string? GetText()
    {
        if (!Raylib.IsWindowReady()) return fallback.GetText();
        var text = Raylib.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public void SetText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
        else fallback.SetText(text);
    }
}
