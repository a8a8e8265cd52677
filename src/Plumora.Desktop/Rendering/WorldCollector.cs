using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Transform = Plumora.Engine.Core.Transform;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Walks the loaded scenes once a frame: finds the camera and hands every active component
/// with a registered world pass to that pass, in hierarchy order, then sorts what they added.
/// Screen-space canvases are skipped (the UI is drawn after the world).
/// </summary>
public sealed class WorldCollector
{
    readonly Dictionary<Type, IWorldDrawPass> passes = new();
    int hierarchyCounter;
    Camera? mainCamera, anyCamera;

    public WorldDrawList Items { get; } = new();

    /// <summary>The main camera (tagged "MainCamera"), else the first camera found, else null.</summary>
    public Camera? Camera => mainCamera ?? anyCamera;

    public void Add(IWorldDrawPass pass) => passes[pass.ComponentType] = pass;

    public void Collect(World world)
    {
        Items.Clear();
        hierarchyCounter = 0;
        mainCamera = anyCamera = null;
        VisitRoots(world.Scenes.ActiveScene.GetRootGameObjects());
        VisitRoots(world.Scenes.Persistent.GetRootGameObjects());
        Items.Sort();
    }

    void VisitRoots(IReadOnlyList<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].transform);
    }

    void Visit(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Canvas) return;
            if (c is Camera cam && cam.enabled)
            {
                if (mainCamera == null && go.tag == "MainCamera") mainCamera = cam;
                anyCamera ??= cam;
            }
        }
        var order = hierarchyCounter++;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (passes.TryGetValue(c.GetType(), out var pass)) pass.Collect(c, Items, order);
        }
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i));
    }
}
