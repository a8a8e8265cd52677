using System.Diagnostics;
using System.Numerics;
using Plumora.Engine.Rendering;
using Raylib_cs;

namespace Plumora.Desktop.Art;

/// <summary>
/// The GPU side of the art: one texture per sprite name and picture size, painted on first use
/// and kept for the whole run. World sprites and UI sprites ask with their own pixels per unit.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const int MaxSide = 2048;

    readonly record struct Key(string Name, int Width, int Height, Vector4 Border)
    {
        public static Key Of(in PaintRequest r) => new(r.Name, r.Width, r.Height, r.Border);
    }

    readonly SpritePainters painters;
    readonly Dictionary<Key, Texture2D> textures = new();

    public SpriteTextures(SpritePainters painters) => this.painters = painters;

    public int Count => textures.Count;

    /// <summary>The texture for a sprite drawn at <paramref name="pixelsPerUnit"/> picture pixels per sprite unit.</summary>
    public Texture2D Get(Sprite sprite, float pixelsPerUnit)
    {
        var request = RequestFor(sprite, pixelsPerUnit);
        var key = Key.Of(request);
        if (textures.TryGetValue(key, out var texture)) return texture;
        texture = Upload(painters.Paint(request).ToRgba8(), request.Width, request.Height);
        textures[key] = texture;
        return texture;
    }

    /// <summary>How many pictures a prepaint made, and the milliseconds spent painting and uploading them.</summary>
    public readonly record struct PrepaintResult(int Count, double PaintMilliseconds, double UploadMilliseconds);

    /// <summary>
    /// Paints the pictures not made yet all at once on every core and uploads them, so the frames
    /// that first show them do not stall.
    /// </summary>
    public PrepaintResult Prepaint(IEnumerable<PaintRequest> requests)
    {
        var start = Stopwatch.GetTimestamp();
        var todo = requests.DistinctBy(r => Key.Of(r)).Where(r => !textures.ContainsKey(Key.Of(r))).ToList();
        var pictures = PicturePainting.PaintAll(painters, todo);
        var painted = Stopwatch.GetTimestamp();
        for (int i = 0; i < todo.Count; i++)
            textures[Key.Of(todo[i])] = Upload(pictures[i], todo[i].Width, todo[i].Height);
        return new PrepaintResult(todo.Count, Stopwatch.GetElapsedTime(start, painted).TotalMilliseconds, Stopwatch.GetElapsedTime(painted).TotalMilliseconds);
    }

    /// <summary>The picture size for a sprite; borders scale with it so slicing still lines up.</summary>
    public static PaintRequest RequestFor(Sprite sprite, float pixelsPerUnit)
    {
        var w = Side(sprite.size.X * pixelsPerUnit);
        var h = Side(sprite.size.Y * pixelsPerUnit);
        var sx = sprite.size.X > 0 ? w / sprite.size.X : pixelsPerUnit;
        var sy = sprite.size.Y > 0 ? h / sprite.size.Y : pixelsPerUnit;
        var b = sprite.border;
        var border = new Vector4(MathF.Round(b.X * sx), MathF.Round(b.Y * sy), MathF.Round(b.Z * sx), MathF.Round(b.W * sy));
        return new PaintRequest(sprite.name, w, h, MathF.Min(sx, sy), border);
    }

    static int Side(float pixels) => float.IsFinite(pixels) ? Math.Clamp((int)MathF.Ceiling(pixels), 4, MaxSide) : 4;

    static unsafe Texture2D Upload(byte[] bytes, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
