using Plumora.Engine.Core;

namespace Plumora.Engine.Scenes;

/// <summary>A registered scene: name, build index and the builder that creates its objects.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<World, Scene> Build);
