using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Plumora.Engine.Rendering;
using Raylib_cs;

namespace Plumora.Desktop.Art;

/// <summary>
/// The GPU side of the art: one texture per sprite name and picture size, painted on first use.
/// World sprites and UI sprites ask with their own pixels per unit at the reference view; the
/// pictures are made for the window as large as it has been (<see cref="WindowScale"/>) and
/// stored at the size they show at. Only world pictures, which the scene may scale down (a bird
/// in the gallery, a shrinking effect), get mipmaps: UI pictures are painted for their scale.
/// When the window grows, the pictures already
/// made keep showing while sharper ones are painted in the background.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const int MaxSide = 2048;
    /// <summary>Window scales are rounded up to these steps, so a resize repaints only now and then.</summary>
    public const float ScaleStep = 0.25f;
    /// <summary>Background pictures uploaded per frame at most, so a repaint never stalls a frame.</summary>
    const int UploadsPerFrame = 8;

    readonly record struct Key(string Name, int Width, int Height, Vector4 Border)
    {
        public static Key Of(in PaintRequest r) => new(r.Name, r.Width, r.Height, r.Border);
    }

    /// <summary>One sprite at one density, whatever the window scale: its pictures replace one another.</summary>
    readonly record struct Family(string Name, Vector2 Size, Vector4 Border, float PixelsPerUnit);

    readonly record struct Painted(Family Family, Key Key, ShownPicture Picture);

    readonly SpritePainters painters;
    readonly Dictionary<Key, Texture2D> textures = new();
    readonly Dictionary<Family, Key> latest = new();
    readonly HashSet<Key> pending = new();
    readonly ConcurrentQueue<Painted> done = new();

    /// <summary>Pictures that came as pixels (a downloaded promotion), newest last; only a few are kept on the GPU.</summary>
    const int PixelPicturesKept = 6;
    readonly Dictionary<Sprite, Texture2D> pixelTextures = new(ReferenceEqualityComparer.Instance);
    readonly LinkedList<Sprite> pixelOrder = new();

    public SpriteTextures(SpritePainters painters) => this.painters = painters;

    /// <summary>UI pictures ("ui_…") are painted for the scale they show at; the others may show smaller.</summary>
    public static bool MayShowSmaller(string name) => !name.StartsWith("ui_", StringComparison.Ordinal);

    public int Count => textures.Count;

    /// <summary>Bytes held by the textures (four a pixel).</summary>
    public long Bytes { get; private set; }

    /// <summary>How much larger than the reference view (540 × 960) pictures are made for; only grows.</summary>
    public float WindowScale { get; private set; } = 1f;

    /// <summary>The window scale for a view <paramref name="viewHeight"/> pixels tall, rounded up to a step.</summary>
    public static float ScaleFor(float viewHeight)
        => MathF.Max(ScaleStep, MathF.Ceiling(viewHeight / ArtStyle.ReferenceViewHeight / ScaleStep - 1e-3f) * ScaleStep);

    /// <summary>Follows the view: a view taller than any before makes the next pictures sharper.</summary>
    public void FollowView(float viewHeight) => WindowScale = MathF.Max(WindowScale, ScaleFor(viewHeight));

    /// <summary>The texture for a sprite drawn at <paramref name="pixelsPerUnit"/> picture pixels per sprite unit at the reference view.</summary>
    public Texture2D Get(Sprite sprite, float pixelsPerUnit)
    {
        if (sprite.pixels is { } pixels) return FromPixels(sprite, pixels);
        var request = RequestFor(sprite, pixelsPerUnit, WindowScale);
        var key = Key.Of(request);
        if (textures.TryGetValue(key, out var texture)) return texture;
        var family = new Family(sprite.name, sprite.size, sprite.border, pixelsPerUnit);
        if (latest.TryGetValue(family, out var older) && textures.TryGetValue(older, out var shown))
        {
            // The window grew: the old picture shows until the sharper one is ready.
            if (pending.Add(key))
                Task.Run(() => done.Enqueue(new Painted(family, key, PicturePainting.PaintShown(painters, request, MayShowSmaller(request.Name)))));
            return shown;
        }
        return Add(family, key, PicturePainting.PaintShown(painters, request, MayShowSmaller(request.Name)));
    }

    /// <summary>
    /// A sprite made from pixels is uploaded as it is, once; the oldest such pictures go when newer
    /// ones come (the sprite still holds its pixels, so one shown again is simply uploaded again).
    /// </summary>
    Texture2D FromPixels(Sprite sprite, SpritePixels pixels)
    {
        if (pixelTextures.TryGetValue(sprite, out var known)) return known;
        while (pixelOrder.Count >= PixelPicturesKept)
        {
            var oldest = pixelOrder.First!.Value;
            pixelOrder.RemoveFirst();
            if (pixelTextures.Remove(oldest, out var old))
            {
                Bytes -= TextureBytes(old);
                Raylib.UnloadTexture(old);
            }
        }
        var texture = Upload(new ShownPicture(System.Runtime.InteropServices.ImmutableCollectionsMarshal.AsArray(pixels.Rgba)!, pixels.Width, pixels.Height));
        pixelTextures[sprite] = texture;
        pixelOrder.AddLast(sprite);
        Bytes += TextureBytes(texture);
        return texture;
    }

    /// <summary>
    /// Once a frame: uploads a few pictures painted in the background and drops the ones they replace;
    /// true when that finished the last repaint (the painted copies can go back to the system).
    /// </summary>
    public bool UploadPainted()
    {
        if (pending.Count == 0) return false;
        for (int i = 0; i < UploadsPerFrame && done.TryDequeue(out var p); i++)
        {
            pending.Remove(p.Key);
            Add(p.Family, p.Key, p.Picture);
        }
        return pending.Count == 0;
    }

    Texture2D Add(Family family, Key key, ShownPicture picture)
    {
        var texture = Upload(picture);
        picture.Release();
        textures[key] = texture;
        Bytes += TextureBytes(texture);
        if (latest.TryGetValue(family, out var older) && older != key && textures.Remove(older, out var old))
        {
            Bytes -= TextureBytes(old);
            Raylib.UnloadTexture(old);
        }
        latest[family] = key;
        return texture;
    }

    /// <summary>How many pictures a prepaint made, and the milliseconds spent painting and uploading them.</summary>
    public readonly record struct PrepaintResult(int Count, double PaintMilliseconds, double UploadMilliseconds);

    /// <summary>Pictures painted ahead on other threads, with the milliseconds it took.</summary>
    public sealed record PaintedAhead(List<PaintedPicture> Pictures, double PaintMilliseconds);

    /// <summary>
    /// Paints the sprites not made yet all at once on every core, off the game thread (the window may
    /// still be opening); <see cref="UploadFirst"/> then turns them into textures.
    /// </summary>
    public PaintedAhead PaintOffThread(IEnumerable<(Sprite Sprite, float PixelsPerUnit)> sprites)
    {
        var start = Stopwatch.GetTimestamp();
        var todo = Missing(sprites);
        var pictures = new PaintedPicture[todo.Count];
        Parallel.For(0, todo.Count, i => pictures[i] = PaintOffThread(todo[i]));
        return new PaintedAhead(pictures.ToList(), Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Uploads pictures painted ahead, so the frames that first show them do not stall.</summary>
    public PrepaintResult UploadFirst(PaintedAhead ahead)
    {
        var start = Stopwatch.GetTimestamp();
        for (int i = 0; i < ahead.Pictures.Count; i++) AddPainted(ahead.Pictures[i]);
        int count = ahead.Pictures.Count;
        ahead.Pictures.Clear(); // the painted copies go as soon as the textures have them
        return new PrepaintResult(count, ahead.PaintMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Paints the sprites not made yet on every core and uploads them at once.</summary>
    public PrepaintResult Prepaint(IEnumerable<(Sprite Sprite, float PixelsPerUnit)> sprites) => UploadFirst(PaintOffThread(sprites));

    /// <summary>A sprite to paint at the window scale of now, for <see cref="PaintOffThread"/>.</summary>
    public readonly record struct PictureToPaint(string Name, Vector2 Size, Vector4 SpriteBorder, float PixelsPerUnit, PaintRequest Request);

    /// <summary>A picture painted off the game thread, ready for <see cref="AddPainted"/>.</summary>
    public readonly record struct PaintedPicture(PictureToPaint Of, ShownPicture Picture);

    /// <summary>
    /// The sprites without a texture yet and not among <paramref name="ahead"/>, at the window scale of now.
    /// Listed off the window's thread before it draws, so painting them costs its frames nothing.
    /// </summary>
    public List<PictureToPaint> ToPaintBehind(IReadOnlyList<(Sprite Sprite, float PixelsPerUnit)> sprites, PaintedAhead? ahead = null)
    {
        var painted = ahead?.Pictures.Select(p => Key.Of(p.Of.Request)).ToHashSet() ?? [];
        return Missing(sprites).Where(p => !painted.Contains(Key.Of(p.Request))).ToList();
    }

    /// <summary>The sprites without a texture yet, once each.</summary>
    public List<PictureToPaint> Missing(IEnumerable<(Sprite Sprite, float PixelsPerUnit)> sprites)
        => sprites.Select(s => new PictureToPaint(s.Sprite.name, s.Sprite.size, s.Sprite.border, s.PixelsPerUnit, RequestFor(s.Sprite, s.PixelsPerUnit, WindowScale)))
            .DistinctBy(p => Key.Of(p.Request)).Where(p => !textures.ContainsKey(Key.Of(p.Request))).ToList();

    /// <summary>Paints one picture; any thread.</summary>
    public PaintedPicture PaintOffThread(PictureToPaint p) => new(p, PicturePainting.PaintOneOfMany(painters, p.Request, MayShowSmaller(p.Name)));

    /// <summary>Uploads a picture painted off the thread, unless one for it came meanwhile (it was drawn first).</summary>
    public void AddPainted(PaintedPicture p)
    {
        var key = Key.Of(p.Of.Request);
        if (textures.ContainsKey(key))
        {
            p.Picture.Release();
            return;
        }
        Add(new Family(p.Of.Name, p.Of.Size, p.Of.SpriteBorder, p.Of.PixelsPerUnit), key, p.Picture);
    }

    /// <summary>The picture size for a sprite; borders scale with it so slicing still lines up.</summary>
    public static PaintRequest RequestFor(Sprite sprite, float pixelsPerUnit, float windowScale = 1f)
    {
        var ppu = pixelsPerUnit * windowScale;
        var w = Side(sprite.size.X * ppu);
        var h = Side(sprite.size.Y * ppu);
        var sx = sprite.size.X > 0 ? w / sprite.size.X : ppu;
        var sy = sprite.size.Y > 0 ? h / sprite.size.Y : ppu;
        var b = sprite.border;
        var border = new Vector4(MathF.Round(b.X * sx), MathF.Round(b.Y * sy), MathF.Round(b.Z * sx), MathF.Round(b.W * sy));
        return new PaintRequest(sprite.name, w, h, MathF.Min(sx, sy), border, windowScale);
    }

    static int Side(float pixels) => float.IsFinite(pixels) ? Math.Clamp((int)MathF.Ceiling(pixels), 4, MaxSide) : 4;

    /// <summary>Four bytes a pixel, and a third more for the mipmaps.</summary>
    static long TextureBytes(in Texture2D t) => (long)t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4 : 3) / 3;

    static unsafe Texture2D Upload(ShownPicture picture)
    {
        Texture2D texture;
        fixed (byte* data = picture.Bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = picture.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, picture.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        foreach (var t in pixelTextures.Values) Raylib.UnloadTexture(t);
        pixelTextures.Clear();
        pixelOrder.Clear();
        latest.Clear();
        Bytes = 0;
    }
}
