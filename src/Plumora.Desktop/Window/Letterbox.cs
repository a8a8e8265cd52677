using System.Numerics;

namespace Plumora.Desktop.Window;

/// <summary>
/// The 9:16 game view centred in the window with bars on the long side, and the mapping of
/// window pixels (origin top-left, y down) to view pixels (origin bottom-left, y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if (windowWidth >= windowHeight * Aspect)
        {
            h = windowHeight;
            w = Math.Clamp((int)MathF.Round(h * Aspect), 1, windowWidth);
        }
        else
        {
            w = windowWidth;
            h = Math.Clamp((int)MathF.Round(w / Aspect), 1, windowHeight);
        }
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>Window pixel to view pixel with y up; points outside the view map outside it.</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, Height - (window.Y - Y));
}
