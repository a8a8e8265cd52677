using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Art;

/// <summary>Pictures the window paints behind its first scenes, and the scene whose load waits for them.</summary>
public sealed record BackgroundArt(IReadOnlyList<(Sprite Sprite, float PixelsPerUnit)> Sprites, string ForScene);
