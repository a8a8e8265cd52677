using Plumora.Engine.Rendering;

namespace Plumora.Game.ads;

/// <summary>What a picture download brought: a sprite ready to show, or why there is none.</summary>
public sealed record Picture_Reply(Sprite? Sprite, string? Error);
