using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

internal static class TestWorld
{
    public static World New(IEngineLog? log = null) => new(log, randomSeed: 1) { ThrowOnComponentError = true };

    /// <summary>Loads a scene built by <paramref name="build"/> in a fresh world.</summary>
    public static World WithScene(Action<World> build)
    {
        var w = New();
        w.Scenes.Register("Test", (world, _) => build(world));
        w.Scenes.LoadScene("Test");
        return w;
    }

    /// <summary>Adds a recorder that already logs its Awake into <paramref name="journal"/>.</summary>
    public static Recorder Record(this GameObject go, List<string> journal, string? label = null,
        Action<Recorder>? awake = null, Action<Recorder>? update = null)
        => go.AddComponent(new Recorder { Journal = journal, Label = label ?? go.name, AwakeHook = awake, UpdateHook = update });

    /// <summary>Names of the objects in order, for asserting sibling order.</summary>
    public static string Names(IEnumerable<GameObject> objects) => string.Join(" ", objects.Select(o => o.name));
}
