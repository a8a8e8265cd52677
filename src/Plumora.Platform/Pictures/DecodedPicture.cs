namespace Plumora.Platform.Pictures;

/// <summary>A picture as pixels: four bytes each (red, green, blue, alpha, straight), rows from the top.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);
