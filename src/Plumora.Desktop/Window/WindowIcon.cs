using Plumora.Desktop.Icons;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>
/// Gives the open window the program's icon (task bars and window switchers show it). macOS takes
/// the icon from the app bundle instead, and the window system there ignores this.
/// </summary>
public static class WindowIcon
{
    /// <summary>One size is enough: the window system scales it for the title bar and the switcher.</summary>
    public const int Size = 64;

    /// <summary>The icon's pixels; painted on any thread.</summary>
    public static byte[] Paint() => AppIconPainter.PaintRgba(Size);

    /// <summary>Sets the icon painted by <see cref="Paint"/> (window thread, the window open).</summary>
    public static unsafe void Apply(byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            // The window system copies the pixels, so the array may go once this returns.
            var image = new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
