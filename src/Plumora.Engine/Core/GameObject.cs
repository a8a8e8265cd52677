using Plumora.Engine.Scenes;

namespace Plumora.Engine.Core;

/// <summary>A named, tagged node of a scene that carries components; its first component is its transform.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelfFlag = true;
    bool activeInHierarchyFlag = true;

    public string name;
    public string tag = "Untagged";
    public int layer;

    public World World { get; }
    public Transform transform { get; }
    /// <summary>The scene that owns this object's root.</summary>
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>Creates an object at the root of the world's active scene.</summary>
    public GameObject(World world, string name = "GameObject", bool ui = false)
    {
        World = world;
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        Scene = world.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> (or at the root when null).</summary>
    public static GameObject Create(World world, string name, Transform? parent = null, bool ui = false)
    {
        var go = new GameObject(world, name, ui);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        RefreshActive();
    }

    internal void OnParentChanged()
    {
        var p = transform.parentTransform;
        if (p == null)
        {
            if (Scene == null || !Scene.ContainsRoot(this)) { Scene = Scene ?? World.Scenes.SceneForNewObjects; Scene.AddRoot(this); }
        }
        else
        {
            Scene?.RemoveRoot(this);
            Scene = p.gameObject.Scene;
            SetSceneRecursive(Scene);
        }
        RefreshActive();
        World.NotifyHierarchyOrderChanged();
    }

    void SetSceneRecursive(Scene? s)
    {
        foreach (var c in transform.ChildList) { c.gameObject.Scene = s; c.gameObject.SetSceneRecursive(s); }
    }

    internal void RefreshActive()
    {
        var parentActive = transform.parentTransform?.gameObject.activeInHierarchyFlag ?? true;
        var now = activeSelfFlag && parentActive;
        if (now == activeInHierarchyFlag) return;
        activeInHierarchyFlag = now;
        World.Lifecycle.ObjectActiveChanged(this, now);
        // Children: copy, because enable callbacks may reparent.
        var kids = transform.ChildList.ToArray();
        foreach (var c in kids) c.gameObject.RefreshActive();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        if (component is Behaviour b) World.Lifecycle.BehaviourAdded(b);
        return component;
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in transform.ChildList)
        {
            var found = c.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t) into.Add(t);
        foreach (var ch in transform.ChildList) ch.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    // ---- destruction ----

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.destroyQueued) return;
        obj.World.Lifecycle.QueueDestroy(obj);
    }

    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyNow(obj);
    }

    internal void RemoveComponentsForDestroy()
    {
        foreach (var c in components) c.OnRemoved();
    }

    public override string ToString() => name;
}
