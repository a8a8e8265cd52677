using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Art;

/// <summary>
/// Pictures the window paints behind its first scenes (listed off the window's thread, as it opens),
/// and the scene whose load waits for them.
/// </summary>
public sealed record BackgroundArt(Func<IReadOnlyList<(Sprite Sprite, float PixelsPerUnit)>> Sprites, string ForScene);
