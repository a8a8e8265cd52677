using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art;

/// <summary>
/// A picture painted on the CPU: shapes with soft one-pixel edges filled with colours or
/// gradients, outlines, soft and inner shadows. Pixels are kept premultiplied so layers blend
/// correctly; <see cref="ToRgba8"/> hands out straight alpha ready for a texture.
/// Coordinates are pixels, origin top-left, y down; pixel (i, j) has its centre at (i + 0.5, j + 0.5).
/// </summary>
public sealed unsafe class PixelCanvas : IDisposable
{
    float* px; // r, g, b, a premultiplied, outside the managed heap
    readonly ArtBlock block;
    readonly int length;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        length = checked(width * height * 4);
        block = ArtBuffers.Rent((long)length * sizeof(float));
        px = (float*)block.Pointer;
        // Cleared here, which also writes fresh pages through before painting first reads them (a
        // first write after a read costs a page copy and a TLB flush on every core the game runs on).
        new Span<float>(px, length).Clear();
    }

    ~PixelCanvas() => Free();

    /// <summary>
    /// Set on a thread that paints one of many pictures side by side: each picture then stays on
    /// its thread, since splitting its large fills over every core would leave none for the window.
    /// </summary>
    [ThreadStatic] public static bool OneThreadEach;

    /// <summary>Gives the pixels back to be reused; the canvas cannot be used after.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (px == null) return;
        px = null;
        ArtBuffers.Return(block);
    }

    float* Pixels => px != null ? px : throw new ObjectDisposedException(nameof(PixelCanvas));

    public int Width { get; }
    public int Height { get; }

    /// <summary>Edge softness in pixels for fills (1 gives crisp anti-aliased edges).</summary>
    public static float EdgeCoverage(float distance, float softness = 1f)
        => Math.Clamp(0.5f - distance / MathF.Max(softness, 1e-3f), 0f, 1f);

    static float Smooth(float distance, float blur)
    {
        var t = Math.Clamp(0.5f - distance / MathF.Max(blur, 1e-3f), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public void Fill(Shape shape, Paint paint, float opacity = 1f)
        => Composite(shape.Bounds, paint, opacity, (x, y) => EdgeCoverage(shape.Distance(x, y)),
            (x, y, margin) => Classify(shape.Distance(x, y), -0.5f, 0.5f, margin));

    /// <summary>A blurred fill: drop shadows and glows (<paramref name="blur"/> is the width of the soft edge).</summary>
    public void FillSoft(Shape shape, Paint paint, float blur, float opacity = 1f)
        => Composite(shape.Bounds.Inflate(blur), paint, opacity, (x, y) => Smooth(shape.Distance(x, y), blur),
            (x, y, margin) => Classify(shape.Distance(x, y), -blur / 2, blur / 2, margin));

    /// <summary>An outline of <paramref name="width"/> pixels just inside the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f)
        => Composite(shape.Bounds, paint, opacity, (x, y) =>
        {
            var d = shape.Distance(x, y);
            return EdgeCoverage(d) * (1f - EdgeCoverage(d + width));
        }, (x, y, margin) =>
        {
            var d = shape.Distance(x, y);
            if (d > 0.5f + margin || d < -width - 0.5f - margin) return Tile.Empty;
            return d - margin > 0.5f - width && d + margin < -0.5f ? Tile.Full : Tile.Mixed;
        });

    /// <summary>Shade inside the shape along the edges facing away from (dx, dy), as if the surface were sunk in.</summary>
    public void InnerShadow(Shape shape, float dx, float dy, float blur, ArtColor color)
        => Composite(shape.Bounds, color, 1f, (x, y) =>
            EdgeCoverage(shape.Distance(x, y)) * (1f - Smooth(shape.Distance(x - dx, y - dy), blur)),
            (x, y, margin) => shape.Distance(x, y) > 0.5f + margin || shape.Distance(x - dx, y - dy) < -blur / 2 - margin ? Tile.Empty : Tile.Mixed);

    /// <summary>Lays another picture over this one with its top-left corner at pixel (x, y); what falls outside is cut.</summary>
    public void DrawOver(PixelCanvas top, int x, int y)
    {
        float* px = Pixels, from = top.Pixels;
        for (int j = Math.Max(0, -y); j < top.Height && y + j < Height; j++)
            for (int i = Math.Max(0, -x); i < top.Width && x + i < Width; i++)
            {
                int s = (j * top.Width + i) * 4, d = ((y + j) * Width + x + i) * 4;
                float keep = 1f - from[s + 3];
                for (int n = 0; n < 4; n++) px[d + n] = from[s + n] + px[d + n] * keep;
            }
        // The pixels are freed with their canvas: both stay until the last pixel is laid.
        GC.KeepAlive(this);
        GC.KeepAlive(top);
    }

    /// <summary>The straight-alpha colour of a pixel.</summary>
    public ArtColor Get(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), "The pixel is outside the canvas.");
        var px = Pixels;
        var i = (y * Width + x) * 4;
        float r = px[i], g = px[i + 1], b = px[i + 2], a = px[i + 3];
        GC.KeepAlive(this);
        return a <= 0 ? ArtColor.Transparent : new ArtColor(r / a, g / a, b / a, a);
    }

    /// <summary>What a whole tile of pixels gets from a shape: nothing, everything, or a per-pixel look.</summary>
    enum Tile { Empty, Full, Mixed }

    // Pixels are visited in square tiles; one distance at a tile's centre settles tiles far from any edge.
    const int TileSize = 8;
    // Half a tile's diagonal, with room for distances that are estimates rather than exact.
    static readonly float TileMargin = TileSize * 0.7072f * 1.5f + 1f;

    static Tile Classify(float distance, float fullBelow, float emptyAbove, float margin)
        => distance > emptyAbove + margin ? Tile.Empty : distance < fullBelow - margin ? Tile.Full : Tile.Mixed;

    void Composite(Bounds area, Paint paint, float opacity, Func<float, float, float> coverage, Func<float, float, float, Tile> tile)
    {
        var b = area.Intersect(new Bounds(0, 0, Width, Height));
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX)), y0 = Math.Max(0, (int)MathF.Floor(b.MinY));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY));
        if (x1 <= x0 || y1 <= y0) return;
        _ = Pixels; // a canvas already given back fails here, not in its freed memory
        int rows = (y1 - y0 + TileSize - 1) / TileSize;
        // Tile rows are independent, so big areas (the sky) are painted on all cores.
        if (!OneThreadEach && (long)(x1 - x0) * (y1 - y0) >= 1 << 16)
            Parallel.For(0, rows, r => TileRow(y0 + r * TileSize, x0, x1, y1, paint, opacity, coverage, tile));
        else
            for (int r = 0; r < rows; r++) TileRow(y0 + r * TileSize, x0, x1, y1, paint, opacity, coverage, tile);
        GC.KeepAlive(this);
    }

    void TileRow(int ty, int x0, int x1, int y1, Paint paint, float opacity, Func<float, float, float> coverage, Func<float, float, float, Tile> tile)
    {
        int tyEnd = Math.Min(y1, ty + TileSize);
        for (int tx = x0; tx < x1; tx += TileSize)
        {
            int txEnd = Math.Min(x1, tx + TileSize);
            var kind = tile((tx + txEnd) * 0.5f, (ty + tyEnd) * 0.5f, TileMargin);
            if (kind == Tile.Empty) continue;
            for (int y = ty; y < tyEnd; y++)
            {
                float cy = y + 0.5f;
                for (int x = tx; x < txEnd; x++)
                {
                    float cx = x + 0.5f;
                    var cov = (kind == Tile.Full ? 1f : coverage(cx, cy)) * opacity;
                    if (cov <= 0) continue;
                    var c = paint.At(cx, cy);
                    var sa = c.A * cov;
                    if (sa <= 0) continue;
                    var i = (y * Width + x) * 4;
                    var keep = 1f - sa;
                    px[i] = c.R * sa + px[i] * keep;
                    px[i + 1] = c.G * sa + px[i + 1] * keep;
                    px[i + 2] = c.B * sa + px[i + 2] * keep;
                    px[i + 3] = sa + px[i + 3] * keep;
                }
            }
        }
    }

    /// <summary>
    /// The picture at half the size (odd sides round up), each pixel the average of the two-by-two
    /// block it covers: pictures are painted at twice the size they show at and stored halved.
    /// </summary>
    public PixelCanvas Halved() => Averaged((Width + 1) / 2, (Height + 1) / 2);

    /// <summary>The next mipmap level: sides halved and rounded down (at least 1), two-by-two blocks averaged.</summary>
    public PixelCanvas NextMipmap() => Averaged(Math.Max(1, Width / 2), Math.Max(1, Height / 2));

    // Each pixel of the smaller picture is the average of the (up to) two-by-two block it covers.
    PixelCanvas Averaged(int width, int height)
    {
        var small = new PixelCanvas(width, height);
        float* px = Pixels, to = small.px;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int n = 0, o = (y * width + x) * 4;
                for (int sy = 2 * y; sy < Math.Min(Height, 2 * y + 2); sy++)
                    for (int sx = 2 * x; sx < Math.Min(Width, 2 * x + 2); sx++, n++)
                    {
                        var i = (sy * Width + sx) * 4;
                        for (int k = 0; k < 4; k++) to[o + k] += px[i + k];
                    }
                for (int k = 0; k < 4; k++) to[o + k] /= n;
            }
        GC.KeepAlive(this);
        return small;
    }

    /// <summary>
    /// Straight-alpha RGBA bytes, rows top to bottom. Fully transparent pixels next to painted
    /// ones take their neighbours' colour, so filtering and mipmaps never pull in dark fringes.
    /// </summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[length];
        WriteRgba8(bytes);
        return bytes;
    }

    /// <summary>The bytes of <see cref="ToRgba8"/> written into <paramref name="bytes"/> (four a pixel).</summary>
    public void WriteRgba8(Span<byte> bytes)
    {
        if (bytes.Length < length) throw new ArgumentException("Too few bytes for the picture.", nameof(bytes));
        var px = Pixels;
        var straightBlock = ArtBuffers.Rent((long)length * sizeof(float));
        var straight = (float*)straightBlock.Pointer;
        try
        {
            for (int i = 0; i < length; i += 4)
            {
                var a = px[i + 3];
                if (a <= 1e-5f)
                {
                    straight[i] = straight[i + 1] = straight[i + 2] = straight[i + 3] = 0;
                    continue;
                }
                straight[i] = px[i] / a; straight[i + 1] = px[i + 1] / a; straight[i + 2] = px[i + 2] / a; straight[i + 3] = a;
            }
            BleedColour(straight, passes: 4);
            for (int i = 0; i < length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(straight[i] * 255f), 0, 255);
        }
        finally
        {
            ArtBuffers.Return(straightBlock);
            GC.KeepAlive(this);
        }
    }

    // What a pixel holds while colour bleeds outwards: a pixel given colour in this pass is no
    // source for its neighbours until the next.
    const byte Empty = 0, Painted = 1, JustBled = 2;

    void BleedColour(float* s, int passes)
    {
        int count = Width * Height;
        var stateBlock = ArtBuffers.Rent(count);
        var state = (byte*)stateBlock.Pointer;
        try
        {
            for (int p = 0; p < count; p++) state[p] = s[p * 4 + 3] > 1e-5f ? Painted : Empty;
            for (int pass = 0; pass < passes; pass++)
            {
                bool any = false;
                for (int y = 0; y < Height; y++)
                    for (int x = 0; x < Width; x++)
                    {
                        var p = y * Width + x;
                        if (state[p] != Empty) continue;
                        float r = 0, g = 0, bl = 0; int n = 0;
                        for (int oy = -1; oy <= 1; oy++)
                            for (int ox = -1; ox <= 1; ox++)
                            {
                                int nx = x + ox, ny = y + oy;
                                if ((ox == 0 && oy == 0) || nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                                var q = ny * Width + nx;
                                if (state[q] != Painted) continue;
                                r += s[q * 4]; g += s[q * 4 + 1]; bl += s[q * 4 + 2]; n++;
                            }
                        if (n == 0) continue;
                        s[p * 4] = r / n; s[p * 4 + 1] = g / n; s[p * 4 + 2] = bl / n; // alpha stays 0
                        state[p] = JustBled;
                        any = true;
                    }
                if (!any) break;
                for (int p = 0; p < count; p++) if (state[p] == JustBled) state[p] = Painted;
            }
        }
        finally
        {
            ArtBuffers.Return(stateBlock);
        }
    }
}
