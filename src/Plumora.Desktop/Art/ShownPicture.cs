namespace Plumora.Desktop.Art;

/// <summary>
/// Texture-ready RGBA bytes of a picture at the size it shows at, and when asked its mipmap levels
/// after it (each half the last, rounded down), all in one run of bytes. A painted picture's bytes
/// live outside the managed heap and go back to <see cref="ArtBuffers"/> once uploaded
/// (<see cref="Release"/>); pixels that came from elsewhere stay in their array.
/// </summary>
public sealed unsafe class ShownPicture
{
    readonly byte[]? array;
    ArtBlock? block;

    /// <summary>A picture of pixels as they came (a downloaded promotion), one level.</summary>
    public ShownPicture(byte[] rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few bytes for the picture.", nameof(rgba));
        array = rgba;
        (Width, Height, Levels) = (width, height, 1);
    }

    ShownPicture(ArtBlock block, int width, int height, int levels)
    {
        this.block = block;
        (Width, Height, Levels) = (width, height, levels);
    }

    /// <summary>
    /// A painted picture with room for its levels (all of them down to one pixel when mipmapped),
    /// each level written through <see cref="Level"/>.
    /// </summary>
    public static ShownPicture Painted(int width, int height, bool mipmapped)
    {
        int levels = 1;
        if (mipmapped)
            for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) levels++;
        return new(ArtBuffers.Rent(BytesOf(width, height, levels)), width, height, levels);
    }

    ~ShownPicture() => Release();

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>The bytes of the picture and its levels.</summary>
    public int ByteCount => BytesOf(Width, Height, Levels);

    public ReadOnlySpan<byte> Bytes => array ?? new ReadOnlySpan<byte>(Pointer, ByteCount);

    /// <summary>The bytes of one level, to write it.</summary>
    public Span<byte> Level(int level)
    {
        if (array != null || (uint)level >= (uint)Levels) throw new InvalidOperationException("Only a painted picture's levels are written.");
        int at = 0, w = Width, h = Height;
        for (int i = 0; i < level; i++)
        {
            at += w * h * 4;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
        return new Span<byte>(Pointer + at, w * h * 4);
    }

    byte* Pointer => block is { } b ? (byte*)b.Pointer : throw new ObjectDisposedException(nameof(ShownPicture));

    public static int BytesOf(int width, int height, int levels)
    {
        int bytes = 0;
        for (int level = 0; level < levels; level++)
        {
            bytes += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>Gives a painted picture's bytes back once the texture has them; the picture cannot be used after.</summary>
    public void Release()
    {
        if (block is not { } b) return;
        block = null;
        ArtBuffers.Return(b);
        GC.SuppressFinalize(this);
    }
}
