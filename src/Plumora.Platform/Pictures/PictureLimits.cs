namespace Plumora.Platform.Pictures;

/// <summary>The largest picture the game decodes; anything larger is refused before a pixel is unpacked.</summary>
public readonly record struct PictureLimits(int MaxSide, long MaxPixels)
{
    /// <summary>A promotion picture shows at most a screen wide: 2048 a side, four million pixels (16 MB unpacked).</summary>
    public static PictureLimits Default { get; } = new(2048, 4L * 1024 * 1024);
}
