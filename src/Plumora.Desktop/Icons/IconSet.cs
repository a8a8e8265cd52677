namespace Plumora.Desktop.Icons;

/// <summary>
/// Every icon file a release needs, written into one folder: PNGs from 16 to 512 pixels (the Linux
/// icon theme sizes), plumora.ico for the Windows program and plumora.icns for the macOS bundle.
/// </summary>
public static class IconSet
{
    public const string BaseName = "plumora";
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    public static string PngName(int size) => $"{BaseName}-{size}.png";
    public const string IcoName = BaseName + ".ico";
    public const string IcnsName = BaseName + ".icns";

    /// <summary>Paints each size once and writes the files; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
                pngs[size] = png = PngEncoder.Encode(AppIconPainter.PaintRgba(size), size, size);
            return png;
        }

        var written = new List<string>();
        void Save(string name, byte[] bytes)
        {
            var path = Path.Combine(folder, name);
            // Written whole and moved in place, so a build never packs half an icon.
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            written.Add(path);
        }

        foreach (var size in PngSizes) Save(PngName(size), Png(size));
        Save(IcoName, IcoWriter.Write(IcoSizes.Select(s => (s, Png(s))).ToList()));
        Save(IcnsName, IcnsWriter.Write(Png));
        return written;
    }
}
