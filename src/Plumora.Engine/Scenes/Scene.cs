using Plumora.Engine.Core;

namespace Plumora.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and ordered root objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;
    public int rootCount => roots.Count;

    /// <summary>Appends the object as this scene's last root, taking it out of any other root list.</summary>
    internal void AddRoot(GameObject go)
    {
        if (go.rootOf == this) return;
        go.rootOf?.RemoveRoot(go);
        roots.Add(go);
        go.rootOf = this;
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.rootOf != this) return;
        roots.Remove(go);
        go.rootOf = null;
    }

    internal bool ContainsRoot(GameObject go) => go.rootOf == this;
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"{name} (#{buildIndex})";
}
