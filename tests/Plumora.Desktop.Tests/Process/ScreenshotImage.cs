/*
 * Loads a screenshot together with its element list, so that tests can compare the pixels with
 * where the UI says it drew. The constructor reads both, taking the list from the picture's own
 * path with .json added. Pixel reads the loaded image, so it has to be called before Dispose
 * unloads it.
 */
using System.Text.Json;
using Raylib_cs;

namespace Plumora.Desktop.Tests.Process;

/// <summary>A screenshot read back on the CPU, and the element list written beside it.</summary>
public sealed class ScreenshotImage : IDisposable
{
    public sealed record Element(string Name, float X, float Y, float W, float H, string Kind, float Alpha);

    readonly Image image;

    public ScreenshotImage(string path)
    {
        image = Raylib.LoadImage(path);
        // LoadImage answers an unreadable file with an empty image instead of an exception, so the
        // width is what shows the failure.
        if (image.Width <= 0) throw new InvalidDataException($"'{path}' is not a readable image.");
        Elements = ReadElements(path + ".json");
    }

    public int Width => image.Width;
    public int Height => image.Height;
    public IReadOnlyList<Element> Elements { get; }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    public static int Difference((int R, int G, int B) a, (int R, int G, int B) b)
        => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>
    /// The left and top edges count, the right and bottom ones do not: an element with X 10 and W 5
    /// covers columns 10 to 14. Fully transparent elements cover nothing.
    /// </summary>
    public bool Covered(int x, int y)
    {
        foreach (var e in Elements)
            if (e.Alpha > 0 && x >= e.X && x < e.X + e.W && y >= e.Y && y < e.Y + e.H) return true;
        return false;
    }

    static List<Element> ReadElements(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<Element>();
        foreach (var e in doc.RootElement.EnumerateArray())
            list.Add(new Element(e.GetProperty("name").GetString()!, e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle(),
                e.GetProperty("w").GetSingle(), e.GetProperty("h").GetSingle(), e.GetProperty("kind").GetString()!, e.GetProperty("alpha").GetSingle()));
        return list;
    }

    public void Dispose() => Raylib.UnloadImage(image);
}
