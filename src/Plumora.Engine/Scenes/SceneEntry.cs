using Plumora.Engine.Core;

namespace Plumora.Engine.Scenes;

/// <summary>
/// A registered scene: name, build index and the builder that creates its objects in steps, each
/// yielding how much of the scene is built (0 to 1). A load in the background pauses between steps.
/// </summary>
public sealed record SceneEntry(string Name, int BuildIndex, Func<World, Scene, IEnumerable<float>> Steps)
{
    /// <summary>Builds the whole scene at once.</summary>
    public void Build(World world, Scene scene)
    {
        foreach (var _ in Steps(world, scene)) { }
    }

    internal static Func<World, Scene, IEnumerable<float>> InOneStep(Action<World, Scene> build) => (w, s) => Once(build, w, s);

    static IEnumerable<float> Once(Action<World, Scene> build, World world, Scene scene)
    {
        build(world, scene);
        yield return 1f;
    }
}
